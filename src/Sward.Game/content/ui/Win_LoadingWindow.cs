/*
 * Builds the loading window back to front: the banded background goes in first, so the title, text
 * and progress bar added after it are drawn on top. Nothing here measures loading; the bar starts
 * empty and is handed to a ProgressPulse.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.UI;

/// <summary>The loading window: a warm full-screen gradient, the title and a pulsing progress bar. It fades out on close, on top of everything.</summary>
internal static class Win_LoadingWindow
{
    public const string Path = "ui/Win_LoadingWindow";

    private const int GradientBands = 32;

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<LoadingWindow>(UiParts.Opens(WindowType.System, OpenAnimType.None, OpenAnimType.Alpha, 0.3f));

        var background = UiParts.Stretch("imgBG", root.Transform);
        for (int i = 0; i < GradientBands; i++)
        {
            var band = UiParts.Stretch("imgBand" + i, background.Transform);
            // Bands run from the top down and share their edges, so no gap shows: band 0 covers
            // heights 31/32 to 1, band 1 covers 30/32 to 31/32, and band 31 ends at 0.
            band.AnchorMin = new Vector2(0f, 1f - (i + 1f) / GradientBands);
            band.AnchorMax = new Vector2(1f, 1f - (float)i / GradientBands);
            // Dividing by one less than the band count lets the last band reach LoadingBottom
            // exactly (31/31 = 1).
            UiParts.AddImage(band, Color.Lerp(UiPalette.LoadingTop, UiPalette.LoadingBottom, i / (GradientBands - 1f)));
        }

        UiParts.AddText(UiParts.Centred("txtTitle", root.Transform, new Vector2(700f, 200f), new Vector2(0f, 170f)),
            "Sward", 150, UiPalette.TextLight, bold: true);
        UiParts.AddText(UiParts.Centred("txtLoading", root.Transform, new Vector2(600f, 60f), new Vector2(0f, -150f)),
            "Loading...", 36, UiPalette.TextLight);

        var bar = UiParts.Centred("imgBarBG", root.Transform, new Vector2(480f, 40f), new Vector2(0f, -220f));
        UiParts.AddImage(bar, UiPalette.BarBack, UiSprites.BarBack, raycastTarget: false);
        // The 4-unit inset leaves a 472 by 32 fill inside the 480 by 40 back.
        var fill = UiParts.AddImage(UiParts.Stretch("imgBarFill", bar.Transform, 4f, 4f, 4f, 4f), UiPalette.BarFill, UiSprites.BarFill, raycastTarget: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.SceneObject.AddComponent<ProgressPulse>();

        return window;
    }
}
