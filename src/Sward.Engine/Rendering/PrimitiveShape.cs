namespace Sward.Engine.Rendering;

/// <summary>
/// The built-in shapes. Each is centred on its object's origin and fits a 1 x 1 x 1 cube; a template scales it.
/// </summary>
public enum PrimitiveShape
{
    /// <summary>1 x 1 x 1.</summary>
    Box,

    /// <summary>Diameter 1.</summary>
    Sphere,

    /// <summary>Diameter 1, height 1, along y.</summary>
    Cylinder,

    /// <summary>Diameter 0.5, height 1 including the two half-sphere ends, along y.</summary>
    Capsule,

    /// <summary>Base of diameter 1 at y -0.5, apex at y +0.5.</summary>
    Cone,

    /// <summary>1 x 1 in x and z at y 0, facing +y (a floor tile).</summary>
    Plane,

    /// <summary>1 x 1 in x and y at z 0, facing -z (towards a camera that looks along +z).</summary>
    Quad,
}
