namespace Sward.Game.Platform;

using Sward.Game.UI;
using TazuGames;

/// <summary>
/// The game's rewarded-ad placements and the one way its buttons ask for them: through <see cref="AdManager"/>, or,
/// when no ad is loaded (or ads are off), with a tip so a tap never goes unanswered.
/// </summary>
public static class AdPlacements
{
    public const string MapUnlock = "map_unlock";
    public const string MapRefresh = "map_refresh";
    public const string PetUnlock = "pet_unlock";
    public const string HatUpgrade = "hat_upgrade";
    public const string SkinUnlock = "skin_unlock";

    public const string NoAdTip = "No ad is ready yet. Please try again in a moment.";

    /// <summary>The placement of a prop's bonus button, such as "bonus_Magnet".</summary>
    public static string Bonus(string propType) => "bonus_" + propType;

    /// <summary>
    /// Shows the rewarded ad of <paramref name="placement"/>; <paramref name="reward"/> runs once it has been watched.
    /// Returns false, after telling the player, when no ad is ready.
    /// </summary>
    public static bool ShowRewarded(string placement, Action reward)
    {
        var ads = AdManager.Instance;
        if (!ads.IsRewardADReady())
        {
            WindowMgr.Instance.OpenWindow<TipWindow>();
            TipWindow.Instance?.SetData(NoAdTip);
            return false;
        }
        ads.ShowRewardAD(placement, reward, null);
        return true;
    }
}
