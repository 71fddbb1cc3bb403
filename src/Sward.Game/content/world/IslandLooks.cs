namespace Sward.Game.Content;

using Sward.Engine;

/// <summary>What stands along an island's shore, one style per island shape.</summary>
public enum ShoreProps
{
    Flowers,
    HayBales,
    Palms,
    StandingStones,
    Lavender,
    Pines,
    Cacti,
    Mushrooms,
    LavaRocks,
}

/// <summary>The colours of one island shape and what stands on its shore.</summary>
public sealed record IslandPalette(
    string Name,
    Color Lawn,
    Color Shore,
    Color Shallows,
    Color Foliage,
    Color Trunk,
    Color Rock,
    Color Fence,
    Color PropMain,
    Color PropAccent,
    ShoreProps Props);

/// <summary>
/// How a later round of the same shape differs: each surface moves a share of the way towards the season's colour,
/// and the grass and the sea take a tint.
/// </summary>
public sealed record IslandSeason(
    string Name,
    Color Lawn, float LawnShare,
    Color Shore, float ShoreShare,
    Color Foliage, float FoliageShare,
    Color Shallows, float ShallowsShare,
    Color GrassTint,
    Color SeaTint);

/// <summary>
/// The look of every island: one palette per island shape (the nine templates the levels cycle through) and one
/// season per round of them, so two islands of the same shape in different rounds still read as different places.
/// </summary>
public static class IslandLooks
{
    private static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Shape 1 first.</summary>
    public static readonly IReadOnlyList<IslandPalette> Palettes =
    [
        new("Meadow", Hex(0x8FC95A), Hex(0xF0D28C), Hex(0x5CC6E8), Hex(0x3FA34D), Hex(0x7A4B2A), Hex(0x8E8A86), Hex(0xF6EEDF), Hex(0xFF5A6E), Hex(0xFFE15A), ShoreProps.Flowers),
        new("Farm", Hex(0xA9D05E), Hex(0xE9C07A), Hex(0x62C2D6), Hex(0x4F9E3A), Hex(0x8A5A32), Hex(0x9A8E80), Hex(0xC8553D), Hex(0xE8C46A), Hex(0xC9A048), ShoreProps.HayBales),
        new("Beach", Hex(0x5ED49A), Hex(0xFFF0C2), Hex(0x3FE0D0), Hex(0x2FB36A), Hex(0xA8784A), Hex(0xC9C0B0), Hex(0xFFFFFF), Hex(0xFF7A4A), Hex(0xFFFFFF), ShoreProps.Palms),
        new("Highland", Hex(0x6DB35A), Hex(0xB8B2A8), Hex(0x4FA6C8), Hex(0x2F7F4A), Hex(0x5E4430), Hex(0x6E6C72), Hex(0x9C8A70), Hex(0x8A8890), Hex(0x6E6C72), ShoreProps.StandingStones),
        new("Lavender", Hex(0x9CCB6C), Hex(0xE6C7A0), Hex(0x6CB8E0), Hex(0x5E9E52), Hex(0x7A5238), Hex(0xA29A96), Hex(0xF2EAF6), Hex(0x9B6BD6), Hex(0x6E9E4A), ShoreProps.Lavender),
        new("Pine", Hex(0x66B85A), Hex(0xC9A574), Hex(0x3E98B0), Hex(0x1F6E45), Hex(0x5A3A22), Hex(0x7E7A76), Hex(0x8A5A32), Hex(0x1F6E45), Hex(0x5A3A22), ShoreProps.Pines),
        new("Oasis", Hex(0xB7C96A), Hex(0xEDB46E), Hex(0x2FC8B8), Hex(0x6E9E3A), Hex(0x9A6A3A), Hex(0xC08A5A), Hex(0xE8D8B0), Hex(0x3E9E4E), Hex(0xFF9EC0), ShoreProps.Cacti),
        new("Toadstool", Hex(0x78C870), Hex(0xEAC9B4), Hex(0x7AC8F0), Hex(0x3F9E6E), Hex(0x8A5A3A), Hex(0x9E94A6), Hex(0xFFF4E8), Hex(0xE8403A), Hex(0xFFF6EE), ShoreProps.Mushrooms),
        new("Ember", Hex(0x86BE5A), Hex(0x5E5458), Hex(0x2E6E98), Hex(0x3E8A44), Hex(0x3A2C28), Hex(0x4A4246), Hex(0x6A5A50), Hex(0x3A3236), Hex(0xFF6A2A), ShoreProps.LavaRocks),
    ];

    /// <summary>Round 1 (levels 1 to 9) first.</summary>
    public static readonly IReadOnlyList<IslandSeason> Seasons =
    [
        new("Summer", Color.White, 0f, Color.White, 0f, Color.White, 0f, Color.White, 0f, Color.White, Color.White),
        new("Autumn", Hex(0xC8A848), 0.65f, Hex(0xE0A060), 0.25f, Hex(0xE8641E), 0.8f, Hex(0x5E8E8A), 0.4f, new Color(1f, 0.8f, 0.5f), new Color(0.86f, 0.92f, 0.88f)),
        new("Winter", Hex(0xE4F0F4), 0.62f, Hex(0xFAFCFF), 0.8f, Hex(0xE8F2F6), 0.6f, Hex(0xD6ECF6), 0.85f, new Color(0.78f, 0.9f, 1f), new Color(0.72f, 0.82f, 0.95f)),
        new("Blossom", Hex(0x6EE06A), 0.3f, Hex(0xFFE6D6), 0.3f, Hex(0xFF86B4), 0.75f, Hex(0x4AE8D8), 0.5f, new Color(0.95f, 1f, 0.85f), new Color(0.85f, 1f, 1f)),
    ];

    /// <summary>The palette of a template number (1 to 9); out-of-range numbers wrap.</summary>
    public static IslandPalette PaletteOf(int shape) => Palettes[((shape - 1) % Palettes.Count + Palettes.Count) % Palettes.Count];

    /// <summary>The season of a level: each pass through the nine shapes is one round; rounds past the last wrap.</summary>
    public static IslandSeason SeasonOf(int levelId) => Seasons[Math.Max(0, levelId - 1) / Palettes.Count % Seasons.Count];
}
