/*
 * Kind tag of a collect view; Wool is zero, hence the default.
 */
namespace Sward.Game.World;

public enum CollectType
{
    Wool = 0,
}
