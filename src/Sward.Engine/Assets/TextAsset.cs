namespace Sward.Engine.Assets;

/// <summary>A loaded text file; <see cref="Name"/> is the file name without extension.</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;

    public string Text { get; } = text;
}
