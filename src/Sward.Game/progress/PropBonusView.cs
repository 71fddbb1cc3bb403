/*
 * Ties one HUD bonus button to the PropInfo timer of its prop. A click asks for a rewarded ad,
 * whose reward callback grants the boost through PropInfo.Reward. The button does not listen to
 * the timer itself: PropBonusProxy hears the prop messages and calls Refresh when a boost starts
 * or ends, and RefreshTime when the remaining seconds change.
 */
namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Platform;

/// <summary>One bonus button of the HUD: an ad badge while its prop is idle, the remaining time while it runs.</summary>
public sealed class PropBonusView
{
    private const string IconAtlas = "UI";

    private readonly Image imgIconAD;
    private readonly Image imgIconTime;
    private readonly Text txtTime;
    private readonly Button btnBonus;
    private readonly SceneObject adRoot;
    private readonly SceneObject timeRoot;
    private readonly string adName;
    private readonly Action reward;

    public PropBonusView(SceneObject itemGO, PropInfo propInfo)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        PropInfo = propInfo;
        imgIconAD = Util.GetChildControl<Image>(itemGO, "AdRoot/imgIcon")!;
        imgIconTime = Util.GetChildControl<Image>(itemGO, "TimeRoot/imgIcon")!;
        txtTime = Util.GetChildControl<Text>(itemGO, "TimeRoot/Text")!;
        btnBonus = itemGO.GetComponent<Button>()!;
        adRoot = itemGO.Find("AdRoot")!;
        timeRoot = itemGO.Find("TimeRoot")!;
        adName = GetAdName(propInfo.Type);
        reward = Reward;
        string icon = PropCatalog.Find(propInfo.Type)?.Icon ?? "";
        Util.SetSprite(imgIconAD, icon, IconAtlas, false);
        Util.SetSprite(imgIconTime, icon, IconAtlas, false);
        btnBonus.OnClick.Add(OnBtnBonusClick);
        // PropBonusProxy deactivates the template before cloning it, so the clone has to be
        // switched on here.
        itemGO.SetActive(true);
    }

    public SceneObject ItemGO { get; }

    public Transform Trans { get; }

    public PropInfo PropInfo { get; }

    /// <summary>The rewarded-ad placement of a prop's bonus button.</summary>
    public static string GetAdName(PropType type) => AdPlacements.Bonus(type.ToString());

    public void Refresh()
    {
        bool running = PropInfo.IsBonusUp;
        // While the boost runs this button cannot ask for another ad; a pickup can still extend
        // the time.
        btnBonus.Interactable = !running;
        Util.SetExtenActive(adRoot, !running);
        Util.SetExtenActive(timeRoot, running);
        RefreshTime();
    }

    public void RefreshTime()
    {
        // A first grant announces BonusTime going from 0 to 30 while timeRoot is still hidden, so
        // that call writes nothing; PropBonusStart then brings Refresh, which shows timeRoot
        // before it calls this.
        if (timeRoot.ActiveSelf) txtTime.Value = ToolMgr.Instance.GetTimeDesc(PropInfo.BonusTime, true);
    }

    public void OnBtnBonusClick() => AdPlacements.ShowRewarded(adName, reward);

    private void Reward() => PropInfo.Reward();
}
