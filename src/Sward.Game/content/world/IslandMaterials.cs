namespace Sward.Game.Content;

using Sward.Engine;
using Sward.Engine.Rendering;

/// <summary>Which surface of an island a material paints, so a season knows how to shift it.</summary>
public enum SurfaceRole
{
    Lawn,
    Shore,
    Foliage,
    Shallows,
    Grass,
}

/// <summary>
/// One shared material per surface of each island shape, and their seasonal copies, made once and reused, so an
/// island's surfaces still batch together whatever its season.
/// </summary>
public sealed class IslandMaterials
{
    private static readonly IslandMaterials?[] byShape = new IslandMaterials?[IslandLooks.Palettes.Count];
    private static readonly Dictionary<Material, SurfaceRole> roles = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<(Material, IslandSeason), Material> seasonal = [];

    public Material Lawn { get; }
    public Material Shore { get; }
    public Material Shallows { get; }
    public Material Foliage { get; }
    public Material Trunk { get; }
    public Material Rock { get; }
    public Material Fence { get; }
    public Material PropMain { get; }
    public Material PropAccent { get; }

    private IslandMaterials(IslandPalette p)
    {
        Lawn = Role(new Material("Lawn" + p.Name, p.Lawn), SurfaceRole.Lawn);
        Shore = Role(new Material("Shore" + p.Name, p.Shore), SurfaceRole.Shore);
        Shallows = Role(new Material("Shallows" + p.Name, p.Shallows), SurfaceRole.Shallows);
        Foliage = Role(new Material("Foliage" + p.Name, p.Foliage), SurfaceRole.Foliage);
        Trunk = new Material("Trunk" + p.Name, p.Trunk);
        Rock = new Material("Rock" + p.Name, p.Rock);
        Fence = new Material("Fence" + p.Name, p.Fence);
        PropMain = new Material("Prop" + p.Name, p.PropMain);
        PropAccent = new Material("PropAccent" + p.Name, p.PropAccent);
        // Embers glow in the dusk of their island.
        PropAccent.Unlit = p.Props == ShoreProps.LavaRocks;
        // Shore props that are plants turn with the season like the trees.
        if (p.Props is ShoreProps.Pines or ShoreProps.Lavender or ShoreProps.Flowers) Role(PropMain, SurfaceRole.Foliage);
    }

    /// <summary>The materials of island shape <paramref name="shape"/> (1 to 9).</summary>
    public static IslandMaterials For(int shape)
    {
        int index = ((shape - 1) % byShape.Length + byShape.Length) % byShape.Length;
        return byShape[index] ??= new IslandMaterials(IslandLooks.Palettes[index]);
    }

    /// <summary>Marks a material made elsewhere (the grass tufts) as one the seasons shift.</summary>
    public static void AddRole(Material material, SurfaceRole role) => roles.TryAdd(material, role);

    /// <summary>The season's copy of <paramref name="material"/>; the material itself when the season leaves it alone.</summary>
    public static Material InSeason(Material material, IslandSeason season)
    {
        if (!roles.TryGetValue(material, out var role)) return material;
        if (seasonal.TryGetValue((material, season), out var made)) return made;
        var colour = Shift(material.Color, role, season);
        made = colour == material.Color ? material : new Material(material.Name + season.Name, colour);
        seasonal[(material, season)] = made;
        return made;
    }

    /// <summary>The colour of a surface in a season.</summary>
    public static Color Shift(Color colour, SurfaceRole role, IslandSeason season) => role switch
    {
        SurfaceRole.Lawn => Color.Lerp(colour, season.Lawn, season.LawnShare),
        SurfaceRole.Shore => Color.Lerp(colour, season.Shore, season.ShoreShare),
        SurfaceRole.Foliage => Color.Lerp(colour, season.Foliage, season.FoliageShare),
        SurfaceRole.Shallows => Color.Lerp(colour, season.Shallows, season.ShallowsShare),
        _ => new Color(colour.R * season.GrassTint.R, colour.G * season.GrassTint.G, colour.B * season.GrassTint.B, colour.A),
    };

    private static Material Role(Material material, SurfaceRole role)
    {
        roles[material] = role;
        return material;
    }
}
