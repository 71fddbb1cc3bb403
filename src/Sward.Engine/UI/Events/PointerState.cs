using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>What the event system remembers about one pointer between its events.</summary>
internal sealed class PointerState(int pointerId)
{
    public readonly PointerEventData Data = new() { PointerId = pointerId };

    /// <summary>Objects under the pointer, the hit object first and then its parents.</summary>
    public List<SceneObject> Hovered = new(16);

    public List<SceneObject> NextHovered = new(16);

    public bool HasPosition;
    public bool IsDown;
    public bool Dragging;
    public bool EligibleForClick;
    public SceneObject? Pressed;
    public SceneObject? ClickTarget;
    public SceneObject? DragTarget;

    public int PointerId => Data.PointerId;

    public void EndPress()
    {
        IsDown = false;
        Dragging = false;
        EligibleForClick = false;
        Pressed = null;
        ClickTarget = null;
        DragTarget = null;
        Data.PressedObject = null;
        Data.IsDragging = false;
    }
}
