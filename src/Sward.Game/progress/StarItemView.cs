namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;

/// <summary>One star of the HUD's level bar: lit once the level has that many stars; stars 2 and 3 pay gold when earned.</summary>
public sealed class StarItemView
{
    private const string Atlas = "UI";

    // Star c on level L pays 250c + 200L - 450: star 2 pays 50 + 200L, star 3 pays 300 + 200L.
    private const int GoldPerStar = 250;
    private const int GoldPerLevel = 200;
    private const int GoldOffset = -450;

    private readonly Image? imgStart;
    private readonly Sward.Engine.Color colorChoose;
    private readonly Sward.Engine.Color colorUnChoose;

    public StarItemView(SceneObject itemGO, int index)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        Index = index;
        colorChoose = ToolMgr.Instance.HexToColor("#FFF8DAFF");
        colorUnChoose = ToolMgr.Instance.HexToColor("#3D464DFF");
        imgStart = itemGO.GetComponent<Image>();
        ImgReward = Util.GetChildControl<Image>(itemGO, "imgReward");
    }

    public SceneObject ItemGO { get; }

    public Transform Trans { get; }

    public ItemState State { get; private set; } = ItemState.None;

    /// <summary>Where this star's coins start.</summary>
    public Image? ImgReward { get; }

    /// <summary>The star count that lights this star: its place in the bar, from 1.</summary>
    public int Index { get; }

    public LevelInfo? LevelInfo { get; private set; }

    public void SetData(LevelInfo levelInfo)
    {
        LevelInfo = levelInfo;
        Refresh(levelInfo.StarCount >= Index);
        State = ItemState.InUse;
    }

    public void Refresh(bool isComplete)
    {
        Util.SetSprite(imgStart, isComplete ? "starChoose" : "starUnchoose", Atlas, false);
        if (imgStart != null) imgStart.Color = isComplete ? colorChoose : colorUnChoose;
    }

    /// <summary>Frees the view; the star keeps its look until it is given a level again.</summary>
    public void ClearData() => State = ItemState.None;

    public void Reward(StarRewardType type, int count)
    {
        Refresh(count >= Index);
        if (type != StarRewardType.Gold) return;
        CurrencyMgr.Instance.AddGold((long)GoldPerStar * count + (long)GoldPerLevel * LevelMgr.Instance.UseLevel + GoldOffset);
    }
}
