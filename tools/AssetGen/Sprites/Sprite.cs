using Sward.AssetGen.Imaging;

namespace Sward.AssetGen.Sprites;

/// <summary>One generated image with what a renderer needs to know about it.</summary>
public sealed record Sprite(string Name, string Description, Canvas Image, NineSlice? Border = null);
