namespace Sward.Game.Content;

using Sward.Engine;
using Sward.Engine.Assets;
using Sward.Game.Data;

/// <summary>The colours and sprites of the HUD, the upgrade window and the prop window beyond the shared ones.</summary>
internal static class HudLook
{
    /// <summary>The dot on the gear while something waits behind it.</summary>
    public static readonly Color Badge = Color.FromBytes(0xF0, 0x3C, 0x32);

    // Dark warm rows, so white text and the green attribute value both stand out.
    public static readonly Color RowBack = Color.FromBytes(0x7B, 0x4A, 0x2A);
    public static readonly Color IconFrame = Color.FromBytes(0xFF, 0xE9, 0xC4);
    public static readonly Color RowBarBack = new(0.2f, 0.1f, 0.04f, 0.75f);
    public static readonly Color LevelSplit = new(0.2f, 0.12f, 0.06f, 0.7f);
    public static readonly Color IconPlate = Color.FromBytes(0xFF, 0xD9, 0x8A);
    public static readonly Color LevelBack = new(1f, 0.96f, 0.88f, 0.92f);
    public static readonly Color BonusBack = Color.FromBytes(0xFF, 0xF4, 0xE0);
    public static readonly Color StarGlow = new(1f, 0.9f, 0.45f, 0.7f);
    public static readonly Color BonusTime = Color.FromBytes(0x5A, 0x3B, 0x1E);

    public static Sprite? Ad => LocalAssetMgr.Instance.Load_UISprite("Common", "ad");

    public static Sprite? Circle => LocalAssetMgr.Instance.Load_UISprite("Common", "circle");
}
