/*
 * Checks GameViewport.Fit, which chooses the part of a window that the game is shown in, against
 * the rules of the canvas scaler. One theory runs a grid of window sizes and scaler settings and
 * asks a real CanvasScaler whether the reference layout still fits. The other tests pin exact
 * viewport sizes for chosen windows. The host is built before each test body, so a world exists
 * when the canvas object is created.
 */
using System.Numerics;
using Sward.Desktop.Window;
using Sward.Engine.Hosting;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Desktop.Tests.Window;

public class GameViewportTests : IDisposable
{
    private static readonly Vector2 Reference = CanvasScaler.DefaultReferenceResolution;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives 8 sizes x 3 matches x 2 fit modes = 48 cases. Square, odd and very long windows are
    /// among them, so rounding is exercised too.
    /// </summary>
    public static TheoryData<int, int, float, bool> Windows()
    {
        var data = new TheoryData<int, int, float, bool>();
        (int, int)[] sizes = [(540, 960), (750, 1334), (1080, 1920), (1920, 1080), (400, 1200), (1200, 400), (333, 333), (181, 320)];
        foreach (var (w, h) in sizes)
            foreach (float match in new[] { 0f, 0.5f, 1f })
                foreach (bool fitWhole in new[] { false, true })
                    data.Add(w, h, match, fitWhole);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_whole_reference_layout_fits_the_viewport_at_every_window_size(int width, int height, float match, bool fitWhole)
    {
        var scaler = new SceneObject("Canvas").AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;
        scaler.FitWhole = fitWhole;

        var viewport = GameViewport.Fit(width, height, new GameViewport.ScalerShape(scaler.ReferenceResolution, match, fitWhole));

        // Inside the window and centred in it.
        Assert.InRange(viewport.X, 0, width - viewport.Width);
        Assert.InRange(viewport.Y, 0, height - viewport.Height);
        // Twice the left bar minus the whole spare width is 0 when both bars are equal, and 1 off
        // when the spare width is odd. With 1920 - 607 = 1313 spare pixels, a bar of 656 gives -1.
        Assert.InRange(viewport.X * 2 - (width - viewport.Width), -1, 1);
        Assert.InRange(viewport.Y * 2 - (height - viewport.Height), -1, 1);
        // The engine's scale for that viewport leaves the canvas at least as large as the reference in both directions.
        float scale = scaler.GetScaleFactor(new Vector2(viewport.Width, viewport.Height));
        // Pixels divided by the scale are canvas units; the slack of 1.5 units allows for the
        // viewport being whole pixels.
        Assert.True(viewport.Width / scale >= Reference.X - 1.5f, $"canvas width {viewport.Width / scale} is cut");
        Assert.True(viewport.Height / scale >= Reference.Y - 1.5f, $"canvas height {viewport.Height / scale} is cut");
    }

    /// <summary>
    /// The reference shape is 9:16 and fractions are cut off: 1080 x 9 / 16 = 607.5 gives 607, and
    /// 400 x 16 / 9 = 711.1 gives 711.
    /// </summary>
    [Theory]
    // Following the width: taller windows use everything, wider ones get side bars.
    [InlineData(400, 1200, 0f, 400, 1200)]
    [InlineData(1920, 1080, 0f, 607, 1080)]
    // Following the height: wider windows use everything, taller ones get bars above and below.
    [InlineData(1920, 1080, 1f, 1920, 1080)]
    [InlineData(400, 1200, 1f, 400, 711)]
    // The default window already has the reference shape.
    [InlineData(540, 960, 0.5f, 540, 960)]
    public void Bars_appear_only_where_the_scaler_would_cut(int width, int height, float match, int viewportWidth, int viewportHeight)
    {
        var viewport = GameViewport.Fit(width, height, new GameViewport.ScalerShape(Reference, match, FitWhole: false));
        Assert.Equal((viewportWidth, viewportHeight), (viewport.Width, viewport.Height));
    }

    [Fact]
    public void Without_a_scaled_canvas_or_with_a_fit_whole_scaler_the_whole_window_is_used()
    {
        Assert.Equal(new PixelRect(0, 0, 1920, 1080), GameViewport.Fit(1920, 1080, null));
        // The same window and match get side bars when FitWhole is false; with it set, nothing
        // would be cut, so no bars are needed.
        Assert.Equal(new PixelRect(0, 0, 1920, 1080), GameViewport.Fit(1920, 1080, new GameViewport.ScalerShape(Reference, 0f, FitWhole: true)));
    }
}
