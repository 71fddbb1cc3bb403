/*
 * Distinguishes queued pointer inputs; InputQueue supplies a wheel delta only for Scroll.
 */
namespace Sward.Engine.Input;

public enum PointerAction
{
    Down,
    Move,
    Up,
    Scroll,
}
