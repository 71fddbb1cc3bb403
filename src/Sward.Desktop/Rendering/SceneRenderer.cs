using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Rendering;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Draws the world's mesh renderers: solid ones from batches by mesh and material that are kept between frames and
/// change only where a renderer changed. A ground chunk in view is drawn as one merged mesh, made again only when its
/// members change; on the edge of the view, only its members in view (see <see cref="VisibleIndices"/>). Movers, and
/// chunks whose merged mesh is not made yet, go into one instanced call per batch. Solid
/// draws go highest first (see <see cref="SolidDraw"/>) and unblended; see-through ones after them, farthest first,
/// without writing depth. Whatever lies outside the camera's view is skipped, a whole chunk at a time where it can be.
/// </summary>
internal sealed class SceneRenderer(MeshLibrary meshes, LitShader shader) : IDisposable
{
    /// <summary>Frames between sweeps for batches and chunks that have emptied.</summary>
    private const int SweepFrames = 600;

    /// <summary>
    /// Vertices merged in one frame at most, so a field coming into view (or the first frame) never stalls: the
    /// chunks past it are drawn instanced this frame and merged in the next ones.
    /// </summary>
    private const int MergeVerticesPerFrame = 24_000;

    /// <summary>
    /// Vertices in view a chunk needs to be drawn from its merged mesh: a draw call costs software GL about what a
    /// few hundred placed vertices cost in the batch's one instanced call, so a sparse chunk of small meshes (boat
    /// parts, props) joins that call, while a dense one (grass) or a large mesh (a sea tile) gets its own.
    /// </summary>
    private const int MergedVerticesAtLeast = 240;

