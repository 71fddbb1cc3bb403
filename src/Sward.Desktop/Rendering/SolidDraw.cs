using Sward.Engine.Rendering;

namespace Sward.Desktop.Rendering;

/// <summary>
/// One draw of the solid pass: a batch's placements in one instanced call, or one merged chunk. Solid draws go from
/// the highest member down (see <see cref="TopFirst"/>): the camera looks down on a world in layers (sea, shallows,
/// shore, lawn, grass and what stands on it), so that order is near to front to back, and the depth test drops the
/// hidden pixels of the lower layers before they are shaded, which software GL would otherwise pay for in full.
/// </summary>
/// <param name="IndexCount">For a merged chunk partly in view, its members in view, as that many indices of the
/// frame's <see cref="VisibleIndices"/> from <paramref name="FirstIndex"/>; 0 draws the whole chunk.</param>
internal readonly record struct SolidDraw(float Height, int Order, InstanceBatch? Batch, MergedMesh? Merged, Material? Material,
    int FirstIndex = 0, int IndexCount = 0)
{
    public static SolidDraw Instanced(InstanceBatch batch, float height, int order) => new(height, order, batch, null, batch.Material);

    public static SolidDraw OfMerged(MergedMesh merged, Material? material, float height, int order) => new(height, order, null, merged, material);

    public static SolidDraw OfMergedPart(MergedMesh merged, Material? material, float height, int order, int firstIndex, int indexCount) =>
        new(height, order, null, merged, material, firstIndex, indexCount);

    /// <summary>
    /// Highest first; of one height (a field of grass), merged chunks before placed batches, so the shader changes
    /// once, and then in the order they were collected, so the order never flickers.
    /// </summary>
    public sealed class TopFirst : IComparer<SolidDraw>
    {
        public static readonly TopFirst Instance = new();

        public int Compare(SolidDraw a, SolidDraw b)
        {
            int byHeight = b.Height.CompareTo(a.Height);
            if (byHeight != 0) return byHeight;
            int byKind = (a.Merged == null).CompareTo(b.Merged == null);
            return byKind != 0 ? byKind : a.Order.CompareTo(b.Order);
        }
    }
}
