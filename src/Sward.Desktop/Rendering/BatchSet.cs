using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Sward.Engine.Rendering;

namespace Sward.Desktop.Rendering;

/// <summary>
/// The world's visible mesh renderers in batches by mesh and material, kept between frames: only the renderers the
/// registry reports as changed are re-read, so a field of thousands of items that lie still costs nothing to keep.
/// A renderer that changes in two updates running is a mover: it waits in its batch's movers, culled on its own,
/// until it has been still for <see cref="SettleUpdates"/>, so a carried or shrinking item never grows the squares
/// it passes over.
/// </summary>
internal sealed class BatchSet
{
    private const int SettleUpdates = 30;

    private record struct Membership(InstanceBatch Batch, BatchChunk Chunk, int Slot, int LastChange);

    private readonly Dictionary<(Mesh, Material?), InstanceBatch> batchesByKey = [];
    private readonly Dictionary<MeshRenderer, Membership> members = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> changes = [];
    private RenderRegistry? source;
    private int update;

    public List<InstanceBatch> Batches { get; } = [];

    /// <summary>Renderers held in batches.</summary>
    public int MemberCount => members.Count;

    /// <summary>Brings the batches in line with <paramref name="registry"/>; a registry of another world starts them afresh.</summary>
    public void Update(RenderRegistry registry)
    {
        if (registry != source)
        {
            Clear();
            source = registry;
        }
        update++;
        registry.TakeChangedRenderers(changes);
        for (int i = 0; i < changes.Count; i++) Apply(changes[i]);
        changes.Clear();
        for (int i = 0; i < Batches.Count; i++) SettleMovers(Batches[i]);
    }

    /// <summary>Movers that have lain still long enough go back to the square they stand on.</summary>
    private void SettleMovers(InstanceBatch batch)
    {
        var movers = batch.Movers;
        for (int slot = movers.Count - 1; slot >= 0; slot--)
        {
            var renderer = movers.RendererAt(slot);
            int lastChange = CollectionsMarshal.GetValueRefOrNullRef(members, renderer).LastChange;
            if (update - lastChange < SettleUpdates) continue;
            var placement = movers.Placements[slot];
            Leave(renderer);
            Join(renderer, batch, batch.ChunkAt(BatchChunk.CellOf(placement.M41), BatchChunk.CellOf(placement.M43)), placement, lastChange);
        }
    }

    /// <summary>Drops batches that have no members left, and empty chunks, so vanished materials are let go.</summary>
    public void DropEmpty()
    {
        for (int i = Batches.Count - 1; i >= 0; i--)
        {
            var batch = Batches[i];
            if (batch.Count > 0)
            {
                batch.DropEmptyChunks();
                continue;
            }
            batch.ReleaseMerged();
            Batches.RemoveAt(i);
            batchesByKey.Remove((batch.Source, batch.Material));
        }
    }

    private void Apply(MeshRenderer renderer)
    {
        if (!renderer.IsActiveAndEnabled || !renderer.Visible)
        {
            Leave(renderer);
            return;
        }
        // Read every time it is listed: reading the placement is what lets its next move be reported again.
        var placement = renderer.Transform.LocalToWorld;
        int column = BatchChunk.CellOf(placement.M41), row = BatchChunk.CellOf(placement.M43);
        ref var member = ref CollectionsMarshal.GetValueRefOrNullRef(members, renderer);
        var batch = BatchFor(renderer.Mesh, renderer.SharedMaterial);
        bool known = !Unsafe.IsNullRef(ref member) && member.Batch == batch;
        bool moving = known && (member.Chunk == batch.Movers || member.LastChange >= update - 1);
        var chunk = moving ? batch.Movers : batch.ChunkAt(column, row);
        if (known && member.Chunk == chunk)
        {
            chunk.Update(member.Slot, placement);
            member.LastChange = update;
            return;
        }
        Leave(renderer);
        Join(renderer, batch, chunk, placement, update);
    }

    private void Join(MeshRenderer renderer, InstanceBatch batch, BatchChunk chunk, in Matrix4x4 placement, int lastChange)
    {
        members[renderer] = new Membership(batch, chunk, chunk.Add(renderer, placement), lastChange);
        batch.Count++;
    }

    private void Leave(MeshRenderer renderer)
    {
        if (!members.Remove(renderer, out var member)) return;
        member.Batch.Count--;
        var moved = member.Chunk.RemoveAt(member.Slot);
        if (moved != null) CollectionsMarshal.GetValueRefOrNullRef(members, moved).Slot = member.Slot;
    }

    private InstanceBatch BatchFor(Mesh mesh, Material? material)
    {
        if (batchesByKey.TryGetValue((mesh, material), out var batch)) return batch;
        batch = new InstanceBatch(mesh, material);
        batchesByKey[(mesh, material)] = batch;
        Batches.Add(batch);
        return batch;
    }

    /// <summary>Forgets every batch, letting their merged meshes go.</summary>
    public void Clear()
    {
        for (int i = 0; i < Batches.Count; i++) Batches[i].ReleaseMerged();
        batchesByKey.Clear();
        Batches.Clear();
        members.Clear();
    }
}
