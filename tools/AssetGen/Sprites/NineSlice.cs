namespace Sward.AssetGen.Sprites;

/// <summary>Pixel borders that stay unscaled when a sprite is stretched as a 9-slice.</summary>
public readonly record struct NineSlice(int Left, int Right, int Top, int Bottom)
{
    public static NineSlice Uniform(int border) => new(border, border, border, border);
}
