using Sward.Engine.Rendering.Animation;
using Sward.Engine.Rendering.Particles;
using Sward.Engine.Scenes;

namespace Sward.Engine.Rendering;

/// <summary>
/// What the renderer draws this frame: the active and enabled renderers, texts, particle systems and cameras of
/// the world. Components join when enabled and leave when disabled or destroyed. The world also advances particle
/// systems and animators here once per frame, right after the every-frame calls.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> cameras = [];
    private readonly List<Animator> animatorWalk = [];

    public ComponentSet<MeshRenderer> Renderers { get; } = new(r => r.RegistrySlot, (r, s) => r.RegistrySlot = s);

    /// <summary>Renderers marked static, grouped by parent for culling.</summary>
    public StaticRenderField StaticField { get; } = new();

    public ComponentSet<Text3D> Texts { get; } = new(t => t.RegistrySlot, (t, s) => t.RegistrySlot = s);

    public ComponentSet<ParticleSystem> ParticleSystems { get; } = new(p => p.RegistrySlot, (p, s) => p.RegistrySlot = s);

    /// <summary>Animators, for views that read their state's pose hint.</summary>
    public ComponentSet<Animator> Animators { get; } = new(a => a.RegistrySlot, (a, s) => a.RegistrySlot = s);

    /// <summary>The camera enabled first among those enabled now, or null.</summary>
    public Camera? MainCamera => cameras.Count > 0 ? cameras[0] : null;

    internal void AddCamera(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    /// <summary>Moves particles and animators on by one frame of scaled time.</summary>
    internal void Advance(float deltaTime)
    {
        var systems = ParticleSystems;
        for (int i = 0; i < systems.Count; i++) systems[i].Advance(deltaTime);

        // Animator events run game code that may enable or disable animators; walk a copy.
        Animators.CopyTo(animatorWalk);
        for (int i = 0; i < animatorWalk.Count; i++)
        {
            var animator = animatorWalk[i];
            if (!animator.IsActiveAndEnabled) continue;
            try { animator.Advance(deltaTime); } catch (Exception e) { ComponentRegistry.Report(e, animator, "animation"); }
        }
        animatorWalk.Clear();
    }
}
