using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Rendering;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Draws the world's mesh renderers: solid ones grouped by mesh and material into instanced batches, so the
/// thousands of grass items cost a few draw calls; see-through ones after them, farthest first, without writing
/// depth. Whatever lies outside the camera's view is skipped.
/// </summary>
internal sealed class SceneRenderer(MeshLibrary meshes, LitShader shader) : IDisposable
{
    /// <summary>Frames a batch may stay empty before it is dropped.</summary>
    private const int UnusedBatchFrames = 600;

    /// <summary>Unit vector from the scene towards the sun: high, from the front left, so tops are bright and sides differ.</summary>
    public static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(-0.45f, 1f, -0.55f));

    private readonly Dictionary<(Mesh, Material?), InstanceBatch> batchesByKey = [];
    private readonly List<InstanceBatch> batches = [];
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
        Collect(view);
        WritePlacements();
        shader.Begin(view, TowardsLight, placementTexture);
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.Count == 0) continue;
            batch.Draw(shader);
            DrawCalls++;
            Triangles += batch.Count * batch.Mesh!.TriangleCount;
        }
        if (transparent.Count > 0) DrawTransparent();
        shader.End();
        DropUnusedBatches();
    }

    private void Collect(in RenderView view)
    {
        for (int i = 0; i < batches.Count; i++) batches[i].Clear();
        transparent.Clear();
        var frustum = new Frustum(view.ViewProjection);
        var renderers = World.Rendering.Renderers;
        // Items of one kind (a field of grass) come in long runs of one mesh and material: the last lookups are
        // kept, so most renderers cost no dictionary search.
        Mesh? lastMesh = null;
        GpuMesh? lastGpu = null;
        Material? lastMaterial = null;
        InstanceBatch? lastBatch = null;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Visible) continue;
            var mesh = renderer.Mesh;
            if (!ReferenceEquals(mesh, lastMesh))
            {
                lastMesh = mesh;
                lastGpu = meshes.Get(mesh);
                lastBatch = null;
            }
            var gpu = lastGpu;
            if (gpu == null) continue;
            var world = renderer.Transform.LocalToWorld;
            if (!frustum.MayContain(world.Translation, gpu.BoundingRadius * LargestScale(world))) continue;
            DrawnObjects++;
            var material = renderer.SharedMaterial;
            if (material is { Transparent: true })
            {
                transparent.Add(new TransparentDraw(view.DepthOf(world.Translation), gpu, material, world, 0));
                continue;
            }
            if (lastBatch == null || !ReferenceEquals(material, lastMaterial))
            {
                lastBatch = BatchFor(mesh, gpu, material);
                lastMaterial = material;
            }
            lastBatch.Add(world);
        }
        CollectStatic(frustum, view);
    }

    /// <summary>The static field: a group out of view is skipped whole, one wholly in view is drawn without a test per member.</summary>
    private void CollectStatic(in Frustum frustum, in RenderView view)
    {
        var field = World.Rendering.StaticField;
        Mesh? lastMesh = null;
        GpuMesh? lastGpu = null;
        Material? lastMaterial = null;
        InstanceBatch? lastBatch = null;
        for (int g = 0; g < field.GroupCount; g++)
        {
            var group = field[g];
            if (group.Count == 0) continue;
            var parentToWorld = group.Parent.LocalToWorld;
            var centre = Vector3.Transform(group.LocalCentre, parentToWorld);
            float radius = group.LocalRadius * LargestScale(parentToWorld);
            if (!frustum.MayContain(centre, radius)) continue;
            bool whole = frustum.ContainsWhole(centre, radius);
            for (int i = 0; i < group.Count; i++)
            {
                var renderer = group[i];
                if (!renderer.Visible) continue;
                var mesh = renderer.Mesh;
                if (!ReferenceEquals(mesh, lastMesh))
                {
                    lastMesh = mesh;
                    lastGpu = meshes.Get(mesh);
                    lastBatch = null;
                }
                var gpu = lastGpu;
                if (gpu == null) continue;
                var world = renderer.Transform.LocalToWorld;
                if (!whole && !frustum.MayContain(world.Translation, gpu.BoundingRadius * LargestScale(world))) continue;
                DrawnObjects++;
                var material = renderer.SharedMaterial;
                if (material is { Transparent: true })
                {
                    transparent.Add(new TransparentDraw(view.DepthOf(world.Translation), gpu, material, world, 0));
                    continue;
                }
                if (lastBatch == null || !ReferenceEquals(material, lastMaterial))
                {
                    lastBatch = BatchFor(mesh, gpu, material);
                    lastMaterial = material;
                }
                lastBatch.Add(world);
            }
        }
    }

    private InstanceBatch BatchFor(Mesh mesh, GpuMesh gpu, Material? material)
    {
        if (!batchesByKey.TryGetValue((mesh, material), out var batch))
        {
            batch = new InstanceBatch(mesh, material);
            batchesByKey[(mesh, material)] = batch;
            batches.Add(batch);
        }
        batch.Mesh = gpu;
        batch.LastUsedFrame = frame;
        return batch;
    }

    /// <summary>All placements of the frame into the texture: the batches', then the see-through ones farthest first.</summary>
    private void WritePlacements()
    {
        placementTexture.Clear();
        for (int i = 0; i < batches.Count; i++) batches[i].WriteTo(placementTexture);
        transparent.Sort(FarthestFirst.Instance);
        for (int i = 0; i < transparent.Count; i++)
        {
            var draw = transparent[i];
            transparent[i] = draw with { Slot = placementTexture.Add(draw.LocalToWorld) };
        }
        placementTexture.Upload();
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

    private void DropUnusedBatches()
    {
        if (frame % UnusedBatchFrames != 0) return;
        for (int i = batches.Count - 1; i >= 0; i--)
        {
            var batch = batches[i];
            if (frame - batch.LastUsedFrame < UnusedBatchFrames) continue;
            batches.RemoveAt(i);
            batchesByKey.Remove((batch.Source, batch.Material));
        }
    }

    /// <summary>The longest of the matrix's three axes, so a bounding sphere still covers a stretched mesh.</summary>
    private static float LargestScale(in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    public void Dispose() => placementTexture.Dispose();

    private sealed class FarthestFirst : IComparer<TransparentDraw>
    {
        public static readonly FarthestFirst Instance = new();

        public int Compare(TransparentDraw a, TransparentDraw b) => b.Depth.CompareTo(a.Depth);
    }
}
