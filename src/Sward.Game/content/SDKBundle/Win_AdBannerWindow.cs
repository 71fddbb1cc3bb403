namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Platform;
using Sward.Game.UI;

/// <summary>
/// The banner: a strip along the bottom edge with the "Advertisement" badge; the rest of the screen stays playable.
/// It lies on the tips layer, so a full-screen ad card on the top layer covers it.
/// </summary>
internal static class Win_AdBannerWindow
{
    public const string Path = "ui/Win_AdBannerWindow";

    public const float Height = 110f;

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<AdBannerWindow>(info => info.windowType = WindowType.Tips);
        var strip = UiParts.Rect("btnBanner", root.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(750f, Height));
        UiParts.AddImage(strip, AdPalette.Strip);
        strip.SceneObject.AddComponent<Button>();

        var badge = UiParts.Rect("imgBadge", strip.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(230f, 56f));
        UiParts.AddImage(badge, AdPalette.Badge, UiSprites.Panel, raycastTarget: false);
        UiParts.AddText(UiParts.Stretch("txtLabel", badge.Transform), Win_AdCardWindow.BadgeText, 28, AdPalette.BadgeText, bold: true);
        UiParts.AddText(UiParts.Stretch("txtAd", strip.Transform, 270f, 0f, 20f, 0f), "Your banner here", 34, Color.White,
            TextAlignment.MiddleLeft, bold: true);
        return window;
    }
}
