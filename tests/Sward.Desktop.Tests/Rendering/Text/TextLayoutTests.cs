/*
 * Checks how text is broken into lines, coloured, placed in a rectangle and shrunk to fit. A fake
 * font makes each character as wide as the pixel size, so at size 10 a width of 130 means 13
 * characters and expected values can be worked out by hand. Tests fill the shared layout through
 * Build, layout.Build or TextFit.Build, then read its glyphs and line widths or hand it on to
 * TextPlacement.
 */
using System.Numerics;
using Sward.Desktop.Rendering.Text;
using Sward.Engine;
using Sward.Engine.UI;

namespace Sward.Desktop.Tests.Rendering.Text;

public class TextLayoutTests
{
    /// <summary>Every character 10 pixels wide at size 10, so widths can be counted in characters.</summary>
    private sealed class Monospace : IGlyphMetrics
    {
        public float Advance(int codepoint, float pixelSize) => pixelSize;
    }

    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color White = Color.White;
    private readonly TextLayout layout = new();

    /// <summary>
    /// The cast to char only holds for characters up to U+FFFF, which covers the texts used here.
    /// </summary>
    private string LineText(int line)
    {
        var chars = new List<char>();
        foreach (var g in layout.Glyphs)
            if (g.Line == line) chars.Add((char)g.Codepoint);
        return new string(chars.ToArray());
    }

    /// <summary>
    /// One run and one colour at size 10; an infinite width turns wrapping off.
    /// </summary>
    private void Build(string text, float width) => layout.Build([new TextRun(text, null)], [White], new Monospace(), 10f, width);

    [Fact]
    public void Words_wrap_between_words_and_trailing_spaces_do_not_count()
    {
        Build("grass cutter deluxe", 130f);

        Assert.Equal(2, layout.LineCount);
        Assert.Equal("grass cutter ", LineText(0));
        Assert.Equal("deluxe", LineText(1));
        // The line holds 13 glyphs, but its closing space is left out of the width: 12 characters
        // make 120. Glyph 13 is therefore the "d" of "deluxe", back at x = 0.
        Assert.Equal(120f, layout.LineWidths[0]);
        Assert.Equal(60f, layout.LineWidths[1]);
        Assert.Equal(0f, layout.Glyphs[13].X);
    }

    [Fact]
    public void A_word_longer_than_the_line_is_broken_where_it_must_be()
    {
        Build("abcdefgh", 50f);
        Assert.Equal(["abcde", "fgh"], [LineText(0), LineText(1)]);
    }

    [Fact]
    public void Newlines_break_lines_and_no_wrapping_keeps_long_lines_whole()
    {
        Build("one two three\nfour", float.PositiveInfinity);
        Assert.Equal(["one two three", "four"], [LineText(0), LineText(1)]);
        Assert.Equal(130f, layout.LineWidths[0]);
    }

    [Fact]
    public void Runs_keep_their_colours_across_a_wrap()
    {
        // Colours are matched to runs by position. "gold " is five glyphs with its space, so
        // glyphs 0 to 4 are white and the rest stay red, including "coins" on the second line.
        layout.Build([new TextRun("gold ", null), new TextRun("1200 coins", null)], [White, Red], new Monospace(), 10f, 100f);

        Assert.Equal(["gold 1200 ", "coins"], [LineText(0), LineText(1)]);
        for (int i = 0; i < layout.Glyphs.Count; i++) Assert.Equal(i < 5 ? White : Red, layout.Glyphs[i].Color);
    }

    /// <summary>
    /// With y growing upwards, the middle case gives (100 - 30) / 2 = 35 across and 50 + 11.5 / 2 =
    /// 55.75 for the top. The lower case gives 100 - 30 = 70 and a top one line step above the
    /// bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 100f)]
    [InlineData(TextAlignment.MiddleCenter, 35f, 55.75f)]
    [InlineData(TextAlignment.LowerRight, 70f, 11.5f)]
    public void Blocks_are_placed_by_their_alignment(TextAlignment alignment, float lineOffset, float top)
    {
        Build("abc", float.PositiveInfinity);
        var offsets = new List<float>();

        // A 100 x 100 rectangle; the line of size 10 is 30 wide and steps 11.5 down.
        var topLeft = TextPlacement.Place(layout, 10f, Vector2.Zero, new Vector2(100f, 100f), alignment, offsets);

        Assert.Equal(lineOffset, offsets[0], 3);
        // The block's x stays at the rectangle's left edge; the shift across is held per line in
        // the offsets, because lines differ in width.
        Assert.Equal(new Vector2(0f, top), topLeft);
    }

    [Fact]
    public void A_blocks_bounds_hold_every_line_however_far_it_runs_past_its_rectangle()
    {
        // Unwrapped in a rectangle 20 wide: the first line runs 60 past it, right-aligned lines start left of it.
        Build("abcdefgh\nab", float.PositiveInfinity);
        var offsets = new List<float>();
        // Right alignment gives offsets of 20 - 80 = -60 and 20 - 20 = 0, so the longer line sets
        // the left bound.
        var topLeft = TextPlacement.Place(layout, 10f, new Vector2(0f, 0f), new Vector2(20f, 40f), TextAlignment.UpperRight, offsets);

        var bounds = TextPlacement.Bounds(layout, 10f, topLeft, offsets);

        // Lines from x -60 to 20 and two steps of 11.5 down from y 40, widened by the size for overhanging glyphs.
        Assert.Equal(-70f, bounds.X, 3);
        Assert.Equal(30f, bounds.Max.X, 3);
        Assert.Equal(40f - 23f - 10f, bounds.Y, 3);
        Assert.Equal(50f, bounds.Max.Y, 3);
    }

    /// <summary>
    /// Ten characters need 100 and get 50, so the size halves to 5. Five characters need 50 of 100
    /// and stay at 10, as text is never enlarged. The spaces in the third text must not become line
    /// breaks: 130 into 65 gives 5 as well.
    /// </summary>
    [Theory]
    [InlineData("1234567890", 50f, 5f)]
    [InlineData("12345", 100f, 10f)]
    [InlineData("one two three", 65f, 5f)]
    public void ShrinkToFitKeepsOneLineAndShrinksOnlyWhatIsTooWide(string text, float width, float expectedSize)
    {
        float size = TextFit.Build(layout, [new TextRun(text, null)], [White], new Monospace(), 10f, width);

        Assert.Equal(expectedSize, size, 3);
        Assert.Equal(1, layout.LineCount);
        Assert.True(TextFit.Widest(layout) <= width + 0.001f);
    }
}
