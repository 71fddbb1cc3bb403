using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle. Anchors (0..1 of the parent's size) give the part of
/// the parent the rectangle is tied to; <see cref="SizeDelta"/> is added to the anchored span; the pivot (0..1 of the
/// own size) is the point placed at <see cref="AnchoredPosition"/> from the anchor reference point.
/// <para>
/// <see cref="AnchoredPosition"/> is exactly the X and Y of the transform's local position, so code that moves a UI
/// object by its local position moves its rectangle. The transform's local scale (X, Y) scales the rectangle and its
/// children about the pivot; rotation is ignored by layout and hit testing. A transform's world position is therefore
/// not where a UI object is drawn: use <see cref="ScreenPosition"/>, <see cref="GetScreenRect"/> and
/// <see cref="ScreenToAnchoredPosition"/> to work in screen pixels.
/// </para>
/// Layout is computed on demand from the canvas down, every time it is asked for, so it is never stale.
/// </summary>
public sealed class RectTransform : Component, IAnchored
{
    [Authored] private Vector2 anchorMin = new(0.5f, 0.5f);
    [Authored] private Vector2 anchorMax = new(0.5f, 0.5f);
    [Authored] private Vector2 pivot = new(0.5f, 0.5f);
    [Authored] private Vector2 sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => anchorMin = value;
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => anchorMax = value;
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => pivot = value;
    }

    /// <summary>Size added to the span between the anchors; the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(value.X, value.Y, p.Z);
        }
    }

    /// <summary>The rectangle in its own canvas units, relative to the pivot (unscaled); empty when not under a canvas.</summary>
    public Rect Rect => RectLayout.TryResolve(Transform, out var placement) ? placement.Rect : default;

    /// <summary>The canvas that lays this rectangle out, or null when it is not under an enabled canvas.</summary>
    public Canvas? Canvas => RectLayout.TryResolve(Transform, out var placement) ? placement.Canvas : null;

    /// <summary>The rectangle on the screen in pixels (origin bottom left, y up); empty when not under a canvas.</summary>
    public Rect GetScreenRect() => RectLayout.TryResolve(Transform, out var placement) ? placement.SurfaceRect : default;

    /// <summary>The pivot on the screen in pixels.</summary>
    public Vector2 ScreenPosition => LocalToScreen(Vector2.Zero);

    /// <summary>A point in this rectangle's units (relative to the pivot) on the screen, in pixels.</summary>
    public Vector2 LocalToScreen(Vector2 local) =>
        RectLayout.TryResolve(Transform, out var placement) ? placement.ToSurface(local) : Vector2.Zero;

    /// <summary>
    /// The screen point in this rectangle's units (relative to the pivot). False when the rectangle is not under a
    /// canvas or is scaled to nothing.
    /// </summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        if (!RectLayout.TryResolve(Transform, out var placement)) return false;
        return placement.TryFromSurface(screen, out local);
    }

    /// <summary>The anchored position that puts the pivot at a screen point (where the parent's layout stands now).</summary>
    public Vector2 ScreenToAnchoredPosition(Vector2 screen)
    {
        var parent = Transform.Parent;
        if (parent == null || !RectLayout.TryResolve(parent, out var parentPlacement)) return AnchoredPosition;
        if (!parentPlacement.TryFromSurface(screen, out var inParent)) return AnchoredPosition;
        return inParent - RectLayout.AnchorReference(this, parentPlacement.Rect);
    }

    /// <summary>Sets the size along one axis to <paramref name="size"/>, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = Transform.Parent != null && RectLayout.TryResolve(Transform.Parent, out var parentPlacement)
            ? parentPlacement.Rect.Size
            : Vector2.Zero;
        var span = (anchorMax - anchorMin) * parentSize;
        if (axis == RectAxis.Horizontal) sizeDelta.X = size - span.X;
        else sizeDelta.Y = size - span.Y;
    }

    /// <summary>The object's rectangle, added when it has none.</summary>
    public static RectTransform Ensure(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
}
