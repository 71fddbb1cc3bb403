/*
 * Switches the character's heap animation: Collect plays it, None stops it.
 */
namespace Sward.Game.World;

public enum PlayerCollectState
{
    None = 0,
    Collect = 1,
}
