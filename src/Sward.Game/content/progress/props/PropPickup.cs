namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Physics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

/// <summary>
/// What the three prop pickups share: a glowing pad on the ground in the prop's colour, a trigger sphere the
/// character walks into, and a floating, turning symbol "Icon" that each pickup fills with its own shape.
/// </summary>
internal static class PropPickup
{
    /// <summary>The outer edge of the drawn ring on the ground.</summary>
    public const float RingRadius = 1.3f;

    /// <summary>
    /// The character's body (radius 0.4) reaches the trigger as soon as it touches the ring: the sphere's centre sits
    /// at the body's mid height, so its reach sideways is its radius.
    /// </summary>
    public const float TriggerRadius = RingRadius + 0.05f;
    private const float IconHeight = 1.5f;
    private const float IconScale = 1.7f;

    public static (SceneObject Root, Transform Icon) Build(string name, Color color)
    {
        var root = new SceneObject(name);
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = TriggerRadius;
        trigger.Center = new Vector3(0f, 0.8f, 0f);
        trigger.IsTrigger = true;

        Part("Pad", root.Transform, Mesh.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(2.2f, 0.06f, 2.2f),
            new Material(name + "_Pad", color.WithAlpha(0.55f)) { Transparent = true, Unlit = true });
        Part("Ring", root.Transform, Mesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(2f * RingRadius, 0.03f, 2f * RingRadius),
            new Material(name + "_Ring", Color.White.WithAlpha(0.35f)) { Transparent = true, Unlit = true });

        var icon = new SceneObject("Icon");
        icon.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        icon.Transform.LocalPosition = new Vector3(0f, IconHeight, 0f);
        icon.Transform.LocalScale = new Vector3(IconScale);
        icon.AddComponent<PropFloat>();
        return (root, icon.Transform);
    }

    /// <summary>
    /// Position, angles and scale are all relative to the parent; leaving out euler means no
    /// rotation.
    /// </summary>
    public static SceneObject Part(string name, Transform parent, Mesh mesh, Vector3 position, Vector3 scale, Material material,
        Vector3 euler = default)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorldPlacement: false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = euler;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return obj;
    }
}
