namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Platform;
using Sward.Game.UI;

/// <summary>
/// The ad card: a dark backdrop over the whole screen that swallows every tap, a card with the "Advertisement"
/// badge, the ad's kind, a stand-in picture, a hint and the countdown; below the card the skip button of rewarded
/// ads and, once the ad is over, a wide close button in its place.
/// </summary>
internal static class Win_AdCardWindow
{
    public const string Path = "ui/Win_AdCardWindow";

    public const string BadgeText = "Advertisement";

    private static readonly Vector2 BottomButtonPos = new(0f, -500f);

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<AdCardWindow>(info => info.windowType = WindowType.System);
        UiParts.AddImage(root, AdPalette.Backdrop);

        var card = UiParts.Centred("imgCard", root.Transform, new Vector2(640f, 820f), new Vector2(0f, 40f));
        UiParts.AddImage(card, AdPalette.Card, UiSprites.Panel);

        var badge = UiParts.Rect("imgBadge", card.Transform, UiParts.TopLeft, UiParts.TopLeft, new Vector2(32f, -32f), new Vector2(300f, 64f));
        UiParts.AddImage(badge, AdPalette.Badge, UiSprites.Panel, raycastTarget: false);
        UiParts.AddText(UiParts.Stretch("txtLabel", badge.Transform), BadgeText, 34, AdPalette.BadgeText, bold: true);

        var timer = UiParts.Rect("imgTimer", card.Transform, UiParts.TopRight, UiParts.TopRight, new Vector2(-32f, -24f), new Vector2(96f, 80f));
        UiParts.AddImage(timer, AdPalette.Timer, UiSprites.Panel, raycastTarget: false);
        UiParts.AddText(UiParts.Stretch("txtCountdown", timer.Transform), "", 44, Color.White, bold: true);

        UiParts.AddText(UiParts.Centred("txtKind", card.Transform, new Vector2(580f, 80f), new Vector2(0f, 250f)),
            AdCardWindow.InterstitialTitle, 52, AdPalette.Title, bold: true);

        var art = UiParts.Centred("imgArt", card.Transform, new Vector2(560f, 360f), new Vector2(0f, 0f));
        UiParts.AddImage(art, AdPalette.Art, UiSprites.Panel, raycastTarget: false);
        UiParts.AddText(UiParts.Stretch("txtArt", art.Transform, 24f, 24f, 24f, 24f), "Your ad here", 56, AdPalette.ArtText, bold: true);

        UiParts.AddText(UiParts.Centred("txtHint", card.Transform, new Vector2(580f, 120f), new Vector2(0f, -260f)),
            AdCardWindow.InterstitialHint, 36, AdPalette.Hint);

        // Far from the top-right corner where the windows keep their close buttons, so a quick second tap after
        // the ad does not close the window below.
        // Shown only once the ad has ended, so Esc can close the card then and never skips a running ad.
        var close = UiParts.TextButton("btnClose", root.Transform, "Close", BottomButtonPos, new Vector2(420f, 110f), AdPalette.Close);
        close.SceneObject.AddComponent<ControlRole>().Kind = ControlRoleKind.CloseButton;
        UiParts.TextButton("btnSkip", root.Transform, "Skip (no reward)", BottomButtonPos, new Vector2(380f, 96f), AdPalette.Skip);
        return window;
    }
}
