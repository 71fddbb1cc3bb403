using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>
/// Moves a content rectangle inside a viewport by dragging and by the mouse wheel, always kept in range (no elastic
/// overshoot, no inertia). The normalised position runs 0..1 along each axis: 0 at the left or bottom end, 1 at the
/// right or top end, so a vertical list starts at 1. Content that fits the viewport stays at its start (left, top).
/// The viewport is the scroll view's own rectangle unless set; put a <see cref="RectMask"/> on it to clip the content.
/// The range is applied when the position is set or the pointer scrolls; setting a position along an axis that does
/// not scroll does nothing.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [Authored] private RectTransform? viewport;
    [Authored] private RectTransform? content;
    [Authored] private bool horizontal;
    [Authored] private bool vertical = true;
    [Authored] private float scrollSensitivity = 50f;

    private bool dragging;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;

    public RectTransform? Viewport
    {
        get => viewport ?? GetComponent<RectTransform>();
        set => viewport = value;
    }

    public RectTransform? Content
    {
        get => content;
        set => content = value;
    }

    public bool Horizontal
    {
        get => horizontal;
        set => horizontal = value;
    }

    public bool Vertical
    {
        get => vertical;
        set => vertical = value;
    }

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity
    {
        get => scrollSensitivity;
        set => scrollSensitivity = value;
    }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(RectAxis.Horizontal), GetNormalized(RectAxis.Vertical));
        set
        {
            SetNormalized(RectAxis.Horizontal, value.X);
            SetNormalized(RectAxis.Vertical, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(RectAxis.Horizontal);
        set => SetNormalized(RectAxis.Horizontal, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(RectAxis.Vertical);
        set => SetNormalized(RectAxis.Vertical, value);
    }

    /// <summary>The content follows the pointer from where it went down, so it keeps under the finger.</summary>
    public void OnBeginDrag(PointerEventData e)
    {
        if (content == null || !TryViewPoint(e.PressPosition, out dragStartPointer)) return;
        dragStartContent = content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || content == null || !TryViewPoint(e.Position, out var pointer)) return;
        var moved = pointer - dragStartPointer;
        var target = dragStartContent + ViewToContentParent(moved);
        var now = content.AnchoredPosition;
        content.AnchoredPosition = new Vector2(horizontal ? target.X : now.X, vertical ? target.Y : now.Y);
        KeepInRange();
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (content == null) return;
        float step = e.ScrollDelta * scrollSensitivity;
        // Turning the wheel up shows what lies above (or, in a sideways list, to the left).
        if (vertical) Move(RectAxis.Vertical, -step);
        else if (horizontal) Move(RectAxis.Horizontal, step);
        KeepInRange();
    }

    private void KeepInRange()
    {
        if (horizontal) SetNormalized(RectAxis.Horizontal, GetNormalized(RectAxis.Horizontal));
        if (vertical) SetNormalized(RectAxis.Vertical, GetNormalized(RectAxis.Vertical));
    }

    /// <summary>The unclamped position along an axis; the start value when the content fits.</summary>
    private float GetNormalized(RectAxis axis)
    {
        if (!TryGetBounds(out var view, out var bounds)) return StartValue(axis);
        float hidden = Along(bounds.Size, axis) - Along(view.Size, axis);
        if (hidden <= 1e-3f) return StartValue(axis);
        return (Along(view.Min, axis) - Along(bounds.Min, axis)) / hidden;
    }

    /// <summary>Moves the content to a position along an axis; an axis that does not scroll is left alone.</summary>
    private void SetNormalized(RectAxis axis, float value)
    {
        if (!(axis == RectAxis.Horizontal ? horizontal : vertical)) return;
        if (!TryGetBounds(out var view, out var bounds)) return;
        float size = Along(bounds.Size, axis);
        float hidden = size - Along(view.Size, axis);
        float wantedMin = hidden > 1e-3f
            ? Along(view.Min, axis) - Math.Clamp(value, 0f, 1f) * hidden
            : axis == RectAxis.Vertical ? Along(view.Max, axis) - size : Along(view.Min, axis);
        Move(axis, wantedMin - Along(bounds.Min, axis));
    }

    private static float StartValue(RectAxis axis) => axis == RectAxis.Vertical ? 1f : 0f;

    /// <summary>Moves the content by <paramref name="amount"/> viewport units along one axis.</summary>
    private void Move(RectAxis axis, float amount)
    {
        if (content == null || amount == 0f) return;
        var shift = ViewToContentParent(axis == RectAxis.Horizontal ? new Vector2(amount, 0f) : new Vector2(0f, amount));
        content.AnchoredPosition += shift;
    }

    /// <summary>The viewport rectangle and the content's rectangle, both in viewport units.</summary>
    private bool TryGetBounds(out Rect view, out Rect bounds)
    {
        view = bounds = default;
        var port = Viewport;
        if (port == null || content == null) return false;
        if (!RectLayout.TryResolve(port.Transform, out var viewPlacement) || !RectLayout.TryResolve(content.Transform, out var contentPlacement))
            return false;
        var screen = contentPlacement.SurfaceRect;
        if (!viewPlacement.TryFromSurface(screen.Min, out var a) || !viewPlacement.TryFromSurface(screen.Max, out var b)) return false;
        view = viewPlacement.Rect;
        bounds = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        return true;
    }

    private bool TryViewPoint(Vector2 screen, out Vector2 point)
    {
        point = default;
        var port = Viewport;
        return port != null && RectLayout.TryResolve(port.Transform, out var placement) && placement.TryFromSurface(screen, out point);
    }

    /// <summary>A distance in viewport units as a change of the content's anchored position.</summary>
    private Vector2 ViewToContentParent(Vector2 distance)
    {
        var port = Viewport;
        var parent = content?.Transform.Parent;
        if (port == null || parent == null
            || !RectLayout.TryResolve(port.Transform, out var viewPlacement) || !RectLayout.TryResolve(parent, out var parentPlacement)
            || parentPlacement.Scale.X == 0f || parentPlacement.Scale.Y == 0f)
            return distance;
        return distance * viewPlacement.Scale / parentPlacement.Scale;
    }

    private static float Along(Vector2 v, RectAxis axis) => axis == RectAxis.Horizontal ? v.X : v.Y;
}
