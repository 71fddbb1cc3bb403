using Sward.Engine.Core;
using Sward.Engine.Scenes;

namespace Sward.Engine.Rendering;

/// <summary>
/// Draws <see cref="Mesh"/> with <see cref="SharedMaterial"/> at its object's world placement while it is active,
/// enabled and <see cref="Visible"/>. Renderers that share one mesh instance and one material instance (every grass
/// item of a kind) can be drawn as one instanced batch.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh = Mesh.Box;

    /// <summary>Shared with every renderer that holds the same instance; null is drawn plain white.</summary>
    public Material? SharedMaterial;

    /// <summary>Hides the drawing without disabling the component.</summary>
    public bool Visible = true;

    [Authored] private bool isStatic;

    internal int RegistrySlot = -1;
    internal int FieldGroup = -1;
    internal int FieldSlot = -1;

    /// <summary>
    /// Drawn from the world's static field, culled with its siblings as one group: for items that lie still under a
    /// common parent (a cluster of grass). Clear it before the item moves on its own or changes parent.
    /// </summary>
    public bool Static
    {
        get => isStatic;
        set
        {
            if (isStatic == value) return;
            bool registered = RegistrySlot >= 0 || FieldGroup >= 0;
            if (registered) Unregister();
            isStatic = value;
            if (registered) Register();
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

    protected internal override void OnEnable() => Register();

    protected internal override void OnDisable() => Unregister();

    private void Register()
    {
        if (isStatic) World.Rendering.StaticField.Add(this);
        else World.Rendering.Renderers.Add(this);
    }

    private void Unregister()
    {
        World.Rendering.StaticField.Remove(this);
        World.Rendering.Renderers.Remove(this);
    }
}
