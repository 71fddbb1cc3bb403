using Sward.Engine.Rendering.Animation;
using Sward.Engine.Rendering.Particles;
using Sward.Engine.Scenes;

namespace Sward.Engine.Rendering;

/// <summary>
/// What the renderer draws this frame: the active and enabled renderers, texts, particle systems and cameras of
/// the world. Components join when enabled and leave when disabled or destroyed. The world also advances particle
/// systems and animators here once per frame, right after the every-frame calls.
/// Mesh renderers that changed (moved with any parent, took another mesh, material or visibility, joined or left)
/// are also kept in a list for <see cref="TakeChangedRenderers"/>, so a renderer that keeps its own batches touches
/// only those and an idle field costs it nothing.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> cameras = [];
    private readonly List<Animator> animatorWalk = [];
    private readonly List<MeshRenderer> changed = [];
    // Off until someone takes the changes, so a world without a window keeps no list.
    private bool tracksChanges;

    static RenderRegistry() => Transform.RendererMoved = OnRendererTransformMoved;

    public ComponentSet<MeshRenderer> Renderers { get; } = new(r => r.RegistrySlot, (r, s) => r.RegistrySlot = s);

    public ComponentSet<Text3D> Texts { get; } = new(t => t.RegistrySlot, (t, s) => t.RegistrySlot = s);

    /// <summary>UI rectangles the world's labels are drawn clear of.</summary>
    public ComponentSet<UI.LabelClearArea> LabelClearAreas { get; } = new(a => a.RegistrySlot, (a, s) => a.RegistrySlot = s);

    /// <summary>Layers drawn over the ground where their masks are marked.</summary>
    public ComponentSet<GroundMask> GroundMasks { get; } = new(m => m.RegistrySlot, (m, s) => m.RegistrySlot = s);

    public ComponentSet<ParticleSystem> ParticleSystems { get; } = new(p => p.RegistrySlot, (p, s) => p.RegistrySlot = s);

    /// <summary>Animators, for views that read their state's pose hint.</summary>
    public ComponentSet<Animator> Animators { get; } = new(a => a.RegistrySlot, (a, s) => a.RegistrySlot = s);

    /// <summary>The camera enabled first among those enabled now, or null.</summary>
    public Camera? MainCamera => cameras.Count > 0 ? cameras[0] : null;

    /// <summary>
    /// Moves the mesh renderers changed since the last call into <paramref name="into"/> (cleared first), each once;
    /// the first call gives every enabled renderer. A renderer listed may since have been disabled or destroyed:
    /// check <see cref="Component.IsActiveAndEnabled"/>. Read each listed renderer's placement before the next call.
    /// </summary>
    public void TakeChangedRenderers(List<MeshRenderer> into)
    {
        into.Clear();
        if (!tracksChanges)
        {
            tracksChanges = true;
            for (int i = 0; i < Renderers.Count; i++) into.Add(Renderers[i]);
            return;
        }
        for (int i = 0; i < changed.Count; i++) changed[i].ChangeQueued = false;
        into.AddRange(changed);
        changed.Clear();
    }

    internal void MarkChanged(MeshRenderer renderer)
    {
        if (!tracksChanges || renderer.ChangeQueued) return;
        renderer.ChangeQueued = true;
        changed.Add(renderer);
    }

    /// <summary>Every moved transform that carries mesh renderers lands here, whichever world is current.</summary>
    private static void OnRendererTransformMoved(Transform t)
    {
        var list = t.SceneObject.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is MeshRenderer { Registry: { } registry } r) registry.MarkChanged(r);
    }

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
