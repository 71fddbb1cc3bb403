using Sward.Game;

namespace TazuGames;

/// <summary>Stand-in for the bundle's ad facade: behaves as if no ad were ever loaded.</summary>
public sealed class AdManager : SingletonComponent<AdManager>
{
    public bool IsRewardADReady() => false;

    /// <summary>With no rewarded ad loaded nothing runs, neither action.</summary>
    public void ShowRewardAD(string _adName, Action doneCallBack, Action? failedCallBack) { }

    public void ShowInterstitialAD() { }
}
