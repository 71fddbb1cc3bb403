using Sward.Engine.Input;

namespace Sward.Engine.UI;

/// <summary>Placeholder: replaced by the UI work.</summary>
public sealed class EventSystem
{
    internal void Deliver(InputQueue input) { }
}
