namespace Sward.Game.Meta;

using Sward.Engine;

/// <summary>
/// The cutter skins' two colours, the same as on their cards in the skin window: the body paints the mower's hood
/// and the trailer's deck and cover, the accent its trim, motor and pennant. Windows that draw a skin read them here.
/// </summary>
public static class SkinColours
{
    public readonly record struct SkinLook(int Id, Color Body, Color Accent);

    public static readonly IReadOnlyList<SkinLook> All =
    [
        new(1001, Color.FromBytes(0xE8, 0x48, 0x3E), Color.FromBytes(0xFF, 0xD4, 0x4A)),
        new(1002, Color.FromBytes(0x3F, 0x8F, 0xE8), Color.FromBytes(0xF4, 0xF8, 0xFF)),
        new(1003, Color.FromBytes(0x4D, 0xB8, 0x5A), Color.FromBytes(0xF5, 0xE5, 0x6B)),
        new(1004, Color.FromBytes(0xFF, 0xC5, 0x3A), Color.FromBytes(0x3A, 0x38, 0x44)),
        new(1005, Color.FromBytes(0xA5, 0x5B, 0xE0), Color.FromBytes(0xFF, 0x92, 0xC8)),
        new(1006, Color.FromBytes(0xFF, 0x88, 0x38), Color.FromBytes(0xFF, 0xF0, 0xD2)),
        new(1007, Color.FromBytes(0x33, 0xC2, 0xAE), Color.FromBytes(0xF7, 0xB5, 0x3A)),
        new(1008, Color.FromBytes(0x3A, 0x40, 0x60), Color.FromBytes(0x5F, 0xF2, 0xC4)),
    ];

    /// <summary>The look of <paramref name="skinId"/>; false for an id without one (the machine keeps its colours).</summary>
    public static bool TryGet(int skinId, out SkinLook look)
    {
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].Id != skinId) continue;
            look = All[i];
            return true;
        }
        look = default;
        return false;
    }
}
