/*
 * Checks that the render registry reports a mesh renderer once after it changed, however often it
 * did, and leaves out those that stayed still. The constructor builds a tool with two child
 * renderers and takes the first list, so each test starts with nothing pending. A test then makes
 * changes, calls TakeAndRead and compares the result. Taking empties the registry's list, and
 * reading the placements afterwards imitates a renderer that has used what it took.
 */
using System.Numerics;
using Sward.Engine.Hosting;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using EngineWorld = Sward.Engine.Core.World;

namespace Sward.Engine.Tests.Rendering;

/// <summary>The registry's list of changed mesh renderers, which lets a renderer keep batches of still items.</summary>
public sealed class RendererChangeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// One list serves each take and is overwritten by the next, so a result must be checked before
    /// TakeAndRead is called again.
    /// </summary>
    private readonly List<MeshRenderer> taken = [];
    private readonly SceneObject tool;
    private readonly MeshRenderer item;
    private readonly MeshRenderer neighbour;

    public RendererChangeTests()
    {
        tool = new SceneObject("tool");
        item = Child("item");
        neighbour = Child("neighbour");
        // New renderers count as changed. Without this take, item and neighbour would turn up in
        // the first list of each test.
        TakeAndRead();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The object is parented before the renderer is added, and false keeps its local placement, so
    /// the child sits at the tool's origin.
    /// </summary>
    private MeshRenderer Child(string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(tool.Transform, false);
        return obj.AddComponent<MeshRenderer>();
    }

    /// <summary>Takes the changes and reads each placement, as a renderer does.</summary>
    private List<MeshRenderer> TakeAndRead()
    {
        EngineWorld.Rendering.TakeChangedRenderers(taken);
        foreach (var r in taken) _ = r.Transform.LocalToWorld;
        return taken;
    }

    [Fact]
    public void The_first_take_gives_every_enabled_renderer_and_still_ones_are_never_listed_again()
    {
        // Creating a second host makes its world the current one. The objects below belong to it,
        // and the tool's renderers do not appear in its list.
        var other = new HeadlessHost();
        try
        {
            var a = new SceneObject("a").AddComponent<MeshRenderer>();
            var b = new SceneObject("b").AddComponent<MeshRenderer>();
            var still = new SceneObject("c").AddComponent<MeshRenderer>();
            // A renderer disabled before the first take is left out of it.
            new SceneObject("off").AddComponent<MeshRenderer>().Enabled = false;
            Assert.Equal([a, b, still], TakeAndRead().OrderBy(r => r.Name));
            other.StepFrames(3);
            Assert.Empty(TakeAndRead());
        }
        finally
        {
            other.Dispose();
            // Makes the test's own world current again before the class disposes its host.
            host.World.MakeCurrent();
        }
    }

    [Theory]
    [InlineData("move", false)]
    [InlineData("scale", false)]
    [InlineData("turn", false)]
    [InlineData("reparent", false)]
    [InlineData("disable", false)]
    [InlineData("destroy", false)]
    [InlineData("destroy now", false)]
    [InlineData("other material", false)]
    [InlineData("other mesh", false)]
    [InlineData("hide", false)]
    // What happens to the parent happens to both of its items.
    [InlineData("move the parent", true)]
    [InlineData("deactivate the parent", true)]
    public void A_change_made_twice_lists_the_renderer_once_and_a_still_neighbour_not_at_all(string change, bool neighbourToo)
    {
        var machine = new SceneObject("machine");
        machine.Transform.LocalPosition = new Vector3(5f, 1f, 0f);
        TakeAndRead();
        // The change is made twice with no take in between, so a list that merely appended each
        // change would hold the renderer twice.
        for (int i = 0; i < 2; i++) Make(change, i, machine);
        // The step completes a deferred destroy. The destroyed renderer must still be listed, so
        // that whoever keeps batches can drop it.
        host.Step();

        Assert.Equal(neighbourToo ? [item, neighbour] : [item], TakeAndRead().OrderBy(r => r.Name));
    }

    /// <summary>
    /// Where a value has to differ between the two calls, time chooses it. Hiding, reparenting and
    /// deactivating the parent are undone by the second call, and the renderer must be reported all
    /// the same.
    /// </summary>
    private void Make(string change, int time, SceneObject machine)
    {
        var t = item.Transform;
        switch (change)
        {
            case "move": t.LocalPosition += Vector3.UnitX; break;
            case "scale": t.LocalScale *= 0.5f; break;
            case "turn": t.Rotate(new Vector3(0f, 30f, 0f)); break;
            case "move the parent": tool.Transform.LocalPosition += Vector3.UnitZ; break;
            case "reparent": t.SetParent(time == 0 ? machine.Transform : tool.Transform); break;
            case "disable": item.Enabled = false; break;
            case "deactivate the parent": tool.SetActive(time == 1); break;
            case "destroy": SceneObject.Destroy(item.SceneObject); break;
            case "destroy now": SceneObject.DestroyImmediate(item.SceneObject); break;
            case "other material": item.SharedMaterial = new Material("m" + time, Color.White); break;
            case "other mesh": item.Mesh = time == 0 ? Mesh.Sphere : Mesh.Cone; break;
            case "hide": item.Visible = time == 1; break;
        }
    }

    [Fact]
    public void A_parent_that_moves_again_before_the_items_are_read_still_reports_them()
    {
        tool.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // The second move comes while the first is still untaken, and the items must be neither
        // lost nor listed twice.
        tool.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        Assert.Equal([item, neighbour], TakeAndRead().OrderBy(r => r.Name));

        // Read only the parent: its items stay unread, yet a later move must list them again.
        _ = tool.Transform.LocalToWorld;
        tool.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        Assert.Equal([item, neighbour], TakeAndRead().OrderBy(r => r.Name));
        // The item sits at the tool's origin, so its world X equals the tool's latest position,
        // not an earlier one.
        Assert.Equal(3f, item.Transform.Position.X);
    }

    [Fact]
    public void Copies_keep_the_look_of_the_original()
    {
        var look = new Material("grass", Color.White);
        item.Mesh = Mesh.Cone;
        item.SharedMaterial = look;
        item.Visible = false;

        var copy = SceneObject.Instantiate(item.SceneObject).GetComponent<MeshRenderer>()!;

        Assert.Same(Mesh.Cone, copy.Mesh);
        Assert.Same(look, copy.SharedMaterial);
        Assert.False(copy.Visible);
        // A copy is a new renderer, so it is reported as changed without being touched.
        Assert.Contains(copy, TakeAndRead());
    }
}
