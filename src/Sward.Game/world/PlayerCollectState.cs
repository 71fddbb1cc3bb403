/*
 * Names the character's collecting states; None is the default value.
 */
namespace Sward.Game;

public enum PlayerCollectState
{
    None = 0,
    Collect = 1,
}
