/*
 * Ranks log verbosity; the order matters because TazuLog compares levels with >=.
 */
namespace TazuGames.Bundles.Internal;

public enum TazuLogLevel
{
    ERROR = 0,
    WARNING = 1,
    DEBUG = 2,
}
