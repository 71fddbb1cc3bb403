using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Rendering;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Draws the world's mesh renderers: solid ones from batches by mesh and material that are kept between frames and
/// change only where a renderer changed, each drawn with one instanced call over its visible ground chunks;
/// see-through ones after them, farthest first, without writing depth. Whatever lies outside the camera's view is
/// skipped, a whole chunk at a time where it can be.
/// </summary>
internal sealed class SceneRenderer(MeshLibrary meshes, LitShader shader) : IDisposable
{
    /// <summary>Frames between sweeps for batches and chunks that have emptied.</summary>
    private const int SweepFrames = 600;

    /// <summary>Unit vector from the scene towards the sun: high, from the front left, so tops are bright and sides differ.</summary>
    public static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(-0.45f, 1f, -0.55f));

    private readonly BatchSet batchSet = new();
    private readonly List<TransparentDraw> transparent = [];
    private readonly PlacementTexture placementTexture = new();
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
        shader.Begin(view, TowardsLight, placementTexture);
        var batches = batchSet.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.Drawn == 0) continue;
            var gpu = batch.Gpu!;
            shader.Draw(gpu, batch.Material?.Color ?? Engine.Color.White, batch.Material?.Unlit ?? false, batch.First, batch.Drawn);
            DrawCalls++;
            Triangles += batch.Drawn * gpu.TriangleCount;
        }
        if (transparent.Count > 0) DrawTransparent();
        shader.End();
        if (frame % SweepFrames == 0) batchSet.DropEmpty();
    }

    /// <summary>The frame's placements into the texture: each solid batch's visible ones side by side, then the see-through ones farthest first.</summary>
    private void Collect(in RenderView view)
    {
        placementTexture.Clear();
        transparent.Clear();
        var frustum = new Frustum(view.ViewProjection);
        var batches = batchSet.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            batch.First = placementTexture.Count;
            batch.Drawn = 0;
            var gpu = batch.Count > 0 ? meshes.Get(batch.Source) : null;
            batch.Gpu = gpu;
            if (gpu == null) continue;
            // A material may turn see-through at any time; its batch is then drawn with the see-through ones.
            var seeThrough = batch.Material is { Transparent: true } ? batch.Material : null;
            AddOneByOne(batch.Movers, gpu, seeThrough, frustum, view);
            var chunks = batch.Chunks;
            for (int c = 0; c < chunks.Count; c++)
            {
                var chunk = chunks[c];
                if (chunk.Count == 0) continue;
                var (centre, radius) = chunk.Bounds(gpu.BoundingRadius);
                if (!frustum.MayContain(centre, radius)) continue;
                if (seeThrough == null && frustum.ContainsWhole(centre, radius))
                {
                    placementTexture.AddRange(chunk.Placements);
                    continue;
                }
                AddOneByOne(chunk, gpu, seeThrough, frustum, view);
            }
            batch.Drawn = placementTexture.Count - batch.First;
            DrawnObjects += batch.Drawn;
        }
        transparent.Sort(FarthestFirst.Instance);
        for (int i = 0; i < transparent.Count; i++)
        {
            var draw = transparent[i];
            transparent[i] = draw with { Slot = placementTexture.Add(draw.LocalToWorld) };
        }
        placementTexture.Upload();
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

    public void Dispose() => placementTexture.Dispose();

    private sealed class FarthestFirst : IComparer<TransparentDraw>
    {
        public static readonly FarthestFirst Instance = new();

        public int Compare(TransparentDraw a, TransparentDraw b) => b.Depth.CompareTo(a.Depth);
    }
}
