using Sward.Engine.Core;
using Sward.Engine.UI;

namespace Sward.Desktop.Input;

/// <summary>
/// Esc closes the topmost window that can be closed, by clicking its close button: the topmost graphic on an
/// object named <see cref="ButtonName"/> that is not covered by anything else. The click goes through the
/// engine's input like a real one, so the game needs no second way of closing a window. A window without such a
/// button (one that must not be dismissed) is left alone, and so is everything beneath it.
/// </summary>
internal sealed class CloseButtonKey
{
    public const string ButtonName = "btnClose";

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
            if (item.Canvas.RenderMode != CanvasRenderMode.ScreenSpace || item.Graphic.SceneObject.Name != ButtonName) continue;
            var point = item.Rect.Center;
            if (!item.Covers(point)) continue;
            if (!World.Events.Raycast(point, out var hit) || !hit.Object.Transform.IsChildOf(item.Graphic.Transform))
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
}
