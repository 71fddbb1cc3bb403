/*
 * Paints one level's entry from a LevelInfo that it only reads, apart from passing two button
 * clicks on to it. The constructor finds the child objects once by path; SetData then binds a
 * level and shows the item, and Refresh must follow, since only it switches the parts that depend
 * on the level's state. RefreshWaitCutDown is the cheap repeated step: it rewrites the countdown
 * text and falls back to a full Refresh when the timer has ended. ClearData unbinds the level,
 * after which refreshes and clicks find no Info and do nothing.
 */
namespace Sward.Game.Progress;

using System.Globalization;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Platform;
using Sward.Game.UI;

/// <summary>
/// One level in the map window: its number, picture and stars, and by its state the lock, the "here" mark of the
/// current level, the travel button, or the countdown of a level still refreshing with its skip-by-ad button.
/// </summary>
public sealed class MapItemView : IView
{
    public const string RefreshAdName = AdPlacements.MapRefresh;
    private const string Atlas = "UI";
    private const string StarOn = "starChoose";
    private const string StarOff = "starUnchoose";

    private readonly Color colorChoose;
    private readonly Color colorUnChoose;
    private readonly SceneObject? selectGO;
    private readonly SceneObject? lockGO;
    private readonly SceneObject? timeGO;
    private readonly SceneObject? unlockGO;
    private readonly SceneObject? hereGO;
    private readonly Text? txtLevel;
    private readonly Button? btnDelivery;
    private readonly Image? imgMap;
    private readonly List<Image> imgStarList = [];
    private readonly Text? txtTime;
    private readonly Button? btnADRefresh;
    /// <summary>
    /// One delegate kept for every ad request. It reads Info when the reward arrives, so it does
    /// nothing if the item has been cleared by then.
    /// </summary>
    private readonly Action rewardRefresh;

    public MapItemView(SceneObject itemGO) : base(itemGO)
    {
        HtmlColor.TryParse("#FFFFFFFF", out colorChoose);
        HtmlColor.TryParse("#494752FF", out colorUnChoose);
        selectGO = itemGO.Find("selectOutLine");
        lockGO = itemGO.Find("BG/lock");
        timeGO = itemGO.Find("BG/time");
        unlockGO = itemGO.Find("BG/unlock");
        hereGO = itemGO.Find("BG/here");
        txtLevel = Util.GetChildControl<Text>(itemGO, "BG/unlock/bgLV/LV");
        btnDelivery = Util.GetChildControl<Button>(itemGO, "BG/btnDelivery");
        imgMap = Util.GetChildControl<Image>(itemGO, "BG/bgMap");
        txtTime = Util.GetChildControl<Text>(itemGO, "BG/time/txtTime");
        btnADRefresh = Util.GetChildControl<Button>(itemGO, "BG/time/btnReflash");
        btnDelivery?.OnClick.Add(OnBtnDeliveryClick);
        btnADRefresh?.OnClick.Add(OnbtnADRefreshClick);
        // Has to be set before the early return below, which an item without a star node takes.
        rewardRefresh = RewardRefresh;
        var stars = itemGO.Find("BG/unlock/star")?.Transform;
        if (stars == null) return;
        for (int i = 0; i < stars.ChildCount; i++)
        {
            // Child order decides which star lights first; children without an Image are skipped
            // and take up no index.
            var image = stars.GetChild(i).SceneObject.GetComponent<Image>();
            if (image != null) imgStarList.Add(image);
        }
    }

    public LevelInfo? Info { get; private set; }

    /// <summary>
    /// Whether this item is bound to a level, not to be confused with Info.State, the level's own
    /// standing.
    /// </summary>
    public ItemState State { get; private set; }

    /// <summary>The picture of a level: the map picture of the island it is built on.</summary>
    public static int GetMapID(int levelID) => IslandCatalog.ForLevel(levelID).MapPicture;

