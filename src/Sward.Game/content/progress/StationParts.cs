namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Physics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

/// <summary>Pieces every station on the boat is made of: a coloured pad, a label, its trigger volume and its two points.</summary>
internal static class StationParts
{
    /// <summary>
    /// The trigger reaches a little past the pad, tall enough to catch the character standing on it: only the
    /// character's body counts, and it walks behind its mower, so a pad the size of the trigger would take a player
    /// who has driven the mower onto it and is still standing at its edge for someone passing by.
    /// </summary>
    public static readonly Vector3 TriggerSize = new(3f, 2f, 3f);

    /// <summary>Height of a label's line: big enough to read across the deck.</summary>
    public const float LabelSize = 0.9f;

    // A label drawn over its station's prop is white on a bright model and cannot be read; it floats a line above
    // the tallest prop (the upgrade gear, about 1.9 high) so it reads against the deck behind.
    private static readonly Vector3 StationLabelAt = new(0f, 2.9f, 1f);

    public static SceneObject Child(string name, SceneObject parent, Vector3 localPosition)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public static MeshRenderer Block(string name, SceneObject parent, Mesh mesh, Vector3 localPosition, Vector3 scale, Color color)
    {
        var block = Child(name, parent, localPosition);
        block.Transform.LocalScale = scale;
        var renderer = block.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(name, color);
        return renderer;
    }

    public static Text3D Label(string name, SceneObject parent, string text, Vector3 localPosition, Color color)
    {
        var label = Child(name, parent, localPosition).AddComponent<Text3D>();
        label.Text = text;
        label.Color = color;
        label.FontSize = LabelSize;
        label.FaceCamera = true;
        return label;
    }

    public static BoxCollider Trigger(SceneObject owner)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.Size = TriggerSize;
        box.Center = new Vector3(0f, TriggerSize.Y / 2f, 0f);
        box.IsTrigger = true;
        return box;
    }

    /// <summary>
    /// A pad of <paramref name="color"/> with its label, the trigger volume "UI", "PlayerPos" just in front (towards
    /// the deck's centre, −z of the station) and "CameraPos" above and behind it, looking at the pad.
    /// </summary>
    public static SceneObject Station(string name, string label, Color color)
    {
        var root = new SceneObject(name);
        Block("pad", root, Mesh.Box, new Vector3(0f, 0.05f, 0f), new Vector3(2.5f, 0.1f, 2.5f), color);
        Label("txt", root, label, StationLabelAt, Color.White);
        Trigger(Child("UI", root, Vector3.Zero));
        Child("PlayerPos", root, new Vector3(0f, 0f, -0.3f));
        // Close enough that the station standing nearer the stern stays below the view instead of filling it.
        var camera = Child("CameraPos", root, new Vector3(0f, 6.5f, -6.5f));
        camera.Transform.LocalEulerAngles = new Vector3(45f, 0f, 0f);
        return root;
    }
}
