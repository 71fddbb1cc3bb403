using Sward.Engine.Logging;
using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>
/// Runs the callbacks of its entries for pointer events on its object. It takes every event type it lists in
/// <see cref="EventTriggerType"/>, with or without an entry, so those events stop here instead of reaching the parents.
/// Entries are wired by code and not copied with the object.
/// </summary>
public sealed class EventTrigger : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IEndDragHandler
{
    public List<EventTriggerEntry> Entries { get; } = [];

    public void OnPointerDown(PointerEventData e) => Fire(EventTriggerType.PointerDown, e);

    public void OnPointerUp(PointerEventData e) => Fire(EventTriggerType.PointerUp, e);

    public void OnPointerClick(PointerEventData e) => Fire(EventTriggerType.PointerClick, e);

    public void OnDrag(PointerEventData e) => Fire(EventTriggerType.Drag, e);

    public void OnPointerEnter(PointerEventData e) => Fire(EventTriggerType.PointerEnter, e);

    public void OnPointerExit(PointerEventData e) => Fire(EventTriggerType.PointerExit, e);

    public void OnBeginDrag(PointerEventData e) => Fire(EventTriggerType.BeginDrag, e);

    public void OnEndDrag(PointerEventData e) => Fire(EventTriggerType.EndDrag, e);

    private Action<PointerEventData>[] running = [];
    private bool firing;

    /// <summary>Runs a copy of each matching entry's callbacks, so callbacks may add or remove callbacks safely.</summary>
    private void Fire(EventTriggerType type, PointerEventData e)
    {
        for (int i = 0; i < Entries.Count; i++)
        {
            var entry = Entries[i];
            if (entry.Type != type) continue;
            int count = entry.Callbacks.Count;
            if (count == 0) continue;
            var batch = firing ? new Action<PointerEventData>[count] : running.Length >= count ? running : running = new Action<PointerEventData>[count];
            entry.Callbacks.CopyTo(batch);
            bool outer = !firing;
            firing = true;
            try
            {
                for (int k = 0; k < count; k++)
                {
                    try { batch[k](e); }
                    catch (Exception ex) { Log.Error($"Event trigger {type} callback on {Name} failed: {ex}"); }
                }
            }
            finally
            {
                if (outer)
                {
                    firing = false;
                    Array.Clear(batch, 0, count);
                }
            }
        }
    }
}
