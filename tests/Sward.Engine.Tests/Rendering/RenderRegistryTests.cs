/*
 * Checks which mesh renderers the world's render registry holds, and how renderers share meshes
 * and materials, also after an object is copied. Renderers enter and leave the registry as their
 * component or object is enabled, deactivated or destroyed, and the tests compare snapshots taken
 * by Registered after such changes. The order inside the registry is not relied on, so snapshots
 * are sorted by name before they are compared. The last tests cover what a copy takes over from
 * its original and how meshes guard and count their changes.
 */
using Sward.Engine.Hosting;
using Sward.Engine.Rendering;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Rendering.Particles;
using Sward.Engine.Scenes;
using EngineWorld = Sward.Engine.Core.World;

namespace Sward.Engine.Tests.Rendering;

public sealed class RenderRegistryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up in the current world at each use, so it follows the host that the running test
    /// created.
    /// </summary>
    private static ComponentSet<MeshRenderer> Renderers => EngineWorld.Rendering.Renderers;

    private static MeshRenderer MakeRenderer(string name) => new SceneObject(name).AddComponent<MeshRenderer>();

    /// <summary>
    /// Copies the set into a list that later changes to the registry do not touch, and that can be
    /// sorted for comparison.
    /// </summary>
    private static List<MeshRenderer> Registered()
    {
        var list = new List<MeshRenderer>();
        foreach (var r in Renderers) list.Add(r);
        return list;
    }

    [Fact]
    public void Renderers_leave_the_registry_when_disabled_deactivated_or_destroyed_and_return_when_enabled()
    {
        var a = MakeRenderer("a");
        var b = MakeRenderer("b");
        var c = MakeRenderer("c");
        var d = MakeRenderer("d");
        Assert.Equal([a, b, c, d], Registered().OrderBy(r => r.Name));

        a.Enabled = false;
        b.SceneObject.SetActive(false);
        SceneObject.Destroy(c.SceneObject);
        // Destroy is deferred: the renderer stays registered until the frame has been stepped.
        // Disabling and deactivating need no step.
        Assert.Contains(c, Registered());
        host.Step();
        Assert.Equal([d], Registered());

        a.Enabled = true;
        b.SceneObject.SetActive(true);
        // DestroyImmediate takes the renderer out within the call, so no step follows before the
        // check.
        Component.DestroyImmediate(d);
        Assert.Equal([a, b], Registered().OrderBy(r => r.Name));
    }

    [Fact]
    public void Removing_from_the_middle_keeps_every_other_renderer_reachable()
    {
        var renderers = Enumerable.Range(0, 6).Select(i => MakeRenderer("r" + i)).ToList();

        // Takes entries out of the middle and the front and puts one back, leaving r2 to r5.
        // Bookkeeping of positions that went wrong on a removal would lose or repeat one of them.
        renderers[1].Enabled = false;
        renderers[4].Enabled = false;
        renderers[0].Enabled = false;
        renderers[4].Enabled = true;

        Assert.Equal(["r2", "r3", "r4", "r5"], Registered().Select(r => r.Name).Order());
        // r0 and r1 are already disabled here. Disabling them again must not remove anything else
        // or upset the count.
        foreach (var r in renderers) r.Enabled = false;
        Assert.Equal(0, Renderers.Count);
    }

    [Fact]
    public void A_renderer_under_an_inactive_parent_is_not_registered_until_the_parent_is_active()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        // The child itself is active, so only its parent keeps the new renderer out of the
        // registry.
        child.AddComponent<MeshRenderer>();

        Assert.Equal(0, Renderers.Count);
        parent.SetActive(true);
        Assert.Equal(1, Renderers.Count);
    }

    [Fact]
    public void Swapping_by_name_shares_one_material_instance_across_renderers()
    {
        var locked = new Material("lock", Color.FromBytes(90, 90, 90));
        // SetMaterialByName finds a material by its name through the asset path that PathOf
        // builds, so it must be registered under that path.
        EngineWorld.Assets.Register(Material.PathOf("lock"), locked);
        var first = MakeRenderer("first");
        var second = MakeRenderer("second");

        Assert.True(first.SetMaterialByName("lock"));
        Assert.True(second.SetMaterialByName("lock"));
        Assert.Same(locked, first.SharedMaterial);
        Assert.Same(first.SharedMaterial, second.SharedMaterial);

        // An unknown name returns false and leaves the present material in place.
        Assert.False(first.SetMaterialByName("missing"));
        Assert.Same(locked, first.SharedMaterial);
    }

    [Fact]
    public void A_copy_shares_mesh_and_material_and_settings_but_starts_without_the_originals_run_time_state()
    {
        var material = new Material("grass", Color.White);
        var controller = new AnimatorController("Heap");
        controller.AddState("Idle", 1f, looping: true);
        controller.AddState("Show", 1f, looping: true);
        controller.AddBool("Show");
        controller.AddBoolTransition("Idle", "Show", "Show", true);
        var original = new SceneObject("Grass");
        // Kept inactive until the components are set up, so that the particles play with the burst
        // of 4 and the animator starts with its controller.
        original.SetActive(false);
        var renderer = original.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cone;
        renderer.SharedMaterial = material;
        var particles = original.AddComponent<ParticleSystem>();
        particles.BurstCount = 4;
        particles.EmissionRate = 0f;
        particles.StartLifetime = 5f;
        var animator = original.AddComponent<Animator>();
        animator.Controller = controller;
        original.SetActive(true);
        // Gives the original some run-time state: within one step the animator goes from Idle to
        // Show and the particle system makes its 4 particles.
        animator.SetBool("Show", true);
        host.Step();
        // The copy must not make its own particles, so any it had would have been copied.
        particles.PlayOnEnable = false;

        var copy = SceneObject.Instantiate(original);

        var copiedRenderer = copy.GetComponent<MeshRenderer>()!;
        Assert.Same(Mesh.Cone, copiedRenderer.Mesh);
        Assert.Same(material, copiedRenderer.SharedMaterial);
        Assert.Contains(copiedRenderer, Registered());
        var copiedParticles = copy.GetComponent<ParticleSystem>()!;
        Assert.Equal(4, copiedParticles.BurstCount);
        Assert.Equal(4, particles.ParticleCount);
        Assert.Equal(0, copiedParticles.ParticleCount);
        var copiedAnimator = copy.GetComponent<Animator>()!;
        Assert.Same(controller, copiedAnimator.Controller);
        Assert.Equal("Show", animator.CurrentStateName);
        // The copy shares the controller but begins in its first state with the bool unset,
        // although the original has already moved on.
        Assert.Equal("Idle", copiedAnimator.CurrentStateName);
        Assert.False(copiedAnimator.GetBool("Show"));
    }

    [Fact]
    public void Primitive_meshes_are_shared_and_cannot_be_changed_while_generated_ones_count_their_changes()
    {
        Assert.Same(Mesh.Box, Mesh.For(PrimitiveShape.Box));
        // A primitive is one instance used by whoever asks for it, so a change would reach its
        // other users. It throws instead.
        Assert.Throws<InvalidOperationException>(() => Mesh.Quad.MarkChanged());

        var heap = new Mesh("heap");
        heap.SetData([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [new(0, 0, -1), new(0, 0, -1), new(0, 0, -1)], [0, 2, 1]);
        heap.MarkChanged();

        // SetData and MarkChanged each add one to the version.
        Assert.Equal(2, heap.Version);
        // Index 1 points past the single vertex. The data is rejected before anything is replaced,
        // so the three earlier indices remain.
        Assert.Throws<ArgumentException>(() => heap.SetData([new(0, 0, 0)], [new(0, 0, -1)], [0, 0, 1]));
        Assert.Equal(3, heap.Indices.Length);
    }
}
