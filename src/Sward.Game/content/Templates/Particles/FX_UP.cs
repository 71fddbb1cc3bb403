/*
 * Builds a one-shot particle template, which ContentCatalog registers under its path.
 */
namespace Sward.Game.Content;

using Sward.Engine;
using Sward.Engine.Rendering.Particles;
using Sward.Engine.Scenes;

/// <summary>The machine's upgrade effect: a short golden burst rising from its feet.</summary>
public static class FX_UP
{
    public const string Path = "Templates/Particles/FX_UP";

    public static SceneObject Build()
    {
        var root = new SceneObject("FX_UP");
        var ps = root.AddComponent<ParticleSystem>();
        ps.Duration = 1f;
        ps.Looping = false;
        ps.StartLifetime = 0.6f;
        ps.StartSpeed = 4f;
        ps.StartSize = 0.25f;
        ps.StartColor = new Color(1f, 0.82f, 0.25f);
        ps.EmissionRate = 24f;
        // The burst of 16 plus 24 a second over the one-second run makes about 40 particles, so
        // the cap of 64 is not reached.
        ps.BurstCount = 16;
        ps.GravityModifier = -0.2f;
        ps.Shape = ParticleShape.Cone;
        ps.ConeAngle = 20f;
        ps.ShapeRadius = 0.6f;
        ps.MaxParticles = 64;
        // Stays still when spawned; the spawner has to start it.
        ps.PlayOnEnable = false;
        return root;
    }
}
