using System.Numerics;
using Sward.Engine.Rendering;

namespace Sward.Desktop.Rendering;

/// <summary>
/// The members of one batch that stand on one square of the ground, with their placements side by side, so a whole
/// square is culled with one test and copied to the frame's placements in one go, or drawn as one merged mesh while
/// nothing in it changes. Its bounds only grow while it has members, which keeps them safe (never too small)
/// without a walk when one leaves.
/// </summary>
internal sealed class BatchChunk(int column, int row)
{
    /// <summary>Side of a square, in world units: a few across the view, so culling stays worthwhile.</summary>
    public const float Size = 6f;

    private Matrix4x4[] placements = new Matrix4x4[16];
    private MeshRenderer[] renderers = new MeshRenderer[16];
    private float lowest, highest, largestScale;

    public int Column { get; } = column;

    public int Row { get; } = row;

    public int Count { get; private set; }

    /// <summary>Counts every change of the members or their placements, so a merged mesh knows when it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The members baked into one mesh by the renderer; null until made, or when they cannot be merged.</summary>
    public MergedMesh? Merged { get; private set; }

    /// <summary>The <see cref="Version"/> and uploaded source mesh <see cref="Merged"/> was made from.</summary>
    public (int Version, GpuMesh? Source) MergedFrom { get; private set; }

    public void SetMerged(MergedMesh merged, GpuMesh source)
    {
        Merged?.Dispose();
        Merged = merged;
        MergedFrom = (Version, source);
    }

    public bool IsMergedCurrent(GpuMesh source) => Merged != null && MergedFrom == (Version, source);

    /// <summary>Lets the merged mesh go (the chunk emptied, or is dropped).</summary>
    public void ReleaseMerged()
    {
        Merged?.Dispose();
        Merged = null;
        MergedFrom = default;
    }

    public ReadOnlySpan<Matrix4x4> Placements => placements.AsSpan(0, Count);

    public MeshRenderer RendererAt(int slot) => renderers[slot];

    public static int CellOf(float coordinate) => (int)MathF.Floor(coordinate / Size);

    /// <returns>The member's slot.</returns>
    public int Add(MeshRenderer renderer, in Matrix4x4 placement)
    {
        if (Count == placements.Length)
        {
            Array.Resize(ref placements, Count * 2);
            Array.Resize(ref renderers, Count * 2);
        }
        if (Count == 0)
        {
            lowest = highest = placement.M42;
            largestScale = 0f;
        }
        placements[Count] = placement;
        renderers[Count] = renderer;
        Include(placement);
        Version++;
        return Count++;
    }

    public void Update(int slot, in Matrix4x4 placement)
    {
        placements[slot] = placement;
        Include(placement);
        Version++;
    }

    /// <summary>Takes the member at <paramref name="slot"/> out; the last member moves into its slot and is returned (null when it was the last).</summary>
    public MeshRenderer? RemoveAt(int slot)
    {
        int last = --Count;
        Version++;
        MeshRenderer? moved = null;
        if (slot != last)
        {
            placements[slot] = placements[last];
            renderers[slot] = renderers[last];
            moved = renderers[slot];
        }
        renderers[last] = null!;
        return moved;
    }

    /// <summary>
    /// A box holding every member's mesh, for culling it and telling it wholly in view: the
    /// square, widened by the largest member's reach, from the lowest to the highest member.
    /// </summary>
    public (Vector3 Min, Vector3 Max) Box(float meshRadius)
    {
        float reach = largestScale * meshRadius;
        return (new Vector3(Column * Size - reach, lowest - reach, Row * Size - reach),
            new Vector3((Column + 1) * Size + reach, highest + reach, (Row + 1) * Size + reach));
    }

    /// <summary>The highest member's origin seen so far, for drawing the higher layers of the world first.</summary>
    public float Highest => highest;

    /// <summary>The longest axis of the member scales seen so far, for culling members one by one.</summary>
    public float LargestScale => largestScale;

    private void Include(in Matrix4x4 m)
    {
        lowest = MathF.Min(lowest, m.M42);
        highest = MathF.Max(highest, m.M42);
        largestScale = MathF.Max(largestScale, LargestAxis(m));
    }

    /// <summary>The longest of the matrix's three axes, so a bounding sphere still covers a stretched mesh.</summary>
    public static float LargestAxis(in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
