using System.Numerics;
using System.Runtime.InteropServices;
using Sward.Engine.Rendering;

namespace Sward.Desktop.Rendering;

/// <summary>
/// The world's visible mesh renderers in batches by mesh and material, kept between frames: only the renderers the
/// registry reports as changed are re-read, so a field of thousands of items that lie still costs nothing to keep.
/// </summary>
internal sealed class BatchSet
{
    private readonly record struct Membership(InstanceBatch Batch, BatchChunk Chunk, int Slot);

    private readonly Dictionary<(Mesh, Material?), InstanceBatch> batchesByKey = [];
    private readonly Dictionary<MeshRenderer, Membership> members = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> changes = [];
    private RenderRegistry? source;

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
        registry.TakeChangedRenderers(changes);
        for (int i = 0; i < changes.Count; i++) Apply(changes[i]);
        changes.Clear();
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
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref member)
            && member.Batch.Source == renderer.Mesh && member.Batch.Material == renderer.SharedMaterial
            && member.Chunk.Column == column && member.Chunk.Row == row)
        {
            member.Chunk.Update(member.Slot, placement);
            return;
        }
        Leave(renderer);
        var batch = BatchFor(renderer.Mesh, renderer.SharedMaterial);
        var chunk = batch.ChunkAt(column, row);
        members[renderer] = new Membership(batch, chunk, chunk.Add(renderer, placement));
        batch.Count++;
    }

    private void Leave(MeshRenderer renderer)
    {
        if (!members.Remove(renderer, out var member)) return;
        member.Batch.Count--;
        var moved = member.Chunk.RemoveAt(member.Slot);
        if (moved != null) CollectionsMarshal.GetValueRefOrNullRef(members, moved) = member;
    }

    private InstanceBatch BatchFor(Mesh mesh, Material? material)
    {
        if (batchesByKey.TryGetValue((mesh, material), out var batch)) return batch;
        batch = new InstanceBatch(mesh, material);
        batchesByKey[(mesh, material)] = batch;
        Batches.Add(batch);
        return batch;
    }

    private void Clear()
    {
        batchesByKey.Clear();
        Batches.Clear();
        members.Clear();
    }
}
