/*
 * Keeps play, win, launch and ad-shown counts, the last level and the best score as separate keys
 * in World.Preferences, holding no copy in memory. AnalyticsManager writes the game, level, score
 * and launch values as reports come in. A missing number reads as 0 and a missing level as an
 * empty string, so the Has methods are what tell "never stored" from a stored 0.
 */
using Sward.Engine.Core;

namespace TazuGames.Bundles.Internal.Analytics;

/// <summary>The bundle's analytics counters in the preference store.</summary>
public static class AnalyticsStorageHelper
{
    /// <summary>
    /// Values are stored under these exact strings, so changing one makes the existing value
    /// unreachable and its counter restart from 0.
    /// </summary>
    public const string GameCountKey = "TazuBundle_GameCount";
    public const string SuccessfulGameCountKey = "TazuBundle_SuccessfulGameCount";
    public const string LevelKey = "TazuBundle_Level";
    public const string HighScoreKey = "TazuBundle_HighScore";
    public const string AppLaunchCountKey = "TazuBundle_AppLaunchCount";
    public const string InterstitialShownCountKey = "TazuBundle_FSShownCount";
    public const string RewardedVideoShownCountKey = "TazuBundle_RVShownCount";

    public static int GetGameCount() => World.Preferences.GetInt(GameCountKey, 0);

    public static void IncrementGameCount() => World.Preferences.SetInt(GameCountKey, GetGameCount() + 1);

    public static int GetSuccessfulGameCount() => World.Preferences.GetInt(SuccessfulGameCountKey, 0);

    public static void IncrementSuccessfulGameCount() => World.Preferences.SetInt(SuccessfulGameCountKey, GetSuccessfulGameCount() + 1);

    /// <summary>Successful over started games, 0 with none started, never above 1.</summary>
    public static double GetWinRate()
    {
        int games = GetGameCount();
        if (games <= 0) return 0;
        // The cast avoids whole-number division: 3 wins in 4 games gives 0.75, not 0. Wins and
        // starts are counted by separate calls, so wins can exceed starts; 5 wins in 4 games would
        // be 1.25 and is cut to 1.
        return Math.Min(1.0, GetSuccessfulGameCount() / (double)games);
    }

    /// <summary>
    /// The success key is first written by a win, so after five starts without one this is false
    /// although GetWinRate returns 0.
    /// </summary>
    public static bool HasWinRate() => World.Preferences.HasKey(GameCountKey) && World.Preferences.HasKey(SuccessfulGameCountKey);

    public static string GetLevel() => World.Preferences.GetString(LevelKey, "");

    /// <summary>Stores the level; an empty one removes the key.</summary>
    public static void UpdateLevel(string? level)
    {
        if (string.IsNullOrEmpty(level)) World.Preferences.DeleteKey(LevelKey);
        else World.Preferences.SetString(LevelKey, level);
    }

    public static bool HasLevel() => World.Preferences.HasKey(LevelKey);

    public static float GetGameHighestScore() => World.Preferences.GetFloat(HighScoreKey, 0f);

    public static bool HasGameHighestScore() => World.Preferences.HasKey(HighScoreKey);

    /// <summary>Stores <paramref name="score"/> and returns true only when it beats the stored one.</summary>
    public static bool UpdateGameHighestScore(float score)
    {
        // An equal score is no new record. With nothing stored the score to beat is 0, so a first
        // score of 0 or less is not stored and HasGameHighestScore stays false.
        if (score <= GetGameHighestScore()) return false;
        World.Preferences.SetFloat(HighScoreKey, score);
        return true;
    }

    public static int GetAppLaunchCount() => World.Preferences.GetInt(AppLaunchCountKey, 0);

    /// <summary>
    /// Meaningful only after IncrementAppLaunchCount has run for this launch; before that a fresh
    /// install has count 0 and gets false.
    /// </summary>
    public static bool IsFirstAppLaunch() => GetAppLaunchCount() == 1;

    public static void IncrementAppLaunchCount() => World.Preferences.SetInt(AppLaunchCountKey, GetAppLaunchCount() + 1);

    public static int GetInterstitialShownCount() => World.Preferences.GetInt(InterstitialShownCountKey, 0);

    /// <summary>
    /// Returns the count including this showing, so the first call gives 1.
    /// </summary>
    public static int IncrementInterstitialShownCount()
    {
        int count = GetInterstitialShownCount() + 1;
        World.Preferences.SetInt(InterstitialShownCountKey, count);
        return count;
    }

    public static int GetRewardedVideoShownCount() => World.Preferences.GetInt(RewardedVideoShownCountKey, 0);

    public static int IncrementRewardedVideoShownCount()
    {
        int count = GetRewardedVideoShownCount() + 1;
        World.Preferences.SetInt(RewardedVideoShownCountKey, count);
        return count;
    }
}
