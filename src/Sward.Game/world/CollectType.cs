/*
 * Tells kinds of grass item apart; Wool is the default value.
 */
namespace Sward.Game;

public enum CollectType
{
    Wool = 0,
}
