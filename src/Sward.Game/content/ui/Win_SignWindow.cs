/*
 * Builds the daily reward calendar as three layers under a bare window root: the titled backdrop
 * with its hint, the grid of days over it, and the corner close button. Build sets up the grid and
 * calls BuildDay once, so the grid holds a single entry to serve as the pattern for the days. The
 * three states of a day are all built into that entry, one over another, and none is switched off
 * here.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Meta;
using Sward.Game.UI;

/// <summary>
/// The sign-in calendar: the titled backdrop "imgBG", the grid "panelDay" of day entries (the hidden template
/// "itemDay": day, coin and reward, and a claim button, a lock or a claimed mark) and "btnClose".
/// </summary>
internal static class Win_SignWindow
{
    public const string Path = "ui/Win_SignWindow";

    private static readonly Vector2 PanelSize = new(660f, 720f);
    private static readonly Vector2 DaySize = new(136f, 200f);
    private const int Columns = 4;

    public static SceneObject Build()
    {
        var window = UiParts.BareWindowRoot<SignWindow>(
            UiParts.Opens(WindowType.Modal, OpenAnimType.ScaleAndAlpha, OpenAnimType.Scale, 0.25f, mask: true, group: 1, closeOnEmpty: true));
        var backdrop = UiParts.TitledPanel("imgBG", window.Transform, "Daily Rewards", PanelSize, Vector2.Zero);
        UiParts.AddText(UiParts.Rect("txtHint", backdrop.Transform, UiParts.TopCentre, UiParts.TopCentre, new Vector2(0f, -120f), new Vector2(580f, 50f)),
            "Come back every day for more gold", 30, UiPalette.TextDark);

        // The width is exactly four cells and three gaps, 4 * 136 + 3 * 12 = 580. The 12 is
        // repeated in the grid's spacing below, so change both together. The height of 430 holds
        // two rows, 2 * 200 + 16 = 416; a third would run past it.
        var days = UiParts.Centred("panelDay", window.Transform, new Vector2(Columns * DaySize.X + (Columns - 1) * 12f, 430f), new Vector2(0f, -60f));
        var grid = days.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = DaySize;
        grid.Spacing = new Vector2(12f, 16f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        BuildDay(days.Transform);
        UiParts.CornerCloseButton(window.Transform, PanelSize, Vector2.Zero);
        return window.SceneObject;
    }

    private static void BuildDay(Transform days)
    {
        // The name comes from SignWindow, so the builder and the window cannot disagree about it.
        var day = UiParts.Rect(SignWindow.DayTemplateName, days, UiParts.TopLeft, UiParts.Centre, Vector2.Zero, DaySize);
        UiParts.AddImage(day, MetaParts.CellBack, UiSprites.Panel, raycastTarget: false);
        UiParts.AddText(UiParts.TopStrip("txtDay", day.Transform, 44f), "Day 1", 28, UiPalette.TextDark, bold: true);
        var coin = UiParts.Centred("imgCoin", day.Transform, new Vector2(64f, 64f), new Vector2(0f, 22f));
        UiParts.AddImage(coin, Color.White, UiSprites.Coin, raycastTarget: false);
        UiParts.AddText(UiParts.Centred("txtReward", day.Transform, new Vector2(130f, 40f), new Vector2(0f, -30f)), "0", 32, UiPalette.TextDark, bold: true);

        var claim = MetaParts.BottomLabel("btnCanGet", day.Transform, "Claim", UiPalette.ButtonGreen, 54f);
        claim.SceneObject.AddComponent<Button>();
        claim.SceneObject.AddComponent<ButtonSound>();

        // Same height as the claim button, so the two share one place at the foot of the entry and
        // only one should show at a time.
        var locked = MetaParts.BottomLabel("btnLock", day.Transform, "", MetaParts.LockGrey, 54f);
        locked.SceneObject.AddComponent<Button>();
        var padlock = UiParts.Centred("imgLock", locked.Transform, new Vector2(44f, 44f), new Vector2(0f, 3f));
        UiParts.AddImage(padlock, Color.White, MetaParts.Sprite("Common", "lock"), raycastTarget: false);

        // A claimed day is dimmed and marked across its middle.
        var claimed = UiParts.Stretch("imgGet", day.Transform);
        // Added last so that it draws over the rest of the entry; as it is no raycast target, it
        // does not catch taps itself.
        UiParts.AddImage(claimed, new Color(0.1f, 0.35f, 0.1f, 0.45f), UiSprites.Panel, raycastTarget: false);
        // The centre is 27 above the entry's lower edge (-100 + 27 = -73), half the 54 of the
        // claim button, so the word stands where that button was.
        UiParts.AddText(UiParts.Centred("txtGot", claimed.Transform, new Vector2(136f, 44f), new Vector2(0f, -73f)), "Claimed", 30, UiPalette.TextLight, bold: true);
    }
}
