using Sward.Engine.Rendering;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Every renderer of one mesh in one material, kept in ground chunks and a set of movers between frames; the visible
/// ones are drawn with one instanced call.
/// </summary>
internal sealed class InstanceBatch(Mesh source, Material? material)
{
    private const int KeptEmptyChunks = 256;

    private readonly Dictionary<long, BatchChunk> chunksByCell = [];

    /// <summary>The engine mesh the batch draws.</summary>
    public Mesh Source { get; } = source;

    /// <summary>Null draws plain white.</summary>
    public Material? Material { get; } = material;

    /// <summary>The members that stand still, by ground square.</summary>
    public List<BatchChunk> Chunks { get; } = [];

    /// <summary>The members that moved lately, wherever they are; culled one by one.</summary>
    public BatchChunk Movers { get; } = new(0, 0);

    /// <summary>Members over all chunks.</summary>
    public int Count { get; set; }

    /// <summary>Slot of the first placement drawn this frame in the frame's placement texture.</summary>
    public int First { get; set; }

    /// <summary>Placements drawn this frame.</summary>
    public int Drawn { get; set; }

    /// <summary>This frame's uploaded mesh, found when the placements are collected and used again to draw them.</summary>
    public GpuMesh? Gpu { get; set; }

    /// <summary>Lets every chunk's merged mesh go, before the batch is forgotten.</summary>
    public void ReleaseMerged()
    {
        for (int i = 0; i < Chunks.Count; i++) Chunks[i].ReleaseMerged();
    }

    public BatchChunk ChunkAt(int column, int row)
    {
        long key = ((long)column << 32) ^ (uint)row;
        if (chunksByCell.TryGetValue(key, out var chunk)) return chunk;
        chunk = new BatchChunk(column, row);
        chunksByCell.Add(key, chunk);
        Chunks.Add(chunk);
        return chunk;
    }

    /// <summary>
    /// Lets go of emptied chunks once there are many, so a batch that wandered far keeps few dead squares while a
    /// mover that comes back over the same ground finds its squares still there instead of making them again.
    /// </summary>
    public void DropEmptyChunks()
    {
        int empty = 0;
        for (int i = 0; i < Chunks.Count; i++)
            if (Chunks[i].Count == 0) empty++;
        if (empty <= KeptEmptyChunks) return;
        for (int i = Chunks.Count - 1; i >= 0; i--)
        {
            var chunk = Chunks[i];
            if (chunk.Count > 0) continue;
            chunk.ReleaseMerged();
            Chunks.RemoveAt(i);
            chunksByCell.Remove(((long)chunk.Column << 32) ^ (uint)chunk.Row);
        }
    }
}
