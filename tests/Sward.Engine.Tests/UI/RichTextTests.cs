/*
 * Checks how RichText.Parse cuts marked-up text into coloured runs, and how a Text component keeps
 * its runs in step with its value and settings. Describe writes real runs in the same short
 * notation as the table of cases, so a whole result is compared as one string.
 */
using Sward.Engine.UI;

namespace Sward.Engine.Tests.UI;

public class RichTextTests
{
    // Runs written as "text" or "[RRGGBBAA]text", separated by "|".
    [Theory]
    [InlineData("plain words", "plain words")]
    [InlineData("", "")]
    [InlineData("<color=#FF0000>red</color> rest", "[FF0000FF]red| rest")]
    [InlineData("gold <color=#FFD70080>half</color>", "gold |[FFD70080]half")]
    [InlineData("a<color=#FF0000>b<color=#0000FF>c</color>d</color>e", "a|[FF0000FF]b|[0000FFFF]c|[FF0000FF]d|e")]
    [InlineData("<COLOR=#00ff00>up</Color>", "[00FF00FF]up")]
    [InlineData("<color=#F00>short</color>", "[FF0000FF]short")]
    [InlineData("<color=#FFFFFF>left open", "[FFFFFFFF]left open")]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("x</color>y", "x</color>y")]
    [InlineData("<color=#FF0000 no end", "<color=#FF0000 no end")]
    [InlineData("1 < 2 <color=#000000>></color>", "1 < 2 |[000000FF]>")]
    public void Parse_splits_colour_spans_and_shows_other_tags_as_text(string source, string expected)
    {
        var runs = new List<TextRun>();

        // Colours nest: in the a to e case, closing blue returns to red for "d", and closing red
        // returns to no colour for "e". A tag that is malformed or has nothing to close stays in
        // the text.
        RichText.Parse(source, runs);

        Assert.Equal(expected, string.Join("|", runs.Select(Describe)));
    }

    [Fact]
    public void Text_runs_follow_the_value_and_tagged_runs_fade_with_the_text()
    {
        var text = new Text { Value = "<color=#FF000080>3</color>/10", Color = new Color(1, 1, 1, 0.5f) };

        Assert.Equal(2, text.Runs.Count);
        // The tag's colour replaces white, but its alpha is multiplied by the text's: 0x80 is 128,
        // so 0.5 * 128 / 255 gives about 0.25.
        Assert.Equal(new Color(1, 0, 0, 0.5f * 128 / 255f), text.ColorOf(text.Runs[0]));
        Assert.Equal(text.Color, text.ColorOf(text.Runs[1]));

        text.Value = "5/10";
        Assert.Equal("5/10", Assert.Single(text.Runs).Text.ToString());

        text.Value = "<b>5</b>";
        text.RichText = false;
        Assert.Equal(new TextRun("<b>5</b>", null), Assert.Single(text.Runs));
    }

    [Fact]
    public void A_value_set_from_characters_is_drawn_and_read_as_written_until_a_string_replaces_it()
    {
        var text = new Text { Value = "<color=#FF0000>old</color>" };
        var buffer = "x1250<color=#FF0000>".ToCharArray();

        // Takes four characters from index 1, "1250", leaving out the x and the tag around them.
        text.SetValue(buffer.AsSpan(1, 4));
        buffer[1] = '9';                                    // the text keeps its own copy
        Assert.Equal("1250", Assert.Single(text.Runs).Text.ToString());
        Assert.Equal("1250", text.Value);

        // SetValue does not parse tags, so this one stays as plain characters; assigning Value
        // further down brings parsing back.
        text.SetValue("12<color=#FF0000>");
        Assert.Equal(new TextRun("12<color=#FF0000>", null), Assert.Single(text.Runs));
        text.SetValue("");
        Assert.Empty(text.Runs);
        Assert.Equal("", text.Value);

        text.Value = "<color=#FF0000>7</color>";
        Assert.Equal("[FF0000FF]7", Describe(Assert.Single(text.Runs)));
    }

    private static string Describe(TextRun run) => run.Color is { } c ? $"[{Hex(c.R)}{Hex(c.G)}{Hex(c.B)}{Hex(c.A)}]{run.Text}" : run.Text.ToString();

    /// <summary>
    /// Rounds because a channel such as 128 / 255f times 255 may land just under 128, and a bare
    /// cast would then give 7F instead of 80.
    /// </summary>
    private static string Hex(float channel) => ((int)MathF.Round(channel * 255)).ToString("X2");
}
