namespace Sward.Game.Progress;

using Sward.Engine.Core;
using Sward.Game.Core;
using Sward.Game.Meta;
using Sward.Game.UI;

/// <summary>
/// The dot on the settings gear while a daily reward can be claimed, since the calendar lives behind the gear. It is
/// checked when a day is claimed and once in a while, so it also appears when midnight passes during play. While the
/// first-time guide still has steps to show it stays off: a new player's first minutes follow the guide alone, and
/// the reward is still there when the guide ends.
/// </summary>
public sealed class GearBadge : Singleton<GearBadge>
{
    public const string BadgePath = "Root/TopPanel/btnSetting/imgBadge";

    /// <summary>Seconds between two looks at the calendar.</summary>
    public const float CheckEvery = 30f;

    private readonly Subscriptions subscriptions = new();
    private float sinceCheck;
    private bool isInit;
    private bool isDirty;
    private bool guideWasComplete;

    /// <summary>The dot is on.</summary>
    public bool IsShown { get; private set; }

    public void Init()
    {
        subscriptions.Add(Messages.SignDayChange, OnSignDayChange);
        isInit = true;
        Refresh();
    }

    public void Clear()
    {
        subscriptions.Clear();
        isInit = false;
    }

    public void Update()
    {
        if (!isInit) return;
        sinceCheck += World.Time.UnscaledDeltaTime;
        if (!isDirty && sinceCheck < CheckEvery && GuideMgr.Instance.IsComplete == guideWasComplete) return;
        Refresh();
    }

    // Looked at on the next frame: the claim is still storing its date when it announces the new count.
    private void OnSignDayChange() => isDirty = true;

    private void Refresh()
    {
        sinceCheck = 0f;
        isDirty = false;
        guideWasComplete = GuideMgr.Instance.IsComplete;
        IsShown = guideWasComplete && SignMgr.Instance.HasCanSign();
        var badge = MainWindow.Instance?.SceneObject.Find(BadgePath);
        if (badge != null && badge.ActiveSelf != IsShown) badge.SetActive(IsShown);
    }
}
