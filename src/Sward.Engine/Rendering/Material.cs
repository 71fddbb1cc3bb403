namespace Sward.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour with alpha, an optional texture, and two switches. One instance is shared by
/// every renderer that uses it, so changing it changes them all; content registers materials in the asset store
/// under "Materials/" + name.
/// </summary>
public sealed class Material(string name, Color color)
{
    /// <summary>The asset folder materials are registered in.</summary>
    public const string AssetFolder = "Materials";

    public string Name { get; } = name;

    public Color Color { get; set; } = color;

    /// <summary>Full path of a PNG file, or null for a plain colour.</summary>
    public string? TexturePath { get; set; }

    /// <summary>Drawn after the solid surfaces, blended by alpha and without writing depth.</summary>
    public bool Transparent { get; set; }

    /// <summary>Drawn at its full colour, without the light's shading.</summary>
    public bool Unlit { get; set; }

    /// <summary>The asset path of a material name: "lock" is at "Materials/lock".</summary>
    public static string PathOf(string materialName) => AssetFolder + "/" + materialName;

    public override string ToString() => Name;
}
