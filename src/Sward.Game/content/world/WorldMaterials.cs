/*
 * Holds the world's materials as static instances, created once when the class is first used and
 * shared by whatever draws with them. Because of that sharing, changing a material at run time
 * changes every part that uses it. Templates take most of them straight from the fields; Register
 * also publishes a few in the asset store under a path made from the material's name, and
 * ForGrassLevel picks the grass one by level.
 */
namespace Sward.Game.Content;

using Sward.Engine;
using Sward.Engine.Assets;
using Sward.Engine.Rendering;
using Sward.Game.World;

/// <summary>The world's warm low-poly palette, one shared material per surface so the renderer batches them.</summary>
public static class WorldMaterials
{
    public static readonly Material GrassSoft = new("GrassSoft", Color.FromBytes(0x5C, 0xC9, 0x3A));
    public static readonly Material GrassMedium = new("GrassMedium", Color.FromBytes(0x2E, 0x9E, 0x3C));
    public static readonly Material GrassHard = new("GrassHard", Color.FromBytes(0xB5, 0xC8, 0x2E));
    public static readonly Material Lawn = new("Lawn", Color.FromBytes(0x8F, 0xC9, 0x5A));
    public static readonly Material Sand = new("Sand", Color.FromBytes(0xF0, 0xD2, 0x8C));
    public static readonly Material Deck = new("Deck", Color.FromBytes(0xB9, 0x7A, 0x45));
    public static readonly Material DeckDark = new("DeckDark", Color.FromBytes(0x8A, 0x55, 0x2E));
    public static readonly Material Hull = new("Hull", Color.FromBytes(0xE8, 0x5D, 0x3F));
    public static readonly Material Rail = new("Rail", Color.FromBytes(0xF6, 0xEE, 0xDF));
    public static readonly Material Rock = new("Rock", Color.FromBytes(0x8E, 0x8A, 0x86));
    public static readonly Material TreeTrunk = new("TreeTrunk", Color.FromBytes(0x7A, 0x4B, 0x2A));
    public static readonly Material TreeTop = new("TreeTop", Color.FromBytes(0x3F, 0xA3, 0x4D));
    public static readonly Material Fruit = new("Fruit", Color.FromBytes(0xF2, 0x4B, 0x3C));
    public static readonly Material FruitBush = new("FruitBush", Color.FromBytes(0x2F, 0x8A, 0x45));
    /// <summary>
    /// The name "role01", not the field's name, forms the path it is registered under, so renaming
    /// the material breaks lookups while renaming the field does not. The same holds for "role02"
    /// below.
    /// </summary>
    public static readonly Material Skin = new("role01", Color.FromBytes(0x3D, 0x7D, 0xE0));
    public static readonly Material Gold = new("role02", Color.FromBytes(0xFF, 0xC8, 0x2E));
    public static readonly Material Face = new("Face", Color.FromBytes(0xFF, 0xD3, 0xA8));
    public static readonly Material Hair = new("Hair", Color.FromBytes(0x4A, 0x2F, 0x22));
    public static readonly Material Trousers = new("Trousers", Color.FromBytes(0x2D, 0x35, 0x4F));
    // The worn skin repaints every part drawn with these two (see MachinePaint); they start in the first skin's colours.
    public static readonly Material MachineBody = new(MachinePaint.BodyMaterialName, Color.FromBytes(0xE8, 0x48, 0x3E));
    public static readonly Material MachineTrim = new(MachinePaint.TrimMaterialName, Color.FromBytes(0xFF, 0xD4, 0x4A));
    public static readonly Material MachineDark = new("MachineDark", Color.FromBytes(0x33, 0x33, 0x3A));
    public static readonly Material Metal = new("Metal", Color.FromBytes(0xC9, 0xCE, 0xD6));
    public static readonly Material Bed = new("Bed", Color.FromBytes(0x6E, 0x4A, 0x2C));
    /// <summary>
    /// The alpha in the colour goes together with Transparent; Unlit keeps the glow's colour
    /// independent of the scene's light.
    /// </summary>
    public static readonly Material HeapGlow = new("HeapGlow", new Color(1f, 0.86f, 0.3f, 0.45f)) { Transparent = true, Unlit = true };
    public static readonly Material Aura = new("Aura", new Color(0.3f, 0.65f, 1f, 0.45f)) { Transparent = true, Unlit = true };
    public static readonly Material FullGlow = new("FullGlow", new Color(1f, 0.25f, 0.18f, 0.75f)) { Transparent = true, Unlit = true };
    public static readonly Material SellPad = new("SellPad", Color.FromBytes(0xFF, 0xB3, 0x1F));
    public static readonly Material Wall = new("Wall", Color.FromBytes(0xD9, 0xA0, 0x6A));
    /// <summary>
    /// The same colour as Wall written as fractions (0xD9 is 217 / 255 = 0.85) with alpha 0.35.
    /// WallTopT pairs with WallTop in the same way, so a new wall colour has to be entered in both.
    /// </summary>
    public static readonly Material WallT = new("WallT", new Color(0.85f, 0.63f, 0.42f, 0.35f)) { Transparent = true };
    public static readonly Material WallTop = new("WallTop", Color.FromBytes(0xB0, 0x72, 0x44));
    public static readonly Material WallTopT = new("WallTopT", new Color(0.69f, 0.45f, 0.27f, 0.35f)) { Transparent = true };

    /// <summary>The materials the world looks up by name.</summary>
    public static void Register(AssetStore assets)
    {
        // Only the materials listed here can be found by path; one that is newly looked up by name
        // must be added to the list.
        foreach (var material in (ReadOnlySpan<Material>)[Skin, Gold, Wall, WallT, WallTop, WallTopT])
            assets.Register(Material.PathOf(material.Name), material);
    }

    /// <summary>
    /// Has an answer for any number: 3 and above give GrassHard, so 5 does too, while 1, 0 and
    /// negative levels fall through to GrassSoft.
    /// </summary>
    public static Material ForGrassLevel(int grassLevel) => grassLevel switch
    {
        >= 3 => GrassHard,
        2 => GrassMedium,
        _ => GrassSoft,
    };
}
