namespace Sward.Engine.UI;

/// <summary>
/// A stretch of text drawn in one colour; null <see cref="Color"/> means the text's own colour. Its characters may
/// be a part of a longer text or of a reused buffer, so splitting or counting makes no new strings. Two runs are
/// equal when they hold the same characters in the same colour.
/// </summary>
public readonly record struct TextRun(ReadOnlyMemory<char> Text, Color? Color)
{
    public TextRun(string text, Color? color) : this(text.AsMemory(), color) { }

    public bool Equals(TextRun other) => Color == other.Color && Text.Span.SequenceEqual(other.Text.Span);

    public override int GetHashCode() => HashCode.Combine(string.GetHashCode(Text.Span), Color);
}
