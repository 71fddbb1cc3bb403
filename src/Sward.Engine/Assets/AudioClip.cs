namespace Sward.Engine.Assets;

/// <summary>A sound file; the audio device plays it from <see cref="FilePath"/>.</summary>
public sealed class AudioClip(string name, string filePath, float lengthSeconds)
{
    public string Name { get; } = name;

    public string FilePath { get; } = filePath;

    public float LengthSeconds { get; } = lengthSeconds;
}
