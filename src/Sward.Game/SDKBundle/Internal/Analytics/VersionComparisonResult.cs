/*
 * Tells how the first version passed to Tracking.CompareVersions stands to the second.
 */
namespace TazuGames.Bundles.Internal.Analytics;

public enum VersionComparisonResult
{
    Lesser = -1,
    Equal = 0,
    Greater = 1,
}
