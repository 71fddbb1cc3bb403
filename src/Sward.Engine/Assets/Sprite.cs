using System.Numerics;

namespace Sward.Engine.Assets;

/// <summary>
/// A picture for the UI, from a PNG file. <see cref="Border"/> (left, bottom, right, top pixels) marks the part
/// that stays unscaled when the sprite is drawn sliced.
/// </summary>
public sealed class Sprite(string name, string filePath, int width, int height)
{
    public string Name { get; } = name;

    /// <summary>Full path of the PNG file, for the renderer.</summary>
    public string FilePath { get; } = filePath;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public Vector4 Border { get; set; }

    public Vector2 NativeSize => new(Width, Height);
}
