using System.Collections;
using Sward.Engine.Core;
using Sward.Engine.Routines;
using Sward.Engine.Scenes;

namespace TazuGames;

/// <summary>
/// Stand-in for the bundle's ad facade until the bundle lands: no network, a reward is delivered 0.1 s after the
/// request when <see cref="RewardReady"/> is set, and interstitial requests are only counted.
/// </summary>
public sealed class AdManager : Component
{
    private static AdManager? _Instance;
    private static readonly WaitForSeconds delayRewardTime = new(0.1f);

    static AdManager() => Sward.Game.SingletonRegistry.Register(static () => _Instance = null);

    public static AdManager Instance
    {
        get
        {
            if (!Exists(_Instance))
                _Instance = World.Scenes.FindFirstActive<AdManager>() ?? new SceneObject(nameof(AdManager)).AddComponent<AdManager>();
            return _Instance!;
        }
    }

    /// <summary>Whether a rewarded ad is "loaded"; off, like a network with no fill.</summary>
    public bool RewardReady { get; set; }

    public int InterstitialRequests { get; private set; }

    public bool IsRewardADReady() => RewardReady;

    public void ShowRewardAD(string _adName, Action doneCallBack, Action? failedCallBack)
    {
        if (!IsRewardADReady()) return;
        World.Routines.Start(this, DelayReward(doneCallBack));
    }

    public void ShowInterstitialAD() => InterstitialRequests++;

    private static IEnumerator DelayReward(Action doneCallBack)
    {
        yield return delayRewardTime;
        doneCallBack();
    }
}
