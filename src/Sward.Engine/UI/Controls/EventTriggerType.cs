/*
 * Keys each EventTriggerEntry to the pointer event for which EventTrigger.Fire runs its callbacks.
 */
namespace Sward.Engine.UI;

public enum EventTriggerType
{
    PointerDown,
    PointerUp,
    Drag,
    PointerEnter,
    PointerExit,
    PointerClick,
    BeginDrag,
    EndDrag,
}
