namespace Sward.Engine.UI;

/// <summary>The callbacks an <see cref="EventTrigger"/> runs for one type of event.</summary>
public sealed class EventTriggerEntry(EventTriggerType type)
{
    public EventTriggerType Type { get; set; } = type;

    public List<Action<PointerEventData>> Callbacks { get; } = [];
}
