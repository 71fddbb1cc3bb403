using Sward.Engine.Core;

namespace TazuGames.Bundles.Internal.Analytics;

/// <summary>A user id that stays the same across runs: a new GUID on the first request, stored.</summary>
public static class AnalyticsUserIdHelper
{
    public const string UserIdKey = "TAZU_ANALYTICS_USER_IDENTIFIER";

    public static string GetUserId()
    {
        string id = World.Preferences.GetString(UserIdKey, "");
        if (id.Length > 0) return id;
        id = Guid.NewGuid().ToString();
        World.Preferences.SetString(UserIdKey, id);
        return id;
    }
}
