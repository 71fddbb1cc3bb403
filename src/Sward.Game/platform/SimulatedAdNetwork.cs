namespace Sward.Game.Platform;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Game.Core;

/// <summary>
/// Stands in for the mobile ad network: ads are made by unit id, answer a load after the configured real seconds
/// with the configured fill rate, and play as a card in the game's own UI. Every event is raised from this
/// component's frame step, on the main thread, never from inside the call that caused it.
/// </summary>
public sealed class SimulatedAdNetwork : SingletonComponent<SimulatedAdNetwork>, IAdNetwork
{
    /// <summary>The network's short name, as analytics ad events carry it.</summary>
    public const string NetworkName = "simulated";

    public const string NoFillMessage = "No fill";
    public const string NotLoadedMessage = "Ad not loaded";
    public const string AlreadyShowingMessage = "Another ad is on screen";

    private readonly List<SimulatedAd> ads = [];
    private readonly List<(SimulatedAd Ad, SimulatedAdEvent Kind, string Message)> pending = [];
    private readonly List<(SimulatedAd Ad, SimulatedAdEvent Kind, string Message)> raising = [];
    private Action? initCompletion;
    private SimulatedAdConfig config = new();

    public bool IsInitialized { get; private set; }

    public SimulatedAdConfig Config => config;

    /// <summary>Every ad made, in order.</summary>
    public IReadOnlyList<SimulatedAd> Ads => ads;

    /// <summary>The full-screen ad on screen, or null.</summary>
    public SimulatedAd? Showing { get; private set; }

    protected override void OnSingletonCreate()
    {
        // Claim first: a second instance is destroyed there and stays out of the persistent scene.
        base.OnSingletonCreate();
        SceneObject.KeepAcrossSceneLoads();
    }

    /// <summary>Starts the network; <paramref name="onComplete"/> runs in the next frame step. <paramref name="settings"/> is read at every load and show.</summary>
    public void Initialize(SimulatedAdConfig settings, Action onComplete)
    {
        config = settings;
        initCompletion = onComplete;
        Log.Info("SimulatedAdNetwork: initialising");
    }

    public SimulatedAd CreateAd(AdFormat format, string unitId)
    {
        var ad = new SimulatedAd(this, format, unitId);
        ads.Add(ad);
        return ad;
    }

    IAd IAdNetwork.CreateAd(AdFormat format, string unitId) => CreateAd(format, unitId);

    internal void Raise(SimulatedAd ad, SimulatedAdEvent kind, string message = "") => pending.Add((ad, kind, message));

    internal bool TryTakeScreen(SimulatedAd ad)
    {
        if (Showing != null) return false;
        Showing = ad;
        AdCardWindow.Show(ad);
        return true;
    }

    internal void ReleaseScreen(SimulatedAd ad)
    {
        if (Showing != ad) return;
        Showing = null;
        AdCardWindow.Hide();
    }

    /// <summary>Whether the next load gets an ad, drawn from the world's random numbers so a seed replays it.</summary>
    internal bool DrawFill() => config.fillRate >= 1f || (config.fillRate > 0f && World.Random.Value < config.fillRate);

    protected override void OnUpdate()
    {
        if (initCompletion != null)
        {
            var completion = initCompletion;
            initCompletion = null;
            IsInitialized = true;
            completion();
        }
        float dt = World.Time.UnscaledDeltaTime;
        for (int i = 0; i < ads.Count; i++) ads[i].Tick(dt);
        // Handlers may load or show again, which queues more events for the next frame.
        raising.AddRange(pending);
        pending.Clear();
        for (int i = 0; i < raising.Count; i++) raising[i].Ad.RaiseNow(raising[i].Kind, raising[i].Message);
        raising.Clear();
    }
}
