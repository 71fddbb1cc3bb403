/*
 * Compares the batches that BatchSet keeps between frames with a fresh walk over the world's
 * renderers. The constructor fills a small field and runs the first Update; each test then changes
 * the scene, usually steps the host, and calls Update again before looking. Still items sit in
 * chunks by their square on the ground, while items that keep moving are held in the batch's
 * Movers. AssertMatchesWalk is the shared check that nothing is lost, doubled or out of date.
 */
using System.Numerics;
using Sward.Desktop.Rendering;
using Sward.Engine;
using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;

namespace Sward.Desktop.Tests.Rendering;

/// <summary>Batches kept between frames must always hold what a walk over every renderer would draw.</summary>
public sealed class BatchSetTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly BatchSet batches = new();
    private readonly Material soft = new("soft", Color.White);
    private readonly Material hard = new("hard", Color.Black);
    private readonly SceneObject tool;
    private readonly SceneObject machine;
    private readonly List<MeshRenderer> items = [];

    public BatchSetTests()
    {
        tool = new SceneObject("tool");
        // Twenty cones stand from x 0 to 13.3 in four rows of z, the even ones soft and the odd
        // ones hard, so both materials have members across the field.
        for (int i = 0; i < 20; i++)
        {
            var item = new SceneObject("grass" + i);
            item.Transform.SetParent(tool.Transform, false);
            item.Transform.LocalPosition = new Vector3(i * 0.7f, 0f, i % 4);
            var renderer = item.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh.Cone;
            renderer.SharedMaterial = i % 2 == 0 ? soft : hard;
            items.Add(renderer);
        }
        machine = new SceneObject("machine");
        machine.AddComponent<MeshRenderer>();
        // Without this first update the tests would start from empty batches and could not show
        // what is kept.
        batches.Update(World.Rendering);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Every still chunk with its version, the mark its merged mesh is made again by.</summary>
    private Dictionary<BatchChunk, int> ChunkVersions()
    {
        // The versions are copied out as numbers, so a later update cannot alter an earlier
        // snapshot.
        var versions = new Dictionary<BatchChunk, int>();
        foreach (var batch in batches.Batches)
            foreach (var chunk in batch.Chunks) versions[chunk] = chunk.Version;
        return versions;
    }

    [Fact]
    public void A_still_field_keeps_its_chunks_as_they_are_and_a_cut_item_changes_only_its_own_chunk()
    {
        var before = ChunkVersions();
        for (int frame = 0; frame < 40; frame++)
        {
            host.Step();
            batches.Update(World.Rendering);
        }
        // Equal dictionaries mean the same chunks with the same versions: over 40 still frames
        // none was added, dropped or made again.
        Assert.Equal(before, ChunkVersions());

        var cut = items[5];
        Tween.Scale(cut.Transform, new Vector3(0.2f), 0.1f);
        host.Step();
        batches.Update(World.Rendering);

        var after = ChunkVersions();
        // Looking up each earlier chunk throws if it is gone, so the chunks must also outlive the
        // change.
        var changed = before.Keys.Where(chunk => after[chunk] != before[chunk]).ToList();
        var own = Assert.Single(changed);
        // Scaling leaves the item where it stands, so its position still names the chunk that had
        // to change.
        Assert.Equal((BatchChunk.CellOf(cut.Transform.Position.X), BatchChunk.CellOf(cut.Transform.Position.Z)), (own.Column, own.Row));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("move across chunks")]
    [InlineData("shrink with a tween")]
    [InlineData("reparent onto the moving machine")]
    [InlineData("disable")]
    [InlineData("deactivate the tool")]
    [InlineData("move the tool")]
    [InlineData("destroy")]
    [InlineData("hide")]
    [InlineData("other material")]
    [InlineData("other mesh")]
    [InlineData("add one")]
    [InlineData("move far")]
    public void After_a_change_the_batches_hold_exactly_what_a_full_walk_finds(string change)
    {
        var item = items[3];
        // The kind "nothing" has no case and leaves the field alone, which checks the plain
        // repeated update.
        switch (change)
        {
            case "move across chunks": item.Transform.Position = new Vector3(40f, 0f, -13f); break;
            case "shrink with a tween": Tween.Scale(item.Transform, new Vector3(0.2f), 0.1f); break;
            case "reparent onto the moving machine": item.Transform.SetParent(machine.Transform); break;
            case "disable": item.Enabled = false; break;
            case "deactivate the tool": tool.SetActive(false); break;
            case "move the tool": tool.Transform.LocalPosition = new Vector3(-9f, 0f, 20f); break;
            case "destroy": SceneObject.Destroy(item.SceneObject); break;
            case "hide": item.Visible = false; break;
            // Item 3 has an odd index and so starts as hard; this moves it over to the soft batch.
            case "other material": item.SharedMaterial = soft == item.SharedMaterial ? hard : soft; break;
            case "other mesh": item.Mesh = Mesh.Box; break;
            case "move far": item.Transform.LocalPosition += Vector3.UnitX * 9f; break;
            case "add one": new SceneObject("late").AddComponent<MeshRenderer>().SharedMaterial = hard; break;
        }
        // Four steps of 0.05 make 0.2 seconds, twice the length of the tween, so the batches are
        // compared both during the shrinking and after it.
        for (int frame = 0; frame < 4; frame++)
        {
            host.Step(0.05f);
            // The machine is moved between the step and the update, so each update meets a child
            // whose place changed only through its parent.
            if (change == "reparent onto the moving machine") machine.Transform.Position += new Vector3(3f, 0f, 1f);
            batches.Update(World.Rendering);
            AssertMatchesWalk();
        }
    }

    [Fact]
    public void An_item_that_keeps_moving_waits_with_the_movers_and_goes_back_to_its_square_once_still()
    {
        var item = items[5];
        var home = batches.Batches.Single(b => b.Material == item.SharedMaterial);
        for (int frame = 0; frame < 3; frame++)
        {
            item.Transform.Position += new Vector3(7f, 0f, 0f);
            host.Step();
            batches.Update(World.Rendering);
        }
        // Three frames of movement in a row are enough to count the item as a mover.
        Assert.Equal(1, home.Movers.Count);
        AssertMatchesWalk();

        // Forty still frames must be enough for the item to leave the movers and join a chunk
        // again.
        for (int frame = 0; frame < 40; frame++)
        {
            host.Step();
            batches.Update(World.Rendering);
        }
        Assert.Equal(0, home.Movers.Count);
        AssertMatchesWalk();
    }

    [Fact]
    public void A_new_world_starts_the_batches_afresh()
    {
        using var other = new HeadlessHost();
        new SceneObject("only").AddComponent<MeshRenderer>();
        // World.Rendering now belongs to the second host, so the same BatchSet must drop all it
        // held of the first world.
        batches.Update(World.Rendering);
        AssertMatchesWalk();
        // Makes the first world current again before the second host is disposed at the end of the
        // method.
        host.World.MakeCurrent();
    }

    [Fact]
    public void A_batch_whose_renderers_all_left_is_let_go()
    {
        // Gives the ten hard cones the soft material, which leaves the hard batch without members.
        foreach (var item in items)
            if (item.SharedMaterial == hard) item.SharedMaterial = soft;
        batches.Update(World.Rendering);
        // Emptied batches are let go by this call, made after the update that moved the members
        // out.
        batches.DropEmpty();

        Assert.DoesNotContain(batches.Batches, b => b.Material == hard);
        AssertMatchesWalk();
    }

    /// <summary>
    /// Describes each visible renderer and each held placement as text, then compares the two
    /// sorted lists. Sorting makes the order of batches and chunks irrelevant, while a placement
    /// held twice still shows as an extra entry.
    /// </summary>
    private void AssertMatchesWalk()
    {
        var expected = new List<string>();
        foreach (var r in World.Rendering.Renderers)
            if (r.Visible) expected.Add(Describe(r.Mesh, r.SharedMaterial, r.Transform.LocalToWorld));
        var held = new List<string>();
        foreach (var batch in batches.Batches)
        {
            foreach (var placement in batch.Movers.Placements) held.Add(Describe(batch.Source, batch.Material, placement));
            foreach (var chunk in batch.Chunks)
            foreach (var placement in chunk.Placements)
            {
                held.Add(Describe(batch.Source, batch.Material, placement));
                // M41 and M43 are the x and z of the placement, so each one in a chunk must lie in
                // that chunk's own square. Movers are free of this rule.
                Assert.Equal((chunk.Column, chunk.Row), (BatchChunk.CellOf(placement.M41), BatchChunk.CellOf(placement.M43)));
            }
        }
        expected.Sort(StringComparer.Ordinal);
        held.Sort(StringComparer.Ordinal);
        Assert.Equal(expected, held);
        // The count that BatchSet keeps for itself has to agree with the walk as well.
        Assert.Equal(expected.Count, batches.MemberCount);
    }

    /// <summary>
    /// Three decimals keep tiny rounding differences from counting as a mismatch. The text holds
    /// the position and the matrix diagonal, so a change in scale shows up too.
    /// </summary>
    private static string Describe(Mesh mesh, Material? material, Matrix4x4 m) =>
        $"{mesh.Name}/{material?.Name} {m.M41:F3} {m.M42:F3} {m.M43:F3} {m.M11:F3} {m.M22:F3} {m.M33:F3}";
}
