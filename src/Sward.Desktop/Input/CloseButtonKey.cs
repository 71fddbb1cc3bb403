using Sward.Engine.Core;
using Sward.Engine.UI;

namespace Sward.Desktop.Input;

/// <summary>
/// Esc closes the topmost window that can be closed, by clicking its close button: the topmost graphic marked as
/// a <see cref="ControlRoleKind.CloseButton"/> that is not covered by anything else where it is clicked (its centre,
/// or for a button behind the window's content, such as the one for clicks beside the panel, one of its corners).
/// The click goes through the engine's input like a real one, so the game needs no second way of closing a window.
/// A window without such a button (one that must not be dismissed) is left alone, and so is everything beneath it.
/// </summary>
internal sealed class CloseButtonKey
{
    /// <summary>How far inside a corner the click lands, in pixels.</summary>
    private const float CornerInset = 2f;

    /// <summary>The click's pointer id, apart from the mouse and the virtual stick.</summary>
    public const int PointerId = 2;

    private readonly List<UIDrawItem> items = new(256);

    /// <summary>Queues a click on the topmost uncovered close button; false when there is none.</summary>
    public bool Press()
    {
        World.Events.Canvases.Collect(items);
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Canvas.RenderMode != CanvasRenderMode.ScreenSpace || !IsCloseButton(item.Graphic.SceneObject)) continue;
            if (!TryFindUncoveredPoint(item, out var point))
            {
                // Something lies over the topmost close button, such as a window without one.
                return false;
            }
            World.Input.PointerDown(point, PointerId);
            World.Input.PointerUp(point, PointerId);
            return true;
        }
        return false;
    }

    private static bool IsCloseButton(Sward.Engine.Scenes.SceneObject obj) =>
        obj.TryGetComponent<ControlRole>(out var role) && role.Kind == ControlRoleKind.CloseButton;

    private static bool TryFindUncoveredPoint(in UIDrawItem item, out System.Numerics.Vector2 point)
    {
        var rect = item.Rect;
        for (int i = 0; i < 5; i++)
        {
            point = i switch
            {
                0 => rect.Center,
                1 => new(rect.X + CornerInset, rect.Y + CornerInset),
                2 => new(rect.X + rect.Width - CornerInset, rect.Y + CornerInset),
                3 => new(rect.X + CornerInset, rect.Y + rect.Height - CornerInset),
                _ => new(rect.X + rect.Width - CornerInset, rect.Y + rect.Height - CornerInset),
            };
            if (item.Covers(point) && World.Events.Raycast(point, out var hit) && hit.Object.Transform.IsChildOf(item.Graphic.Transform)) return true;
        }
        point = default;
        return false;
    }
}
