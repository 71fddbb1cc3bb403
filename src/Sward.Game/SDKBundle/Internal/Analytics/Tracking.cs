using System.Globalization;
using TazuGames.Bundles.Internal.Analytics;

/// <summary>The platform's advertising-tracking hooks and a version comparison.</summary>
public static class Tracking
{
    private const string BetaMark = "-beta";

    /// <summary>Only iOS asks for tracking authorisation; this build has none to ask.</summary>
    public static bool TryIsAdvertisingTracking() => false;

    public static void TryRequestTracking() { }

    /// <summary>
    /// Compares dotted versions piece by piece as whole numbers (a missing piece is 0); on equal bases a "-beta" build
    /// comes before the release, and a lower beta number before a higher one.
    /// </summary>
    public static VersionComparisonResult CompareVersions(string versionA, string versionB)
    {
        if (versionA == versionB) return VersionComparisonResult.Equal;
        var (baseA, betaA) = SplitBeta(versionA);
        var (baseB, betaB) = SplitBeta(versionB);
        if (baseA == baseB)
        {
            if (betaA != null && betaB == null) return VersionComparisonResult.Lesser;
            if (betaA == null && betaB != null) return VersionComparisonResult.Greater;
            if (betaA != null && betaB != null && betaA != betaB)
                return betaA < betaB ? VersionComparisonResult.Lesser : VersionComparisonResult.Greater;
        }
        string[] piecesA = baseA.Split('.');
        string[] piecesB = baseB.Split('.');
        int count = Math.Max(piecesA.Length, piecesB.Length);
        for (int i = 0; i < count; i++)
        {
            int a = i < piecesA.Length ? WholeNumber(piecesA[i]) : 0;
            int b = i < piecesB.Length ? WholeNumber(piecesB[i]) : 0;
            if (a != b) return a < b ? VersionComparisonResult.Lesser : VersionComparisonResult.Greater;
        }
        return VersionComparisonResult.Equal;
    }

    private static (string Base, int? Beta) SplitBeta(string version)
    {
        int at = version.IndexOf(BetaMark, StringComparison.Ordinal);
        if (at < 0) return (version, null);
        return (version[..at], WholeNumber(version[(at + BetaMark.Length)..]));
    }

    private static int WholeNumber(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
