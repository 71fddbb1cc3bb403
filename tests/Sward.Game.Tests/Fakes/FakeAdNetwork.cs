namespace Sward.Game.Tests.Fakes;

using Sward.Game.Platform;

/// <summary>
/// An ad network the test drives: nothing loads or plays by itself. <see cref="ScriptedAd.Fill"/>,
/// <see cref="ScriptedAd.NoFill"/>, <see cref="ScriptedAd.Finish"/> and the other calls raise the ad's events
/// at the moment the test chooses.
/// </summary>
internal sealed class FakeAdNetwork : IAdNetwork
{
    private Action? initCompletion;

    public List<ScriptedAd> Ads { get; } = [];

    public ScriptedAd Ad(AdFormat format) => Ads.Single(a => a.Format == format);

    public void Initialize(SimulatedAdConfig settings, Action onComplete) => initCompletion = onComplete;

    /// <summary>The network reports itself ready.</summary>
    public void CompleteInit()
    {
        var completion = initCompletion;
        initCompletion = null;
        completion?.Invoke();
    }

    public IAd CreateAd(AdFormat format, string unitId)
    {
        var ad = new ScriptedAd(format);
        Ads.Add(ad);
        return ad;
    }

    internal sealed class ScriptedAd(AdFormat format) : IAd
    {
        public AdFormat Format { get; } = format;

        public bool IsLoaded { get; private set; }

        public int Loads { get; private set; }

        public int Shows { get; private set; }

        public event Action? Loaded;

        public event Action<string>? FailedToLoad;

        public event Action? Opening;

        public event Action? Closed;

        public event Action<string>? FailedToShow;

        public event Action? EarnedReward;

        public void Load() => Loads++;

        public void Show() => Shows++;

        public void Hide() { }

        public void Fill()
        {
            IsLoaded = true;
            Loaded?.Invoke();
        }

        public void NoFill(string message) => FailedToLoad?.Invoke(message);

        public void Open()
        {
            IsLoaded = false;
            Opening?.Invoke();
        }

        public void Finish()
        {
            EarnedReward?.Invoke();
            Closed?.Invoke();
        }

        public void Refuse(string message) => FailedToShow?.Invoke(message);
    }
}
