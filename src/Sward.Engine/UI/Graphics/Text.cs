using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>
/// A text drawn in its rectangle. With <see cref="RichText"/> on, colour tags in <see cref="Value"/> colour parts of
/// it (see <see cref="UI.RichText"/>): a tagged run takes the tag's red, green and blue, and its alpha times the
/// text's alpha, so fading the text fades every run. Open for derived texts such as counters.
/// </summary>
public class Text : Graphic
{
    [Authored] private string value = "";
    [Authored] private int fontSize = 30;
    [Authored] private TextAlignment alignment = TextAlignment.UpperLeft;
    [Authored] private bool bold;
    [Authored] private bool wrap = true;
    [Authored] private bool richText = true;
    [Authored] private bool shrinkToFit;

    private readonly List<TextRun> runs = [];
    private string? parsedValue;
    private bool parsedAsRich;

    // A value set from characters lives here, drawn as it is, until someone asks for it as a string.
    private char[] chars = [];
    private int charCount;
    private bool valueInChars;
    private bool charsParsed;

    public string Value
    {
        get
        {
            if (valueInChars && !value.AsSpan().SequenceEqual(chars.AsSpan(0, charCount)))
                value = new string(chars, 0, charCount);
            return value;
        }
        set
        {
            this.value = value ?? "";
            valueInChars = false;
        }
    }

    /// <summary>
    /// Shows these characters, copied into a buffer the text keeps, so a counter that changes every frame makes no
    /// string; <see cref="Value"/> makes one only when asked. Colour tags are not read from them.
    /// </summary>
    public void SetValue(ReadOnlySpan<char> text)
    {
        if (valueInChars && text.SequenceEqual(chars.AsSpan(0, charCount))) return;
        if (text.Length > chars.Length) chars = new char[Math.Max(text.Length, chars.Length * 2)];
        text.CopyTo(chars);
        charCount = text.Length;
        valueInChars = true;
        charsParsed = false;
    }

    /// <summary>Height of a line in canvas units.</summary>
    public int FontSize
    {
        get => fontSize;
        set => fontSize = Math.Max(0, value);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => alignment = value;
    }

    public bool Bold
    {
        get => bold;
        set => bold = value;
    }

    /// <summary>True breaks lines between words to fit the width; false lets a line run past the rectangle.</summary>
    public bool Wrap
    {
        get => wrap;
        set => wrap = value;
    }

    /// <summary>
    /// True keeps the text on one line inside its rectangle: a value wider than the rectangle is drawn smaller,
    /// never wrapped or cut, so a growing number stays whole and readable.
    /// </summary>
    public bool ShrinkToFit
    {
        get => shrinkToFit;
        set => shrinkToFit = value;
    }

    /// <summary>True reads colour tags; false shows the value exactly as written.</summary>
    public bool RichText
    {
        get => richText;
        set => richText = value;
    }

    /// <summary>The value split into coloured runs, parsed again only after the value changes.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (valueInChars)
            {
                if (!charsParsed)
                {
                    runs.Clear();
                    if (charCount > 0) runs.Add(new TextRun(chars.AsMemory(0, charCount), null));
                    charsParsed = true;
                    parsedValue = null;
                }
                return runs;
            }
            if (!ReferenceEquals(parsedValue, value) || parsedAsRich != richText)
            {
                if (richText) UI.RichText.Parse(value, runs);
                else
                {
                    runs.Clear();
                    if (value.Length > 0) runs.Add(new TextRun(value, null));
                }
                parsedValue = value;
                parsedAsRich = richText;
            }
            return runs;
        }
    }

    /// <summary>The colour a run is drawn in, before canvas-group alpha.</summary>
    public Color ColorOf(TextRun run) =>
        run.Color is { } tagged ? tagged with { A = tagged.A * Color.A } : Color;
}
