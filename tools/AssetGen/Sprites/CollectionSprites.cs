namespace Sward.AssetGen.Sprites;

/// <summary>
/// The pet portraits and cutter skin swatches under the names the shop windows load them by: "Pet" or "Skin"
/// followed by the row's id, all in the "UI" set.
/// </summary>
public static class CollectionSprites
{
    public static SpritePack Pack() => new("UI",
        "Pet portraits (PetN for pet id N) and cutter skin swatches (SkinN for skin id N), 128x128 with a soft shadow baked in.",
        [.. Renamed(PetSprites.Pack(), "pet_", "Pet"), .. Renamed(SkinSprites.Pack(), "skin_", "Skin")]);

    private static IEnumerable<Sprite> Renamed(SpritePack pack, string oldPrefix, string newPrefix) =>
        pack.Sprites.Select(s => s with { Name = newPrefix + s.Name[oldPrefix.Length..] });
}
