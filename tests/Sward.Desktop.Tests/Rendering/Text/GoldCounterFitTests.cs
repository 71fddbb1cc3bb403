using Sward.Desktop.Rendering.Text;
using Sward.Engine;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Hosting;
using Sward.Game.Progress;

namespace Sward.Desktop.Tests.Rendering.Text;

/// <summary>The booted game's gold counter laid out as the window lays it out: every amount stays whole on one line inside its pill.</summary>
public sealed class GoldCounterFitTests : IDisposable
{
    private const string GoldText = "Win_MainWindow/Root/TopPanel/Gold/txtGold";

    /// <summary>The bundled bold face's digits are 0.696 of the size wide; a little more keeps the check on the safe side.</summary>
    private sealed class BoldDigits : IGlyphMetrics
    {
        public float Advance(int codepoint, float pixelSize) => 0.72f * pixelSize;
    }

    private readonly HeadlessHost host;

    public GoldCounterFitTests()
    {
        SingletonRegistry.ResetAll();
        TazuGames.Bundles.Internal.BundleRegistry.ResetAll();
        host = new HeadlessHost(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")));
    }

    public void Dispose()
    {
        host.Dispose();
        SingletonRegistry.ResetAll();
        TazuGames.Bundles.Internal.BundleRegistry.ResetAll();
    }

    private Sward.Engine.UI.Text BootWithGold(int gold, int width, int height)
    {
        World.Screen.Resize(width, height);
        World.Preferences.SetInt(CurrencyMgr.GOLD, gold);
        GameEntry.Boot(host.World);
        host.Step();
        host.RunFor(0.2f);
        return host.FindUI(GoldText).GetComponent<Sward.Engine.UI.Text>()!;
    }

    [Theory]
    [InlineData(999_999_999, 540, 960)]
    [InlineData(1_234_567_890, 540, 960)]
    [InlineData(2_147_483_647, 540, 960)]
    [InlineData(1_234_567_890, 1600, 900)]
    [InlineData(2_147_483_647, 750, 1334)]
    public void NineAndTenDigitAmountsFitThePillOnOneLineAtAReadableSize(int gold, int width, int height)
    {
        var text = BootWithGold(gold, width, height);
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Value);
        Assert.True(text.ShrinkToFit);

        var (layout, fitted, pixelSize, rect) = LayOut(text);

        Assert.Equal(1, layout.LineCount);
        Assert.True(TextFit.Widest(layout) <= rect.Width + 0.01f, $"{TextFit.Widest(layout)} px of digits in a {rect.Width} px box");
        Assert.True(rect.X >= 0f && rect.Max.X <= World.Screen.Width, "the pill is inside the window");
        // Ten digits at no less than half the counter's size still read at a glance.
        Assert.InRange(fitted / pixelSize, 0.5f, 1f);
    }

    [Fact]
    public void ASmallAmountKeepsTheCountersFullSize()
    {
        var (_, fitted, pixelSize, _) = LayOut(BootWithGold(4_560, 540, 960));
        Assert.Equal(pixelSize, fitted);
    }

    /// <summary>As the window draws it: the counter's size times the canvas scale, fitted to its rectangle on screen.</summary>
    private static (TextLayout Layout, float Fitted, float PixelSize, Rect Box) LayOut(Sward.Engine.UI.Text text)
    {
        var box = RectTransform.Ensure(text.SceneObject).GetScreenRect();
        var reference = CanvasScaler.DefaultReferenceResolution;
        float pixelSize = text.FontSize * MathF.Min(World.Screen.Width / reference.X, World.Screen.Height / reference.Y);
        var layout = new TextLayout();
        float fitted = TextFit.Build(layout, text.Runs, [Color.White], new BoldDigits(), pixelSize, box.Width);
        return (layout, fitted, pixelSize, box);
    }
}