    /// <summary>Unit vector from the scene towards the sun: high, from the front left, so tops are bright and sides differ.</summary>
    public static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(-0.45f, 1f, -0.55f));

    private readonly BatchSet batchSet = new();
    private readonly List<TransparentDraw> transparent = [];
    private readonly PlacementTexture placementTexture = new();
    private readonly MergedShader mergedShader = new();
    private readonly List<SolidDraw> solid = [];
    private readonly VisibleIndices visibleIndices = new();
    private int mergeBudget;
    private int frame;

    public int DrawnObjects { get; private set; }

    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    private record struct TransparentDraw(float Depth, GpuMesh Mesh, Material Material, Matrix4x4 LocalToWorld, int Slot);

    public void Draw(in RenderView view)
    {
        frame++;
        DrawnObjects = 0;
        DrawCalls = 0;
        Triangles = 0;
        batchSet.Update(World.Rendering);
        Collect(view);
        if (solid.Count > 0) DrawSolid(view);
        if (transparent.Count > 0)
        {
            shader.Begin(view, TowardsLight, placementTexture);
            DrawTransparent();
            shader.End();
        }
        if (frame % SweepFrames == 0) batchSet.DropEmpty();
    }

    /// <summary>The frame's placements into the texture: each solid batch's visible ones side by side, then the see-through ones farthest first.</summary>
    private void Collect(in RenderView view)
    {
        placementTexture.Clear();
        transparent.Clear();
        solid.Clear();
        visibleIndices.Clear();
        mergeBudget = MergeVerticesPerFrame;
        var frustum = new Frustum(view.ViewProjection);
        var batches = batchSet.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            batch.First = placementTexture.Count;
            batch.Drawn = 0;
            batch.Gpu = null;
            // A mesh is uploaded once something of it comes into view: the first frame then waits only for what it shows.
            if (batch.Count == 0 || (!meshes.IsUploaded(batch.Source) && !AnyInView(batch, meshes.RadiusOf(batch.Source), frustum))) continue;
            var gpu = meshes.Get(batch.Source);
            batch.Gpu = gpu;
            if (gpu == null) continue;
            // A material may turn see-through at any time; its batch is then drawn with the see-through ones.
            var seeThrough = batch.Material is { Transparent: true } ? batch.Material : null;
            AddOneByOne(batch.Movers, gpu, seeThrough, frustum, view);
            // The highest member drawn one by one, the batch's place in the solid order.
            float height = batch.Movers.Count > 0 ? batch.Movers.Highest : float.MinValue;
            var chunks = batch.Chunks;
            for (int c = 0; c < chunks.Count; c++)
            {
                var chunk = chunks[c];
                if (chunk.Count == 0)
                {
                    chunk.ReleaseMerged();
                    continue;
                }
                var (min, max) = chunk.Box(gpu.BoundingRadius);
                if (!frustum.MayContainBox(min, max)) continue;
                if (seeThrough == null && chunk.Count * gpu.VerticesPerCopy >= MergedVerticesAtLeast)
                {
                    bool whole = frustum.ContainsBox(min, max);
                    if (TryMerged(chunk, gpu) is MergedMesh mesh)
                    {
                        if (whole) AddMerged(chunk, mesh, batch.Material);
                        else if (!TryAddMergedInView(chunk, mesh, gpu, batch.Material, frustum))
                        {
                            AddOneByOne(chunk, gpu, null, frustum, view);
                            height = MathF.Max(height, chunk.Highest);
                        }
                        continue;
                    }
                    if (whole)
                    {
                        placementTexture.AddRange(chunk.Placements);
                        height = MathF.Max(height, chunk.Highest);
                        continue;
                    }
                }
                int before = placementTexture.Count;
                AddOneByOne(chunk, gpu, seeThrough, frustum, view);
                if (placementTexture.Count > before) height = MathF.Max(height, chunk.Highest);
            }
            batch.Drawn = placementTexture.Count - batch.First;
            DrawnObjects += batch.Drawn;
            if (batch.Drawn > 0) solid.Add(SolidDraw.Instanced(batch, height, solid.Count));
        }
        solid.Sort(SolidDraw.TopFirst.Instance);
        Raylib_cs.Rlgl.DisableVertexArray();
        visibleIndices.Upload();
        transparent.Sort(FarthestFirst.Instance);
        for (int i = 0; i < transparent.Count; i++)
        {
            var draw = transparent[i];
            transparent[i] = draw with { Slot = placementTexture.Add(draw.LocalToWorld) };
        }
        placementTexture.Upload();
    }

    private static bool AnyInView(InstanceBatch batch, float meshRadius, in Frustum frustum)
    {
        var movers = batch.Movers.Placements;
        for (int p = 0; p < movers.Length; p++)
            if (frustum.MayContain(movers[p].Translation, meshRadius * BatchChunk.LargestAxis(movers[p]))) return true;
        var chunks = batch.Chunks;
        for (int c = 0; c < chunks.Count; c++)
        {
            if (chunks[c].Count == 0) continue;
            var (min, max) = chunks[c].Box(meshRadius);
            if (frustum.MayContainBox(min, max)) return true;
        }
        return false;
    }

    private void AddMerged(BatchChunk chunk, MergedMesh mesh, Material? material)
    {
        solid.Add(SolidDraw.OfMerged(mesh, material, chunk.Highest, solid.Count));
        DrawnObjects += chunk.Count;
    }

    /// <summary>
    /// A merged chunk on the edge of the view: its members culled one by one, the ones in view drawn from its mesh.
    /// False when too few are in view for a draw of their own, to be placed in the batch's instanced call instead.
    /// </summary>
    private bool TryAddMergedInView(BatchChunk chunk, MergedMesh mesh, GpuMesh gpu, Material? material, in Frustum frustum)
    {
        var layout = gpu.Merging!;
        int first = visibleIndices.Count;
        int members = 0;
        var placements = chunk.Placements;
        for (int p = 0; p < placements.Length; p++)
        {
            ref readonly var world = ref placements[p];
            if (!frustum.MayContain(world.Translation, gpu.BoundingRadius * BatchChunk.LargestAxis(world))) continue;
            visibleIndices.AddMember(layout.Indices, p * layout.VertexCount);
            members++;
        }
        if (members == placements.Length)
        {
            visibleIndices.TrimTo(first);
            AddMerged(chunk, mesh, material);
            return true;
        }
        if (members * gpu.VerticesPerCopy >= MergedVerticesAtLeast)
        {
            solid.Add(SolidDraw.OfMergedPart(mesh, material, chunk.Highest, solid.Count, first, visibleIndices.Count - first));
            DrawnObjects += members;
            return true;
        }
        visibleIndices.TrimTo(first);
        return members == 0;
    }

    /// <summary>The chunk's merged mesh, made now when stale and this frame's budget allows; null draws it instanced.</summary>
    private MergedMesh? TryMerged(BatchChunk chunk, GpuMesh gpu)
    {
        if (chunk.IsMergedCurrent(gpu)) return chunk.Merged;
        int vertices = (gpu.Merging?.VertexCount ?? 0) * chunk.Count;
        if (!MergedMesh.Fits(gpu, chunk.Count))
        {
            chunk.ReleaseMerged();
            return null;
        }
        if (vertices > mergeBudget) return null;
        mergeBudget -= vertices;
        chunk.SetMerged(MergedMesh.Build(gpu, chunk.Placements), gpu);
        return chunk.Merged;
    }

    /// <summary>
    /// The solid draws in their order, switching between the placed and the merged shader where the kind changes.
    /// Unblended: a solid surface covers what lies behind it, and blending would read every pixel back for nothing.
    /// </summary>
    private void DrawSolid(in RenderView view)
    {
        Raylib_cs.Rlgl.DisableColorBlend();
        bool placedBound = false, mergedBound = false;
        for (int i = 0; i < solid.Count; i++)
        {
            var draw = solid[i];
            var color = draw.Material?.Color ?? Engine.Color.White;
            bool unlit = draw.Material?.Unlit ?? false;
            if (draw.Merged is { } mesh)
            {
                if (!mergedBound)
                {
                    if (placedBound) shader.End();
                    placedBound = false;
                    mergedShader.Begin(view, TowardsLight);
                    mergedBound = true;
                }
                if (draw.IndexCount > 0)
                {
                    mergedShader.DrawFrom(mesh, visibleIndices.BufferId, draw.FirstIndex, draw.IndexCount, color, unlit);
                    Triangles += draw.IndexCount / 3;
                }
                else
                {
                    mergedShader.Draw(mesh, color, unlit);
                    Triangles += mesh.TriangleCount;
                }
            }
            else
            {
                var batch = draw.Batch!;
                if (!placedBound)
                {
                    if (mergedBound) mergedShader.End();
                    mergedBound = false;
                    shader.Begin(view, TowardsLight, placementTexture);
                    placedBound = true;
                }
                shader.Draw(batch.Gpu!, color, unlit, batch.First, batch.Drawn);
                Triangles += batch.Drawn * batch.Gpu!.TriangleCount;
            }
            DrawCalls++;
        }
        if (placedBound) shader.End();
        if (mergedBound) mergedShader.End();
        Raylib_cs.Rlgl.EnableColorBlend();
    }

    /// <summary>Movers, a chunk on the edge of the view, or one of a see-through material: each member culled and placed on its own.</summary>
    private void AddOneByOne(BatchChunk chunk, GpuMesh gpu, Material? seeThrough, in Frustum frustum, in RenderView view)
    {
        var placements = chunk.Placements;
        for (int p = 0; p < placements.Length; p++)
        {
            ref readonly var world = ref placements[p];
            if (!frustum.MayContain(world.Translation, gpu.BoundingRadius * BatchChunk.LargestAxis(world))) continue;
            if (seeThrough == null)
            {
                placementTexture.Add(world);
                continue;
            }
            transparent.Add(new TransparentDraw(view.DepthOf(world.Translation), gpu, seeThrough, world, 0));
            DrawnObjects++;
        }
    }

    private void DrawTransparent()
    {
        Raylib_cs.Rlgl.DisableDepthMask();
        for (int i = 0; i < transparent.Count; i++)
        {
            var draw = transparent[i];
            shader.Draw(draw.Mesh, draw.Material.Color, draw.Material.Unlit, draw.Slot, 1);
            DrawCalls++;
            Triangles += draw.Mesh.TriangleCount;
        }
        Raylib_cs.Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        batchSet.Clear();
        visibleIndices.Dispose();
        mergedShader.Dispose();
        placementTexture.Dispose();
    }

    private sealed class FarthestFirst : IComparer<TransparentDraw>
    {
        public static readonly FarthestFirst Instance = new();

        public int Compare(TransparentDraw a, TransparentDraw b) => b.Depth.CompareTo(a.Depth);
    }
}
