using System.Numerics;
using Sward.Engine.Rendering;

namespace Sward.Desktop.Rendering;

/// <summary>
/// The placements of one mesh in one material this frame, drawn with one instanced call. The list grows to the
/// largest count seen and is reused every frame.
/// </summary>
internal sealed class InstanceBatch(Mesh source, Material? material)
{
    private Matrix4x4[] placements = new Matrix4x4[16];

    /// <summary>The engine mesh the batch draws.</summary>
    public Mesh Source { get; } = source;

    /// <summary>Null draws plain white.</summary>
    public Material? Material { get; } = material;

    /// <summary>Its GPU copy, set at every add since a changed generated mesh gets a new one.</summary>
    public GpuMesh? Mesh { get; set; }

    public int Count { get; private set; }

    /// <summary>Slot of the first placement in the frame's placement texture.</summary>
    public int First { get; private set; }

    /// <summary>The last frame this batch had something to draw, so batches of vanished materials can be dropped.</summary>
    public int LastUsedFrame { get; set; }

    /// <param name="localToWorld">Row-vector form, as the engine's transforms give it.</param>
    public void Add(in Matrix4x4 localToWorld)
    {
        if (Count == placements.Length) Array.Resize(ref placements, placements.Length * 2);
        placements[Count++] = localToWorld;
    }

    public void Clear() => Count = 0;

    /// <summary>Copies the placements into the frame's texture, one after another.</summary>
    public void WriteTo(PlacementTexture texture)
    {
        First = texture.Count;
        for (int i = 0; i < Count; i++) texture.Add(placements[i]);
    }

    public void Draw(LitShader shader)
    {
        if (Count == 0 || Mesh == null) return;
        shader.Draw(Mesh, Material?.Color ?? Engine.Color.White, Material?.Unlit ?? false, First, Count);
    }
}
