using System.Numerics;

namespace Sward.Engine.Rendering.Particles;

/// <summary>One live particle, in world space; the renderer draws it as a camera-facing square of <see cref="Size"/>.</summary>
public struct Particle
{
    public Vector3 Position;

    public Vector3 Velocity;

    /// <summary>Seconds since birth, in the system's simulated time.</summary>
    public float Age;

    public float Lifetime;

    public float Size;

    public Color Color;

    /// <summary>0 at birth, 1 at death; the renderer may fade by it.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
