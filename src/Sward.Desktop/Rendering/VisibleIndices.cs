using Raylib_cs;

namespace Sward.Desktop.Rendering;

/// <summary>
/// The members in view of merged chunks that are only partly in view, as runs of indices into their merged meshes,
/// gathered over a frame and sent in one upload: such a chunk is then drawn at a merged mesh's cost without the
/// members outside the view, which software GL would otherwise shade and clip one vertex at a time.
/// </summary>
internal sealed unsafe class VisibleIndices : IDisposable
{
    private ushort[] indices = new ushort[8192];
    private uint buffer;
    private int bufferCapacity;

    /// <summary>Indices gathered this frame.</summary>
    public int Count { get; private set; }

    /// <summary>The element buffer the gathered indices are drawn from, once uploaded.</summary>
    public uint BufferId => buffer;

    public void Clear() => Count = 0;

    /// <summary>Adds one member's triangles: its mesh's indices, moved to where the member's vertices start.</summary>
    public void AddMember(ReadOnlySpan<int> memberIndices, int firstVertex)
    {
        if (Count + memberIndices.Length > indices.Length) Array.Resize(ref indices, Math.Max(indices.Length * 2, Count + memberIndices.Length));
        for (int k = 0; k < memberIndices.Length; k++) indices[Count + k] = (ushort)(firstVertex + memberIndices[k]);
        Count += memberIndices.Length;
    }

    /// <summary>Takes back the indices gathered since <paramref name="count"/>.</summary>
    public void TrimTo(int count) => Count = Math.Min(Count, count);

    /// <summary>Sends this frame's indices; call with no vertex array bound, before drawing from them.</summary>
    public void Upload()
    {
        if (Count == 0) return;
        fixed (ushort* data = indices)
        {
            if (buffer == 0 || bufferCapacity < Count)
            {
                if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
                bufferCapacity = indices.Length;
                buffer = Rlgl.LoadVertexBufferElement(data, bufferCapacity * sizeof(ushort), true);
                return;
            }
            Rlgl.UpdateVertexBufferElements(buffer, data, Count * sizeof(ushort), 0);
        }
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
    }
}
