/*
 * Checks the arithmetic that takes UI rectangles to the screen: canvas scale, anchors, pivots,
 * nested scale and the way back from screen points. Most expectations are worked out by hand from
 * a 750 x 1334 reference size, with y growing upwards and rectangles given by their lower-left
 * corner. The scaler tests use a bare CanvasScaler, while the others build a UIScene and read the
 * rectangles from it. AssertRect and AssertPoint allow a small tolerance, since scaled values are
 * rarely exact in floats.
 */
using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.UI;

namespace Sward.Engine.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(750, 1334, 0f, 1f)]
    [InlineData(1500, 2668, 0f, 2f)]
    [InlineData(1080, 2340, 0f, 1.44f)]
    [InlineData(1080, 1334, 1f, 1f)]
    [InlineData(1500, 1334, 0.5f, 1.41421f)]
    public void Scaler_blends_width_and_height_ratios_logarithmically(int width, int height, float match, float expected)
    {
        // The match value runs from width (0) to height (1), and the blend is between logarithms.
        // At 1500 x 1334 the ratios are 2 and 1, so halfway gives the square root of 2, about
        // 1.41421, where a plain average would give 1.5.
        var scaler = new CanvasScaler { MatchWidthOrHeight = match };
        Assert.Equal(expected, scaler.GetScaleFactor(new Vector2(width, height)), 4);
    }

    [Theory]
    [InlineData(540, 960, 0.71964f)]
    [InlineData(1920, 1080, 0.80960f)]
    [InlineData(300, 1334, 0.4f)]
    public void Scaler_fitting_the_whole_reference_takes_the_smaller_ratio(int width, int height, float expected)
    {
        // The match value must have no effect here. For 300 x 1334 the ratios are 0.4 and 1, and
        // the smaller one is taken, whereas a half-way blend would give about 0.632.
        var scaler = new CanvasScaler { FitWhole = true, MatchWidthOrHeight = 0.5f };
        Assert.Equal(expected, scaler.GetScaleFactor(new Vector2(width, height)), 4);
    }

    // Canvas units: 750 x 1334 at scale 1; 750 x 1625 at scale 1.44 (1080 x 2340, matching the width).
    [Theory]
    [InlineData(750, 1334, 640f, 1264f, 100f, 50f, 20f, 60f, 710f, 1234f, 25f, 65f, 50f)]
    [InlineData(1080, 2340, 921.6f, 2239.2f, 144f, 72f, 28.8f, 86.4f, 1022.4f, 2196f, 36f, 93.6f, 72f)]
    public void Anchored_and_stretched_rectangles_follow_the_screen(int width, int height,
        float cornerX, float cornerY, float cornerW, float cornerH,
        float panelX, float panelY, float panelW, float panelH,
        float innerX, float innerY, float innerSize)
    {
        using var ui = new UIScene(width, height);
        var canvas = ui.AddCanvas("Normal");
        // Tied to the top-right corner, 10 in from the right and 20 down.
        var corner = UIScene.AddRect("corner", canvas, new Vector2(100, 50), new Vector2(-10, -20), Vector2.One, Vector2.One, Vector2.One);
        // Stretched over the canvas, 20 in from the sides, 50 from top and bottom, raised by 10.
        var panel = UIScene.AddRect("panel", canvas, new Vector2(-40, -100), new Vector2(0, 10), Vector2.Zero, Vector2.One);
        // Tied to the panel's lower-left corner, so it starts at (20 + 5, 60 + 5) = (25, 65)
        // canvas units, which is (36, 93.6) pixels at scale 1.44.
        var inner = UIScene.AddRect("inner", panel, new Vector2(50, 50), new Vector2(5, 5), Vector2.Zero, Vector2.Zero, Vector2.Zero);

        AssertRect(new Rect(cornerX, cornerY, cornerW, cornerH), corner.GetScreenRect());
        AssertRect(new Rect(panelX, panelY, panelW, panelH), panel.GetScreenRect());
        AssertRect(new Rect(innerX, innerY, innerSize, innerSize), inner.GetScreenRect());
        // Rect is in canvas units, unlike GetScreenRect, so the width stays 710 on both screens.
        // The height is 1334 - 100 or 1625 - 100.
        Assert.Equal(710f, panel.Rect.Width, 2);
        Assert.Equal(height == 1334 ? 1234f : 1525f, panel.Rect.Height, 2);
    }

    [Fact]
    public void Scale_applies_about_the_pivot_to_the_rectangle_and_its_children()
    {
        using var ui = new UIScene();
        var canvas = ui.AddCanvas("Normal");
        var window = UIScene.AddRect("window", canvas, new Vector2(200, 100));
        var button = UIScene.AddRect("button", window, new Vector2(40, 40), new Vector2(50, 0));
        var corner = UIScene.AddRect("corner", window, new Vector2(40, 40), pivot: Vector2.Zero, anchorMin: Vector2.Zero);

        // Set after the children exist, so their screen rectangles must follow a later change. The
        // button's offset of 50 shrinks to 25, putting its centre at x = 400, and its size halves
        // to 20.
        window.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        AssertRect(new Rect(325, 642, 100, 50), window.GetScreenRect());
        AssertRect(new Rect(390, 657, 20, 20), button.GetScreenRect());
        AssertRect(new Rect(325, 642, 20, 20), corner.GetScreenRect());
    }

    [Fact]
    public void Local_position_is_the_anchored_position()
    {
        using var ui = new UIScene();
        var rect = UIScene.AddRect("r", ui.AddCanvas("Normal"), new Vector2(10, 10));

        rect.Transform.LocalPosition = new Vector3(30, -40, 5);

        Assert.Equal(new Vector2(30, -40), rect.AnchoredPosition);
        // The canvas centre (375, 667) moved by (30, -40).
        Assert.Equal(new Vector2(405, 627), rect.GetScreenRect().Center);
        rect.AnchoredPosition = new Vector2(1, 2);
        // Writing the anchored position changes x and y only; the depth of 5 set earlier must
        // survive.
        Assert.Equal(new Vector3(1, 2, 5), rect.Transform.LocalPosition);
    }

    [Fact]
    public void Screen_points_convert_to_local_and_anchored_positions_under_scaled_parents()
    {
        using var ui = new UIScene(1080, 2340);
        var canvas = ui.AddCanvas("System");
        // The panel's scale of 0.8 on top of the canvas scale of 1.44 gives 1.152 pixels per unit
        // inside it. The coin's off-centre anchor and pivot make sure the conversion accounts for
        // both.
        var panel = UIScene.AddRect("panel", canvas, new Vector2(300, 200), new Vector2(-50, -80), Vector2.One, Vector2.One, new Vector2(1, 1));
        panel.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var coin = UIScene.AddRect("coin", panel, new Vector2(32, 32), anchorMin: new Vector2(0.25f, 0.75f), pivot: new Vector2(0.2f, 0.6f));
        var target = new Vector2(700.5f, 2100.25f);

        // A round trip: the converted position is assigned, and the coin must then report the
        // target as its screen position.
        coin.AnchoredPosition = coin.ScreenToAnchoredPosition(target);

        AssertPoint(target, coin.ScreenPosition);
        Assert.True(panel.ScreenToLocal(panel.LocalToScreen(new Vector2(-12, 34)), out var local));
        AssertPoint(new Vector2(-12, 34), local);
    }

    [Fact]
    public void Size_with_current_anchors_accounts_for_the_stretched_span()
    {
        using var ui = new UIScene();
        var bar = UIScene.AddRect("bar", ui.AddCanvas("Normal"), new Vector2(0, 40), anchorMin: new Vector2(0, 0.5f), anchorMax: new Vector2(1, 0.5f));

        bar.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 500);
        bar.SetSizeWithCurrentAnchors(RectAxis.Vertical, 60);

        // The anchors span the canvas width of 750, so a width of 500 needs a delta of 500 - 750 =
        // -250. Vertically the anchors coincide, and the delta is the height itself.
        Assert.Equal(new Vector2(-250, 60), bar.SizeDelta);
        Assert.Equal(new Vector2(500, 60), bar.Rect.Size);
    }

    [Fact]
    public void Native_size_joins_the_anchors_and_takes_the_sprite_size()
    {
        using var ui = new UIScene();
        var image = UIScene.AddFullImage("icon", ui.AddCanvas("Normal"));
        image.Sprite = new Sprite("coin", "coin.png", 64, 32);

        // The image starts stretched over the canvas. With anchors apart, a size delta of 64 x 32
        // would be added to the span, so they have to be joined first.
        image.SetNativeSize();

        Assert.Equal(image.RectTransform.AnchorMin, image.RectTransform.AnchorMax);
        Assert.Equal(new Vector2(64, 32), image.RectTransform.Rect.Size);
    }

    [Fact]
    public void Objects_outside_every_canvas_have_no_rectangle()
    {
        using var ui = new UIScene();
        // Made directly instead of through UIScene, so it has no canvas above it. Its rectangle is
        // then the default value and the conversion reports failure by returning false.
        var loose = new Sward.Engine.Scenes.SceneObject("loose").AddComponent<RectTransform>();

        Assert.Null(loose.Canvas);
        Assert.Equal(default, loose.GetScreenRect());
        Assert.False(loose.ScreenToLocal(Vector2.One, out _));
    }

    /// <summary>
    /// Internal rather than private because HitTestTests compares its clip rectangle with it.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(Near(expected.X, actual.X) && Near(expected.Y, actual.Y) && Near(expected.Width, actual.Width) && Near(expected.Height, actual.Height),
            $"expected {expected}, got {actual}");
    }

    private static void AssertPoint(Vector2 expected, Vector2 actual) =>
        Assert.True(Near(expected.X, actual.X) && Near(expected.Y, actual.Y), $"expected {expected}, got {actual}");

    /// <summary>
    /// The absolute tolerance of 0.01 absorbs float rounding from factors such as 1.44.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
}
