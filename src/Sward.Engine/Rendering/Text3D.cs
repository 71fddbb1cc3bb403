using Sward.Engine.Core;
using Sward.Engine.Scenes;

namespace Sward.Engine.Rendering;

/// <summary>
/// A text label in the world, centred on its object's origin. Without <see cref="FaceCamera"/> it lies in its
/// object's local x-y plane and reads correctly from local -z (from a camera behind it looking along its +z).
/// </summary>
public sealed class Text3D : Component
{
    public string Text = "";

    public Color Color = Color.White;

    /// <summary>Height of one line in world units, before the object's scale.</summary>
    public float FontSize = 1f;

    /// <summary>Turned to face the camera every frame, as a billboard.</summary>
    public bool FaceCamera;

    internal int RegistrySlot = -1;

    protected internal override void OnEnable() => World.Rendering.Texts.Add(this);

    protected internal override void OnDisable() => World.Rendering.Texts.Remove(this);
}