    /// <summary>Hours (past a day too), then minutes and seconds of two digits: 4:00:00, 3:05:09.</summary>
    public static string FormatCountdown(float seconds)
    {
        // Rounded: the float product may fall a hair short of a whole second.
        var span = TimeSpan.FromSeconds(Math.Round(Math.Max(0f, seconds)));
        // Whole days are folded into the hours: 90061 s is 1 day, 1 hour, 1 minute and 1 second,
        // shown as 25:01:01.
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", span.Days * 24 + span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>
    /// Sets only what follows from the level's id, the picture and number, which Refresh therefore
    /// leaves alone.
    /// </summary>
    public void SetData(LevelInfo info)
    {
        Info = info;
        State = ItemState.InUse;
        Util.SetSprite(imgMap, "map_" + GetMapID(info.LevelID).ToString(CultureInfo.InvariantCulture), Atlas, false);
        if (txtLevel != null) txtLevel.Value = info.LevelID.ToString(CultureInfo.InvariantCulture);
        Util.SetExtenActive(ItemGO, true);
    }

    public void ClearData()
    {
        Info = null;
        State = ItemState.None;
        Util.SetExtenActive(ItemGO, false);
    }

    public void Refresh()
    {
        if (Info == null) return;
        switch (Info.State)
        {
            case LevelState.Use:
                RefreshStart();
                Show(hereGO, true);
                Show(selectGO, true);
                Show(unlockGO, true);
                Show(timeGO, false);
                Show(lockGO, false);
                Show(btnDelivery?.SceneObject, false);
                break;
            case LevelState.Lock:
                Show(hereGO, false);
                Show(selectGO, false);
                Show(unlockGO, false);
                Show(timeGO, false);
                Show(lockGO, true);
                break;
            case LevelState.Unlock:
                RefreshStart();
                // A running timer swaps the travel button for the time panel, which also holds the
                // skip button, so the two are not offered together.
                bool waiting = Info.RefreshTime > 0;
                Show(hereGO, false);
                Show(selectGO, false);
                Show(unlockGO, true);
                Show(timeGO, waiting);
                Show(lockGO, false);
                Show(btnDelivery?.SceneObject, !waiting);
                // Fills the text at once so the panel does not open with an old value. This cannot
                // loop: RefreshWaitCutDown calls Refresh only when the timer is at zero or below.
                if (waiting) RefreshWaitCutDown();
                break;
        }
    }

    public void RefreshStart()
    {
        if (Info == null) return;
        for (int i = 0; i < imgStarList.Count; i++)
        {
            // The index starts at 0, so with StarCount 2 images 0 and 1 are lit and image 2 is not
            // (3 <= 2 fails).
            bool earned = i + 1 <= Info.StarCount;
            var image = imgStarList[i];
            Util.SetSprite(image, earned ? StarOn : StarOff, Atlas, false);
            image.Color = earned ? colorChoose : colorUnChoose;
        }
    }

    public void RefreshWaitCutDown()
    {
        if (Info == null || Info.State != LevelState.Unlock || txtTime == null) return;
        // A timer cleared meanwhile (run out or skipped) leaves a level ready to travel to: shown so at once,
        // never as a full four hours to wait.
        if (Info.RefreshTime <= 0)
        {
            // The active panel is the sign that the item still shows a wait; once it is hidden,
            // later calls return without repainting.
            if (timeGO != null && timeGO.ActiveSelf) Refresh();
            return;
        }
        // Progress is the elapsed share of the wait: with a total of 14400 s, 0.25 leaves 10800 s,
        // shown as 3:00:00. Progress past 1 turns negative here and FormatCountdown raises it to
        // zero.
        float remaining = (1f - Info.GetUnlockTimeProgress()) * LevelInfo.TotalUnlockTime;
        txtTime.Value = FormatCountdown(remaining);
    }

    private void OnBtnDeliveryClick() => Info?.DeliveryLevel();

    private void OnbtnADRefreshClick() => AdPlacements.ShowRewarded(RefreshAdName, rewardRefresh);

    /// <summary>
    /// Paints nothing itself; once the timer is cleared, the next RefreshWaitCutDown brings the
    /// travel button back.
    /// </summary>
    public void RewardRefresh() => Info?.ResetRefrshTime();

    /// <summary>
    /// Accepts null so that an item lacking one of the optional children still refreshes the rest.
    /// </summary>
    private static void Show(SceneObject? go, bool show)
    {
        if (go != null) Util.SetExtenActive(go, show);
    }
}
