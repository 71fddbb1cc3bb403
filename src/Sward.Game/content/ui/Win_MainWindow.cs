using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Game.Content;

/// <summary>
/// The main window: a transparent root with the HUD strip "Root/TopPanel" (Gold, LevelFill with Stars, CapacityFill,
/// and PropBonus with its button template "btnBonus"), the coin start point "Root/coinRT" at the gold counter and the
/// invisible control area "Root/imgCtrl" over the play area below the strip.
/// </summary>
internal static class Win_MainWindow
{
    public const string Path = "ui/Win_MainWindow";

    /// <summary>Height of the HUD strip in layout units.</summary>
    public const float TopPanelHeight = 200f;

    private const float Margin = 24f;
    private const float RowHeight = 64f;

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

        // Anchored at the bottom left, so its anchored position reads like a screen point in layout units.
        var coinAtGold = new Vector2(Margin + RowHeight / 2f, CanvasScaler.DefaultReferenceResolution.Y - Margin - RowHeight / 2f);
        UiParts.Rect("coinRT", root.Transform, Vector2.Zero, UiParts.Centre, coinAtGold, new Vector2(48f, 48f));

        return window;
    }

    // Gold pill: coin icon "imgGold" (where flying coins land) and the counting text "txtGold".
    private static void BuildGold(RectTransform top)
    {
        var gold = UiParts.Rect("Gold", top.Transform, UiParts.TopLeft, UiParts.TopLeft, new Vector2(Margin, -Margin), new Vector2(190f, RowHeight));
        UiParts.AddImage(gold, UiPalette.HudBack, UiSprites.BarBack, raycastTarget: false);
        var icon = UiParts.Rect("imgGold", gold.Transform, new Vector2(0f, 0.5f), UiParts.Centre, new Vector2(RowHeight / 2f, 0f), new Vector2(72f, 72f));
        UiParts.AddImage(icon, Color.White, UiSprites.Coin, raycastTarget: false);
        var text = UiParts.Stretch("txtGold", gold.Transform, left: RowHeight + 8f, right: 16f).SceneObject.AddComponent<AnimText>();
        text.FontSize = 40;
        text.Color = UiPalette.TextLight;
        text.Bold = true;
        text.Alignment = TextAlignment.MiddleLeft;
        text.RaycastTarget = false;
        text.Value = "0";
    }

    // Level bar: back, horizontal "fill" and the three stars of "Stars", each with its coin start point "imgReward".
    private static void BuildLevelBar(RectTransform top)
    {
        var level = UiParts.Rect("LevelFill", top.Transform, UiParts.TopCentre, UiParts.TopCentre, new Vector2(-12f, -Margin - 10f), new Vector2(230f, 44f));
        // A light bar, so the dark tint of a star not earned yet still reads against it.
        UiParts.AddImage(level, HudLook.LevelBack, UiSprites.BarBack, raycastTarget: false);
        AddFill(UiParts.Stretch("fill", level.Transform, 6f, 6f, 6f, 6f), UiPalette.LevelFill);
        var stars = UiParts.Stretch("Stars", level.Transform);
        float[] at = [0.5f, 0.75f, 1f];
        for (int i = 0; i < at.Length; i++)
        {
            var star = UiParts.Rect("Star" + (i + 1), stars.Transform, new Vector2(at[i], 0.5f), UiParts.Centre, Vector2.Zero, new Vector2(62f, 62f));
            UiParts.AddImage(star, Color.White, UiSprites.StarEmpty, raycastTarget: false);
            UiParts.AddImage(UiParts.Centred("imgReward", star.Transform, new Vector2(40f, 40f)), Color.Clear, raycastTarget: false);
        }
    }

    // Capacity gauge: back, fill "imgFill", basket icon, count text "txtCount" and the hidden full shine "fullShine".
    private static void BuildCapacity(RectTransform top)
    {
        var capacity = UiParts.Rect("CapacityFill", top.Transform, UiParts.TopRight, UiParts.TopRight, new Vector2(-Margin, -Margin), new Vector2(190f, RowHeight));
        UiParts.AddImage(capacity, UiPalette.HudBack, UiSprites.BarBack, raycastTarget: false);
        AddFill(UiParts.Stretch("imgFill", capacity.Transform, 6f, 6f, 6f, 6f), UiPalette.CapacityFill);
        var icon = UiParts.Rect("imgBasket", capacity.Transform, new Vector2(0f, 0.5f), UiParts.Centre, new Vector2(34f, 0f), new Vector2(64f, 64f));
        UiParts.AddImage(icon, Color.White, UiSprites.Basket, raycastTarget: false);
        UiParts.AddText(UiParts.Stretch("txtCount", capacity.Transform, left: 60f), "", 32, UiPalette.TextLight, bold: true);
        var shine = UiParts.Stretch("fullShine", capacity.Transform, -6f, -6f, -6f, -6f);
        UiParts.AddImage(shine, UiPalette.FullShine, UiSprites.BarBack, raycastTarget: false);
        shine.SceneObject.AddComponent<CapacityShine>();
        // Behind the bar, so it glows around the edge without washing out the count.
        shine.Transform.SetAsFirstSibling();
        shine.SceneObject.SetActive(false);
    }

    // The column of prop buttons at the right edge, below the strip. Its x is measured from the centre and its left
    // edge is the pivot, so the HUD can park it just past the right edge and slide it in.
    private static void BuildPropBonus(RectTransform top)
    {
        var cell = new Vector2(94f, 112f);
        const float gap = 14f;
        var panel = UiParts.Rect("PropBonus", top.Transform, UiParts.TopCentre, UiParts.TopLeft, new Vector2(400f, -344f),
            new Vector2(cell.X, 3 * cell.Y + 2 * gap));
        var grid = panel.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(0f, gap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;

        var button = UiParts.Centred("btnBonus", panel.Transform, cell);
        UiParts.AddImage(button, HudLook.BonusBack, UiSprites.Panel);
        button.SceneObject.AddComponent<Button>();
        button.SceneObject.AddComponent<ButtonSound>();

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
        rt.SceneObject.AddComponent<Button>();
        rt.SceneObject.AddComponent<ButtonSound>();
        // The dot telling that a daily reward waits behind the gear.
        var badge = UiParts.Rect("imgBadge", rt.Transform, UiParts.TopRight, UiParts.Centre, new Vector2(-8f, -8f), new Vector2(26f, 26f));
        UiParts.AddImage(badge, HudLook.Badge, UiSprites.Circle, raycastTarget: false);
        badge.SceneObject.SetActive(false);
    }
}
