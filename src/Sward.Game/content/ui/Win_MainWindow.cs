namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.UI;

/// <summary>
/// The main window: a transparent root with the HUD strip "Root/TopPanel" (Gold, LevelFill with Stars, CapacityFill,
/// and PropBonus with its button template "btnBonus"), the coin start point "Root/coinRT" at the gold counter and the
/// invisible control area "Root/imgCtrl" over the play area below the strip. The world's labels are drawn clear of
/// the HUD's pills and buttons.
/// </summary>
internal static class Win_MainWindow
{
    public const string Path = "ui/Win_MainWindow";

    /// <summary>Height of the HUD strip in layout units.</summary>
    public const float TopPanelHeight = 200f;

    private const float Margin = 24f;
    private const float RowHeight = 64f;
    private const float GoldWidth = 244f;
    private const float CapacityWidth = 180f;
    private const float CapacityFillLeft = 58f;
    private const float StarSize = 56f;
    private const float LevelBarWidth = 214f;

    /// <summary>The level bar's centre from the strip's centre: halfway between the gold and the capacity pills.</summary>
    private const float LevelBarX = (GoldWidth - CapacityWidth) / 2f;

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<MainWindow>(_ => { });

        // First, so the HUD above it takes the taps that land on its buttons.
        var ctrl = UiParts.Stretch("imgCtrl", root.Transform, top: TopPanelHeight);
        UiParts.AddImage(ctrl, Color.Clear);
        ctrl.SceneObject.AddComponent<EventTrigger>();
        ctrl.SceneObject.AddComponent<ControlRole>().Kind = ControlRoleKind.SteeringArea;

        var top = UiParts.TopStrip("TopPanel", root.Transform, TopPanelHeight);
        BuildGold(top);
        BuildLevelBar(top);
        BuildCapacity(top);
        BuildPropBonus(top);
        BuildSettingsButton(top);
        BuildLevelMoment(root.Transform);

        // Anchored at the bottom left, so its anchored position reads like a screen point in layout units.
        var coinAtGold = new Vector2(Margin + RowHeight / 2f, CanvasScaler.DefaultReferenceResolution.Y - Margin - RowHeight / 2f);
        UiParts.Rect("coinRT", root.Transform, Vector2.Zero, UiParts.Centre, coinAtGold, new Vector2(48f, 48f));

