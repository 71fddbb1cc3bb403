using Sward.Engine.Platform.Ads;

namespace Sward.Engine.Platform.Fakes;

/// <summary>
/// An ad network a test drives by hand: it records the ads made and their calls, and the test decides when
/// initialisation completes and how each load and show ends (see <see cref="FakeAdUnit"/>).
/// </summary>
public sealed class FakeAdNetwork : IAdNetwork
{
    private readonly List<FakeAdUnit> units = [];
    private Action? pendingCompletion;

    /// <summary>When true (the default) <see cref="Initialize"/> completes inside the call; otherwise at <see cref="CompleteInitialization"/>.</summary>
    public bool InitializeAtOnce { get; set; } = true;

    public bool IsInitialized { get; private set; }

    public int InitializeCount { get; private set; }

    /// <summary>Every ad made, in order.</summary>
    public IReadOnlyList<FakeAdUnit> Units => units;

    public void Initialize(Action onComplete)
    {
        InitializeCount++;
        pendingCompletion = onComplete;
        if (InitializeAtOnce) CompleteInitialization();
    }

    /// <summary>Runs the pending completion, once.</summary>
    public void CompleteInitialization()
    {
        var completion = pendingCompletion;
        pendingCompletion = null;
        IsInitialized = true;
        completion?.Invoke();
    }

    public IAdUnit CreateAd(AdFormat format, string unitId)
    {
        var unit = new FakeAdUnit(format, unitId);
        units.Add(unit);
        return unit;
    }

    /// <summary>The ad of <paramref name="format"/> made last, or null.</summary>
    public FakeAdUnit? Latest(AdFormat format)
    {
        for (int i = units.Count - 1; i >= 0; i--)
            if (units[i].Format == format) return units[i];
        return null;
    }
}
