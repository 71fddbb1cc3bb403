namespace Sward.Engine.UI;

/// <summary>A stretch of text drawn in one colour; null <see cref="Color"/> means the text's own colour.</summary>
public readonly record struct TextRun(string Text, Color? Color);
