using Sward.Engine.Platform.Ads;

namespace Sward.Engine.Platform.Fakes;

/// <summary>
/// An ad a test drives by hand. Its own calls are only counted; the test then ends a load with
/// <see cref="SucceedLoad"/> or <see cref="FailLoad"/> and plays a show through <see cref="Open"/>,
/// <see cref="EarnReward"/>, <see cref="Close"/> or <see cref="FailShow"/>. A destroyed ad raises nothing.
/// </summary>
public sealed class FakeAdUnit(AdFormat format, string unitId) : IAdUnit
{
    public AdFormat Format { get; } = format;

    public string UnitId { get; } = unitId;

    public bool IsLoaded { get; private set; }

    /// <summary>Loads asked for and not yet ended by the test.</summary>
    public int PendingLoads { get; private set; }

    public int LoadCount { get; private set; }

    public int ShowCount { get; private set; }

    public int HideCount { get; private set; }

    /// <summary>A full-screen ad between <see cref="Open"/> and <see cref="Close"/>; a banner between Show and Hide.</summary>
    public bool IsShowing { get; private set; }

    public bool IsDestroyed { get; private set; }

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action? Closed;

    public event Action<string>? FailedToShow;

    public event Action? EarnedReward;

    private bool IsFullScreen => Format != AdFormat.Banner;

    public void Load()
    {
        LoadCount++;
        PendingLoads++;
    }

    public void Show()
    {
        ShowCount++;
        if (!IsFullScreen && IsLoaded) IsShowing = true;
    }

    public void Hide()
    {
        HideCount++;
        if (!IsFullScreen) IsShowing = false;
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        IsShowing = false;
    }

    public void SucceedLoad()
    {
        if (IsDestroyed) return;
        EndPendingLoad();
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void FailLoad(string error = "No fill")
    {
        if (IsDestroyed) return;
        EndPendingLoad();
        IsLoaded = false;
        FailedToLoad?.Invoke(error);
    }

    /// <summary>A full-screen ad opens; on a banner this is a tap.</summary>
    public void Open()
    {
        if (IsDestroyed) return;
        if (IsFullScreen) IsShowing = true;
        Opening?.Invoke();
    }

    public void EarnReward()
    {
        if (!IsDestroyed) EarnedReward?.Invoke();
    }

    /// <summary>A full-screen ad closes and is used up; a banner closes.</summary>
    public void Close()
    {
        if (IsDestroyed) return;
        IsShowing = false;
        if (IsFullScreen) IsLoaded = false;
        Closed?.Invoke();
    }

    public void FailShow(string error = "Ad failed to show")
    {
        if (IsDestroyed) return;
        IsShowing = false;
        if (IsFullScreen) IsLoaded = false;
        FailedToShow?.Invoke(error);
    }

    private void EndPendingLoad()
    {
        if (PendingLoads > 0) PendingLoads--;
    }
}
