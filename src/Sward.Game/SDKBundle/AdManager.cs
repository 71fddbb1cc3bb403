using Sward.Engine.Scenes;

namespace TazuGames;

/// <summary>The game's one way to ask for ads. No ad is ever loaded here, so every request is dropped.</summary>
public sealed class AdManager : Component
{
    private static AdManager? _Instance;

    public static AdManager Instance
    {
        get
        {
            if (!Exists(_Instance)) _Instance = new SceneObject(nameof(AdManager)).AddComponent<AdManager>();
            return _Instance!;
        }
    }

    public bool IsRewardADReady() => false;

    /// <summary>Nothing is loaded, so neither action runs.</summary>
    public void ShowRewardAD(string _adName, Action doneCallBack, Action? failedCallBack) { }

    public void ShowInterstitialAD() { }
}
