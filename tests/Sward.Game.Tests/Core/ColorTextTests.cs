/*
 * Checks both directions of the colour conversion in `ToolMgr`. Parsing takes three, four, six or
 * eight hex digits after a `#`, or a colour name in any case, and formatting gives six digits
 * without the alpha.
 */
namespace Sward.Game.Tests.Core;

using Sward.Engine;
using Sward.Engine.Logging;
using Sward.Game.Core;

public sealed class ColorTextTests : GameTestBase
{
    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("#ff000080", 1f, 0f, 0f, 128 / 255f)]
    [InlineData("#0F0", 0f, 1f, 0f, 1f)]
    [InlineData("#00F8", 0f, 0f, 1f, 136 / 255f)]
    [InlineData("red", 1f, 0f, 0f, 1f)]
    [InlineData("Grey", 128 / 255f, 128 / 255f, 128 / 255f, 1f)]
    public void HtmlColoursParse(string text, float r, float g, float b, float a)
    {
        // A short form doubles each digit, so the alpha 8 in `#00F8` is read as 88, which is 136
        // of 255.
        Assert.Equal(new Color(r, g, b, a), ToolMgr.Instance.HexToColor(text));
        Assert.Empty(Captured.Lines);
    }

    [Theory]
    [InlineData("FF0000")]
    [InlineData("#FF000")]
    [InlineData("##FFF")]
    [InlineData("#GG0000")]
    [InlineData("reddish")]
    [InlineData("")]
    public void TextThatIsNoColourLogsAndGivesTransparentBlack(string text)
    {
        Assert.Equal(new Color(0f, 0f, 0f, 0f), ToolMgr.Instance.HexToColor(text));
        Assert.Equal(["Hex " + text + " To Color Failed!"], Captured.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Channels are rounded and clamped: 0.5 * 255 = 127.5 becomes 128, or 80 in hex, while 2 gives
    /// FF and -1 gives 00.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 0.3f, "FF8000")]
    [InlineData(0f, 0f, 0f, 1f, "000000")]
    [InlineData(0.0392157f, 0.6705883f, 0.9372549f, 1f, "0AABEF")]
    [InlineData(2f, -1f, 1f, 1f, "FF00FF")]
    public void ColoursBecomeSixUpperCaseDigitsWithoutAlpha(float r, float g, float b, float a, string expected) =>
        Assert.Equal(expected, ToolMgr.Instance.ColorToHex(new Color(r, g, b, a)));
}
