using System.Numerics;
using Raylib_cs;

namespace Sward.Desktop.Rendering;

/// <summary>
/// The frame's object placements (local-to-world transforms) in one float texture that the shader reads, written
/// once per frame with a single upload. Storage grows to the largest frame and is reused.
/// </summary>
internal sealed unsafe class PlacementTexture : IDisposable
{
    /// <summary>Must match the shader.</summary>
    public const int PlacementsPerRow = 256;

    private const int TexelsPerPlacement = 4;

    private Matrix4x4[] placements = new Matrix4x4[PlacementsPerRow * 4];
    private int rows;

    public uint TextureId { get; private set; }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a placement (row-vector form, as the engine gives it) and returns its slot.</summary>
    public int Add(in Matrix4x4 localToWorld)
    {
        if (Count == placements.Length) Array.Resize(ref placements, placements.Length * 2);
        placements[Count] = localToWorld;
        return Count++;
    }

    /// <summary>Adds placements side by side; the first one's slot is the count before the call.</summary>
    public void AddRange(ReadOnlySpan<Matrix4x4> more)
    {
        if (Count + more.Length > placements.Length) Array.Resize(ref placements, Math.Max(placements.Length * 2, Count + more.Length));
        more.CopyTo(placements.AsSpan(Count));
        Count += more.Length;
    }

    /// <summary>Sends this frame's placements to the GPU.</summary>
    public void Upload()
    {
        int needed = Math.Max(1, (Count + PlacementsPerRow - 1) / PlacementsPerRow);
        int width = PlacementsPerRow * TexelsPerPlacement;
        if (TextureId == 0 || needed > rows)
        {
            if (TextureId != 0) Rlgl.UnloadTexture(TextureId);
            rows = Math.Max(needed, placements.Length / PlacementsPerRow);
            if (placements.Length < rows * PlacementsPerRow) Array.Resize(ref placements, rows * PlacementsPerRow);
            fixed (Matrix4x4* data = placements)
                TextureId = Rlgl.LoadTexture(data, width, rows, PixelFormat.UncompressedR32G32B32A32, 1);
            return;
        }
        if (Count == 0) return;
        fixed (Matrix4x4* data = placements)
            Rlgl.UpdateTexture(TextureId, 0, 0, width, needed, PixelFormat.UncompressedR32G32B32A32, data);
    }

    public void Dispose()
    {
        if (TextureId != 0) Rlgl.UnloadTexture(TextureId);
        TextureId = 0;
    }
}
