using Sward.Engine.Core;
using Sward.Engine.Scenes;

namespace Sward.Engine.Rendering;

/// <summary>
/// Draws <see cref="Mesh"/> with <see cref="SharedMaterial"/> at its object's world placement while it is active,
/// enabled and <see cref="Visible"/>. Renderers that share one mesh instance and one material instance (every grass
/// item of a kind) can be drawn as one instanced batch; the registry tells the renderer about every change, so
/// renderers that lie still cost nothing per frame.
/// </summary>
public sealed class MeshRenderer : Component
{
    [Authored] private Mesh mesh = Mesh.Box;
    [Authored] private Material? sharedMaterial;
    [Authored] private bool visible = true;


    internal int RegistrySlot = -1;
    internal int FieldGroup = -1;
    internal int FieldSlot = -1;
    internal bool ChangeQueued;

    /// <summary>The registry this renderer is enabled in; null while disabled.</summary>
    internal RenderRegistry? Registry;

    public Mesh Mesh
    {
        get => mesh;
        set
        {
            if (ReferenceEquals(mesh, value)) return;
            mesh = value;
            Registry?.MarkChanged(this);
        }
    }

    /// <summary>Shared with every renderer that holds the same instance; null is drawn plain white.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            if (ReferenceEquals(sharedMaterial, value)) return;
            sharedMaterial = value;
            Registry?.MarkChanged(this);
        }
    }

    /// <summary>Hides the drawing without disabling the component.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value) return;
            visible = value;
            Registry?.MarkChanged(this);
        }
    }

    /// <summary>
    /// Switches to the material registered as "Materials/" + <paramref name="materialName"/>. Returns false and
    /// keeps the current material when there is none; the caller logs.
    /// </summary>
    public bool SetMaterialByName(string materialName)
    {
        var material = World.Assets.Load<Material>(Material.PathOf(materialName));
        if (material == null) return false;
        SharedMaterial = material;
        return true;
    }

    protected internal override void OnEnable()
    {
        Registry = World.Rendering;
        Register();
        Transform.RendererCount++;
        Registry.MarkChanged(this);
    }

    protected internal override void OnDisable()
    {
        if (Registry == null) return;
        Unregister();
        Transform.RendererCount--;
        // Listed once more, so a renderer that keeps batches lets it go.
        Registry.MarkChanged(this);
        Registry = null;
    }

    private void Register() => Registry!.Renderers.Add(this);

    private void Unregister() => Registry!.Renderers.Remove(this);
}
