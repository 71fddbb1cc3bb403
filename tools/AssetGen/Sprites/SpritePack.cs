namespace Sward.AssetGen.Sprites;

/// <summary>Sprites that load together, written to assets/Atlas/&lt;Name&gt;/.</summary>
public sealed record SpritePack(string Name, string Summary, IReadOnlyList<Sprite> Sprites);
