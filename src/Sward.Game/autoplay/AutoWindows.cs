namespace Sward.Game.Autoplay;

using System.Globalization;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Data;
using Sward.Game.Meta;
using Sward.Game.Platform;
using Sward.Game.Progress;
using Sward.Game.UI;

/// <summary>
/// What the autoplayer does about an open window, by tapping its buttons as a player would: buys the cheapest
/// affordable upgrade until none is left, travels to the level it wants (skipping a refresh wait by its ad),
/// unlocks the sell point it walked into, takes a free prop, answers the rate question with "not now", waits out
/// ads and closes anything else.
/// </summary>
internal sealed class AutoWindows
{
    /// <summary>Wheel turns per scroll of the map list; the list moves its sensitivity per turn.</summary>
    private const float MapScrollStep = 2f;

    /// <summary>Seconds a window may take to answer a tap (an ad to load) before it is closed instead.</summary>
    private const float AnswerSeconds = 10f;

    private readonly AutoFinger finger;
    private string waitingOn = "";
    private float waited;

    public AutoWindows(AutoFinger finger) => this.finger = finger;

    /// <summary>The level the map window should travel to; 0 closes it.</summary>
    public int TravelTo { get; set; }

    /// <summary>A level the map would not take it to (its refresh could not be skipped); 0 when none.</summary>
    public int TravelRefused { get; set; }

    /// <summary>Whether a locked sell point's window should be answered with its unlock button.</summary>
    public bool UnlockSellPoints { get; set; } = true;

    /// <summary>The window the autoplayer dealt with last, for the stuck report.</summary>
    public string LastSeen { get; private set; } = "";

    /// <summary>Deals with the topmost window that needs a tap; true while a window keeps the control area busy.</summary>
    public bool Handle(float dt)
    {
        var ad = AdCardWindow.Instance;
        if (ad != null && ad.hasOpen)
        {
            // The card counts down; its close button shows when the ad is over.
            Seen("AdCardWindow");
            finger.Lift();
            finger.Tap(ad.btnClose.SceneObject);
            return true;
        }
        if (IsOpen(RateWindow.Instance)) return TapIn(RateWindow.Instance!, "Root/BG/btnNo");
        if (IsOpen(PropWindow.Instance)) return TapIn(PropWindow.Instance!, "Root/btnGet");
        if (IsOpen(MapSellWindow.Instance)) return HandleSellUnlock(MapSellWindow.Instance!, dt);
        if (IsOpen(UpgradeWindow.Instance)) return HandleUpgrades(UpgradeWindow.Instance!);
        if (IsOpen(MapWindow.Instance)) return HandleMap(MapWindow.Instance!, dt);
        var open = WindowMgr.Instance.openList;
        for (int i = open.Count - 1; i >= 0; i--)
        {
            string name = open[i];
            if (name is nameof(MainWindow) or nameof(TipWindow) or nameof(LoadingWindow) or nameof(AdBannerWindow) or nameof(GuideWindow)) continue;
            var window = WindowMgr.Instance.GetWindow(name);
            if (window == null || !window.hasOpen) continue;
            return TapIn(window, "Root/btnClose");
        }
        waitingOn = "";
        return !AutoFinger.ControlAreaFree();
    }

    private bool HandleSellUnlock(MapSellWindow window, float dt)
    {
        if (!UnlockSellPoints) return TapIn(window, "Root/btnClose");
        // A free unlock answers at once; an ad takes its time, and a missing ad leaves the window open.
        if (waitingOn == nameof(MapSellWindow))
        {
            waited += dt;
            if (waited < AnswerSeconds) return true;
            UnlockSellPoints = false;
            return TapIn(window, "Root/btnClose");
        }
        if (TapIn(window, "Root/btnGet") && finger.LastTapHit)
        {
            waitingOn = nameof(MapSellWindow);
            waited = 0f;
        }
        return true;
    }

    private bool HandleUpgrades(UpgradeWindow window)
    {
        var cheapest = CheapestAffordable();
        if (cheapest == null) return TapIn(window, "Root/btnClose");
        var type = cheapest.RefUpgrade.UpgradeType;
        if (UpgradeMgr.Instance.ChooseType != type)
        {
            var tabs = window.ItemChooseList;
            for (int i = 0; i < tabs.Count; i++)
                if (tabs[i].ChooseInfo.Type == type) Tap(window, tabs[i].ItemGO);
            return true;
        }
        var rows = window.ItemProxyList;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].State == ItemState.InUse && rows[i].Info == cheapest) Tap(window, rows[i].ItemGO.Find("btnUpgrade"));
        return true;
    }

    /// <summary>The upgrade with the lowest price that the gold pays for now; null when none.</summary>
    public static UpgradeInfo? CheapestAffordable()
    {
        UpgradeInfo? best = null;
        var all = UpgradeMgr.Instance.upgradeInfoList;
        for (int i = 0; i < all.Count; i++)
        {
            var info = all[i];
            if (info.RefUpgrade.UpgradeType is not (UpgradeType.GrassCutter or UpgradeType.Mower or UpgradeType.Machine)) continue;
            if (!info.IsCanUpgrade()) continue;
            if (best == null || info.GetCost() < best.GetCost()) best = info;
        }
        return best;
    }

    private bool HandleMap(MapWindow window, float dt)
    {
        if (TravelTo <= 0) return TapIn(window, "Root/btnClose");
        var entry = window.SceneObject.Find("Root/SR/content/Level" + TravelTo.ToString(CultureInfo.InvariantCulture));
        var button = entry?.Find("BG/btnDelivery");
        var skip = entry?.Find("BG/time/btnReflash");
        var viewport = window.SceneObject.Find("Root/SR");
        if (viewport == null || button == null) return TapIn(window, "Root/btnClose");
        if (!button.ActiveInHierarchy)
        {
            // A level still refreshing: its ad skips the wait; one that does not answer is given up for this visit.
            bool asked = waitingOn == nameof(MapWindow);
            if (asked) waited += dt;
            if (asked && waited >= AnswerSeconds || skip == null || !skip.ActiveInHierarchy)
            {
                TravelRefused = TravelTo;
                waitingOn = "";
                return TapIn(window, "Root/btnClose");
            }
            if (asked) return true;
            if (TapInView(window, viewport, skip) && finger.LastTapHit)
            {
                waitingOn = nameof(MapWindow);
                waited = 0f;
            }
            return true;
        }
        waitingOn = "";
        TapInView(window, viewport, button);
        return true;
    }

    /// <summary>Scrolls the list until the button is in view, then taps it; true once tapped.</summary>
    private bool TapInView(MapWindow window, SceneObject viewport, SceneObject button)
    {
        var view = viewport.GetComponent<RectTransform>()!.GetScreenRect();
        var rect = button.GetComponent<RectTransform>()!.GetScreenRect();
        Seen(nameof(MapWindow));
        // Screen y grows upwards: an entry below the view needs the list moved up, a wheel turn down.
        if (rect.Y < view.Y) finger.Scroll(viewport, -MapScrollStep);
        else if (rect.Y + rect.Height > view.Y + view.Height) finger.Scroll(viewport, MapScrollStep);
        else
        {
            Tap(window, button);
            return true;
        }
        return false;
    }

    private bool TapIn(BaseWindow window, string path)
    {
        Tap(window, window.SceneObject.Find(path));
        return true;
    }

    private void Tap(BaseWindow window, SceneObject? target)
    {
        Seen(window.GetType().Name);
        finger.Tap(target);
    }

    private void Seen(string name) => LastSeen = name;

    private static bool IsOpen(BaseWindow? window) => window != null && window.hasOpen;
}
