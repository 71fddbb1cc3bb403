/*
 * A test component that handles the pointer events and turns them into text lines, so that
 * delivery order can be compared as a list of strings. Handlers go through Write, and OnDrag also
 * keeps the event's values for tests that check positions.
 */
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Engine.Tests.UI;

/// <summary>Takes every pointer event and writes "object:Event" lines into a shared log.</summary>
internal sealed class Recorder : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Starts as a private list; assigning the same list to several recorders merges their lines in
    /// the order of delivery.
    /// </summary>
    public List<string> Log = [];

    /// <summary>Copies of the event data at each drag event.</summary>
    public List<(System.Numerics.Vector2 Position, System.Numerics.Vector2 PressPosition, SceneObject? Pressed)> Drags = [];

    /// <summary>
    /// The object's name in front tells apart events that different objects write into one log.
    /// </summary>
    private void Write(string what) => Log.Add($"{Name}:{what}");

    public void OnPointerDown(PointerEventData e) => Write("Down");

    public void OnPointerUp(PointerEventData e) => Write("Up");

    public void OnPointerClick(PointerEventData e) => Write("Click");

    public void OnPointerEnter(PointerEventData e) => Write("Enter");

    public void OnPointerExit(PointerEventData e) => Write("Exit");

    public void OnBeginDrag(PointerEventData e) => Write("BeginDrag");

    public void OnDrag(PointerEventData e)
    {
        Write("Drag");
        // Stores the values as they are at this moment, so a later event cannot change an earlier
        // entry.
        Drags.Add((e.Position, e.PressPosition, e.PressedObject));
    }

    public void OnEndDrag(PointerEventData e) => Write("EndDrag");

    public void OnScroll(PointerEventData e) => Write("Scroll");
}
