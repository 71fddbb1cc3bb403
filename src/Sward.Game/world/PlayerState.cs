/*
 * Names what the character is doing; None holds until the first SetState.
 */
namespace Sward.Game.World;

public enum PlayerState
{
    None = 0,
    Idle = 1,
    Move = 2,
}