        return window;
    }

    // Gold pill: coin icon "imgGold" (where flying coins land) and the counting text "txtGold". The text shrinks
    // to fit, so every amount up to ten digits stays whole on one line inside the pill.
    private static void BuildGold(RectTransform top)
    {
        var gold = UiParts.Rect("Gold", top.Transform, UiParts.TopLeft, UiParts.TopLeft, new Vector2(Margin, -Margin), new Vector2(GoldWidth, RowHeight));
        UiParts.AddImage(gold, UiPalette.HudBack, UiSprites.BarBack, raycastTarget: false);
        gold.SceneObject.AddComponent<LabelClearArea>();
        var icon = UiParts.Rect("imgGold", gold.Transform, new Vector2(0f, 0.5f), UiParts.Centre, new Vector2(RowHeight / 2f, 0f), new Vector2(72f, 72f));
        UiParts.AddImage(icon, Color.White, UiSprites.Coin, raycastTarget: false);
        var text = UiParts.Stretch("txtGold", gold.Transform, left: RowHeight + 8f, right: 14f).SceneObject.AddComponent<AnimText>();
        text.FontSize = 40;
        text.Color = UiPalette.TextLight;
        text.Bold = true;
        text.Alignment = TextAlignment.MiddleLeft;
        text.RaycastTarget = false;
        text.Wrap = false;
        text.ShrinkToFit = true;
        text.Value = "0";
    }

    // Level bar between the gold and the capacity: back, horizontal "fill" and the three stars of "Stars", each
    // with its coin start point "imgReward". The stars' row ends half a star short of the bar's end, so the third
    // star sits on the bar instead of hanging off it.
    private static void BuildLevelBar(RectTransform top)
    {
        var level = UiParts.Rect("LevelFill", top.Transform, UiParts.TopCentre, UiParts.TopCentre, new Vector2(LevelBarX, -Margin - 10f), new Vector2(LevelBarWidth, 44f));
        // A light bar, so the dark tint of a star not earned yet still reads against it.
        UiParts.AddImage(level, HudLook.LevelBack, UiSprites.BarBack, raycastTarget: false);
        level.SceneObject.AddComponent<LabelClearArea>();
        AddFill(UiParts.Stretch("fill", level.Transform, 6f, 6f, 6f, 6f), UiPalette.LevelFill);
        var stars = UiParts.Stretch("Stars", level.Transform, right: StarSize / 2f);
        float[] at = [0.5f, 0.75f, 1f];
        for (int i = 0; i < at.Length; i++)
        {
            var star = UiParts.Rect("Star" + (i + 1), stars.Transform, new Vector2(at[i], 0.5f), UiParts.Centre, Vector2.Zero, new Vector2(StarSize, StarSize));
            UiParts.AddImage(star, Color.White, UiSprites.StarEmpty, raycastTarget: false);
            UiParts.AddImage(UiParts.Centred("imgReward", star.Transform, new Vector2(40f, 40f)), Color.Clear, raycastTarget: false);
            AddBurst(star.Transform, star.Transform, StarSize * 1.4f, sparkCount: 8, sparkSize: 22f, radius: 70f);
        }
    }

    /// <summary>
    /// The moment a level's first star opens the next one: a big star pops up over the island with a glow and a
    /// ring of sparks, holds, and fades, while the tip says the next level is open.
    /// </summary>
    private static void BuildLevelMoment(Transform root)
    {
        // Above the tip that says the next level is open, below the HUD strip.
        var moment = UiParts.Centred("LevelMoment", root, new Vector2(360f, 360f), new Vector2(0f, 450f));
        var burst = AddBurst(moment.Transform, null, 300f, sparkCount: 12, sparkSize: 40f, radius: 230f);
        var star = UiParts.Centred("imgStar", burst.Transform, new Vector2(180f, 180f));
        UiParts.AddImage(star, Color.White, UiSprites.Star, raycastTarget: false);
        burst.popTarget = star.Transform;
        burst.duration = 1.5f;
        burst.popScale = 1.25f;
        burst.popFrom = 0f;
        burst.fadeOut = true;
        burst.group = burst.SceneObject.AddComponent<CanvasGroup>();
        burst.group.BlocksRaycasts = false;
    }

    /// <summary>A star burst on <paramref name="host"/>: a glow and sparks around <paramref name="star"/>, which pops.</summary>
    private static StarBurst AddBurst(Transform host, Transform? star, float glowSize, int sparkCount, float sparkSize, float radius)
    {
        var rt = UiParts.Centred("burst", host, Vector2.Zero);
        var burst = rt.SceneObject.AddComponent<StarBurst>();
        burst.popTarget = star;
        burst.radius = radius;
        burst.glow = UiParts.AddImage(UiParts.Centred("glow", rt.Transform, new Vector2(glowSize, glowSize)), HudLook.StarGlow, HudLook.Circle, raycastTarget: false);
        for (int i = 0; i < sparkCount; i++)
            burst.sparks.Add(UiParts.AddImage(UiParts.Centred("spark" + i, rt.Transform, new Vector2(sparkSize, sparkSize)), Color.White, UiSprites.Star, raycastTarget: false));
        rt.SceneObject.SetActive(false);
        return burst;
    }

    // Capacity gauge: back, fill "imgFill", basket icon, count text "txtCount" and the hidden full shine "fullShine".
    private static void BuildCapacity(RectTransform top)
    {
        var capacity = UiParts.Rect("CapacityFill", top.Transform, UiParts.TopRight, UiParts.TopRight, new Vector2(-Margin, -Margin), new Vector2(CapacityWidth, RowHeight));
        UiParts.AddImage(capacity, UiPalette.HudBack, UiSprites.BarBack, raycastTarget: false);
        capacity.SceneObject.AddComponent<LabelClearArea>();
        // The fill starts where the basket icon ends (its rounded end tucked under it): spread under the icon, the
        // first third of a load would not show at all.
        AddFill(UiParts.Stretch("imgFill", capacity.Transform, CapacityFillLeft, 6f, 6f, 6f), UiPalette.CapacityFill);
        var icon = UiParts.Rect("imgBasket", capacity.Transform, new Vector2(0f, 0.5f), UiParts.Centre, new Vector2(34f, 0f), new Vector2(64f, 64f));
        UiParts.AddImage(icon, Color.White, UiSprites.Basket, raycastTarget: false);
        var count = UiParts.AddText(UiParts.Stretch("txtCount", capacity.Transform, left: 66f, right: 12f), "", 32, UiPalette.TextLight, bold: true);
        count.Wrap = false;
        count.ShrinkToFit = true;
        var shine = UiParts.Stretch("fullShine", capacity.Transform, -6f, -6f, -6f, -6f);
        UiParts.AddImage(shine, UiPalette.FullShine, UiSprites.BarBack, raycastTarget: false);
        shine.SceneObject.AddComponent<CapacityShine>();
        // Behind the bar, so it glows around the edge without washing out the count.
        shine.Transform.SetAsFirstSibling();
        shine.SceneObject.SetActive(false);
    }

    // The column of prop buttons in the bottom right corner, above the banner's strip: there it covers neither the
    // stations' labels nor the ground ahead of the character, who walks up the screen. The HUD slides it between two
    // fixed x values measured from its pivot (274 shown, 400 hidden) at y -344; anchoring it on the right edge and
    // putting the pivot that far left of and above the column turns them into "against the right edge" and "just
    // past it", at the bottom, in any window shape.
    private static void BuildPropBonus(RectTransform top)
    {
        var cell = new Vector2(94f, 112f);
        const float gap = 14f;
        const float shownX = 274f, slideY = -344f, rightGap = 16f;
        var size = new Vector2(cell.X, 3 * cell.Y + 2 * gap);
        float columnTop = CanvasScaler.DefaultReferenceResolution.Y - Win_AdBannerWindow.Height - Margin - size.Y;
        var pivot = new Vector2((shownX + rightGap + cell.X) / cell.X, 1f + (columnTop + slideY) / size.Y);
        var panel = UiParts.Rect("PropBonus", top.Transform, UiParts.TopRight, pivot, new Vector2(400f, slideY), size);
        var grid = panel.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(0f, gap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;

        var button = UiParts.Centred("btnBonus", panel.Transform, cell);
        UiParts.AddImage(button, HudLook.BonusBack, UiSprites.Panel);
        button.SceneObject.AddComponent<Button>();
        button.SceneObject.AddComponent<ButtonSound>();
        button.SceneObject.AddComponent<LabelClearArea>();

        // Idle: the prop with an ad badge, a tap watches an ad for it.
        var adRoot = UiParts.Stretch("AdRoot", button.Transform);
        UiParts.AddImage(UiParts.Centred("imgIcon", adRoot.Transform, new Vector2(78f, 78f), new Vector2(0f, 12f)), Color.White, raycastTarget: false);
        UiParts.AddImage(UiParts.Centred("imgAD", adRoot.Transform, new Vector2(54f, 36f), new Vector2(16f, -36f)), Color.White, HudLook.Ad, raycastTarget: false);

        // Running: the prop with its remaining time.
        var timeRoot = UiParts.Stretch("TimeRoot", button.Transform);
        UiParts.AddImage(UiParts.Centred("imgIcon", timeRoot.Transform, new Vector2(66f, 66f), new Vector2(0f, 16f)), Color.White, raycastTarget: false);
        UiParts.AddText(UiParts.Centred("Text", timeRoot.Transform, new Vector2(cell.X, 36f), new Vector2(0f, -36f)), "00:00", 26,
            HudLook.BonusTime, bold: true);
        timeRoot.SceneObject.SetActive(false);
    }

    private static void AddFill(RectTransform rt, Color color)
    {
        var fill = UiParts.AddImage(rt, color, UiSprites.BarFill, raycastTarget: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
    }

    // Opens the settings: music and vibration switches.
    private static void BuildSettingsButton(RectTransform top)
    {
        var rt = UiParts.Rect("btnSetting", top.Transform, UiParts.TopLeft, UiParts.TopLeft, new Vector2(Margin, -Margin - RowHeight - 16f), new Vector2(72f, 72f));
        UiParts.AddImage(rt, UiPalette.HudBack, UiSprites.Gear);
        rt.SceneObject.AddComponent<LabelClearArea>();
        rt.SceneObject.AddComponent<Button>();
        rt.SceneObject.AddComponent<ButtonSound>();
        // The dot telling that a daily reward waits behind the gear.
        var badge = UiParts.Rect("imgBadge", rt.Transform, UiParts.TopRight, UiParts.Centre, new Vector2(-8f, -8f), new Vector2(26f, 26f));
        UiParts.AddImage(badge, HudLook.Badge, UiSprites.Circle, raycastTarget: false);
        badge.SceneObject.SetActive(false);
    }
}
