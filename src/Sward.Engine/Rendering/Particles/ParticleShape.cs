namespace Sward.Engine.Rendering.Particles;

/// <summary>Where particles are born and which way they leave.</summary>
public enum ParticleShape
{
    /// <summary>Anywhere inside a ball of the shape radius, moving outwards from its centre.</summary>
    Sphere,

    /// <summary>On a disc of the shape radius across the object's up axis, moving up and spreading by the cone angle.</summary>
    Cone,
}
