/*
 * Builds a repeatable scene for timing the renderer: a camera on a movable rig, three coloured
 * boxes, a grid of grass items and a screen overlay. Build creates these in turn and returns the
 * rig's transform, which the caller shifts along z between frames so that the view travels down
 * the rows. Grass items share one mesh and three materials, while each has its own scene object,
 * transform and renderer. The overlay is put together by BuildHud from small helpers that place
 * each element against a point of its parent.
 */
using System.Numerics;
using Sward.Engine;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Desktop.Bench;

/// <summary>
/// The render bench's scene, built from the engine's own objects so it is drawn by the same path as the game: an
/// island of sand with a field of grass items (three kinds, a few triangles each) under the game's camera, and a
/// HUD-like overlay of sliced panels, icons, a filled bar and texts.
/// </summary>
internal static class BenchScene
{
    /// <summary>The game's camera offset from the character.</summary>
    private static readonly Vector3 CameraOffset = new(0f, 21.43f, -19.06f);

    /// <summary>
    /// Distance between neighbouring grass items, along the columns and the rows alike.
    /// </summary>
    private const float Spacing = 0.42f;

    /// <summary>Builds the scene in the world's active scene and returns the camera rig, which the bench moves along the field.</summary>
    public static Transform Build(int grassCount)
    {
        var rig = new SceneObject("CameraRig");
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.SetParent(rig.Transform, false);
        // The offset is local to the rig, so moving the rig alone carries the camera along. The
        // pitch below is atan2(21.43, 19.06), about 48 degrees, which aims the view at the rig's
        // own position.
        cameraObject.Transform.LocalPosition = CameraOffset;
        // Pitched down to look at the rig: forward is (0, -sin, cos) of the angle.
        cameraObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(CameraOffset.Y, -CameraOffset.Z));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.ClearColor = Color.FromBytes(78, 160, 222);

        // 22 / 0.42 is 52.4, so the field is 52 columns wide whatever the count; more grass only
        // makes it longer. Rows round up: 1000 items need (1000 + 51) / 52 = 20 rows, 8.4 long. A
        // count of 0 gives no rows, and the boxes are still built.
        int columns = Math.Max(1, (int)MathF.Round(22f / Spacing));
        int rows = (grassCount + columns - 1) / columns;
        float length = rows * Spacing;
        AddBox("Water", new Vector3(0f, -0.6f, length * 0.5f), new Vector3(400f, 0.2f, length + 400f), Color.FromBytes(64, 140, 210));
        // Centred on the field's middle and larger than it by 3 across and 6 along, which leaves a
        // rim of sand around the grass.
        AddBox("Island", new Vector3(0f, -0.25f, length * 0.5f), new Vector3(columns * Spacing + 3f, 0.5f, length + 6f), Color.FromBytes(236, 204, 140));
        AddBox("Path", new Vector3(0f, -0.2f, -4f), new Vector3(6f, 0.5f, 6f), Color.FromBytes(170, 120, 80));

        var blade = GrassBladeMesh();
        var kinds = GrassMaterials();
        // The fixed seed gives the same field on every run, so timings compare like with like.
        // Each item draws four numbers in order: x, z, turn and height. Adding or reordering a
        // draw changes the layout.
        var random = new Random(20240601);
        var field = new SceneObject("Grass");
        for (int i = 0; i < grassCount; i++)
        {
            var item = new SceneObject("grass");
            item.Transform.SetParent(field.Transform, false);
            // Columns are centred on x = 0: with 52 of them the outer ones stand at 25.5 * 0.42 =
            // 10.71 either side. The jitter is at most 0.1 each way, so neighbours in a row stay
            // at least 0.22 apart in x.
            float x = (i % columns - (columns - 1) * 0.5f) * Spacing + (float)(random.NextDouble() - 0.5) * 0.2f;
            float z = (i / columns) * Spacing + (float)(random.NextDouble() - 0.5) * 0.2f;
            item.Transform.LocalPosition = new Vector3(x, 0f, z);
            item.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.Tau);
            // Kinds alternate from item to item, and the pattern shifts by one every 12 rows. Item
            // 700 is in row 13, hence band 1, and 700 % 3 is 1, so its kind is (1 + 1) % 3 = 2.
            int kind = (i / columns / 12 + i % 3) % 3;
            // The kind sets the height, and the random part is smaller than the step between
            // kinds: 0.45 to 0.55, 0.57 to 0.67 and 0.69 to 0.79, so the ranges never overlap.
            item.Transform.LocalScale = new Vector3(1f, 0.45f + kind * 0.12f + (float)random.NextDouble() * 0.1f, 1f);
            var renderer = item.AddComponent<MeshRenderer>();
            renderer.Mesh = blade;
            renderer.SharedMaterial = kinds[kind];
        }
        BuildHud();
        return rig.Transform;
    }

    /// <summary>
    /// The size is applied as the scale of the shared box mesh; each call makes a material of its
    /// own.
    /// </summary>
    internal static void AddBox(string name, Vector3 position, Vector3 size, Color color)
    {
        var box = new SceneObject(name);
        box.Transform.LocalPosition = position;
        box.Transform.LocalScale = size;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box;
        renderer.SharedMaterial = new Material(name, color);
    }

    /// <summary>The three grass looks, short to tall.</summary>
    internal static Material[] GrassMaterials() =>
        [NewMaterial("soft", 120, 206, 70), NewMaterial("medium", 86, 178, 58), NewMaterial("hard", 176, 196, 64)];

    private static Material NewMaterial(string name, byte r, byte g, byte b) => new("grass_" + name, Color.FromBytes(r, g, b));

    /// <summary>A thin three-sided spike, 0.3 across and 1 high: three triangles over four corners that still catch the light.</summary>
    internal static Mesh GrassBladeMesh()
    {
        // Corners 0 to 2 form the base, on a circle of radius 0.15 at 0, 120 and 240 degrees;
        // corner 3 is the tip. The underside has no triangle.
        var positions = new Vector3[4];
        positions[3] = new Vector3(0f, 1f, 0f);
        for (int corner = 0; corner < 3; corner++)
        {
            float angle = corner * MathF.Tau / 3f;
            positions[corner] = new Vector3(MathF.Cos(angle) * 0.15f, 0f, MathF.Sin(angle) * 0.15f);
        }
        // Base corner, next base corner, tip: counter-clockwise on screen seen from outside each side.
        int[] indices = [0, 1, 3, 1, 2, 3, 2, 0, 3];
        var normals = new Vector3[4];
        // Normals point away from a spot 0.3 up the axis, one per corner and shared by the sides
        // that meet there. The tip's is straight up; corner 0's is about (0.45, -0.89, 0).
        for (int i = 0; i < 4; i++) normals[i] = Vector3.Normalize(positions[i] - new Vector3(0f, 0.3f, 0f));
        var mesh = new Mesh("grass_blade");
        mesh.SetData(positions, normals, indices);
        return mesh;
    }

    /// <summary>
    /// Elements nest: an offset counts from the parent passed in, so a panel's icon and text follow
    /// when the panel is moved.
    /// </summary>
    internal static void BuildHud()
    {
        var root = new SceneObject("HudCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var panel = Sprite("Common/panel", new Vector4(32f, 32f, 32f, 32f));
        var bar = Sprite("Common/bar_bg", new Vector4(16f, 16f, 16f, 16f));
        var fill = Sprite("Common/bar_fill", new Vector4(16f, 16f, 16f, 16f));

        var gold = AddImage(root, "Gold", panel, new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(250f, 84f), Color.FromBytes(40, 36, 52, 200), ImageType.Sliced);
        AddImage(gold, "Coin", Sprite("Common/coin"), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(64f, 64f), Color.White, ImageType.Simple);
        AddText(gold, "Amount", "12,480", new Vector2(0f, 0.5f), new Vector2(86f, 0f), new Vector2(150f, 60f), 40, TextAlignment.MiddleLeft);

        var level = AddImage(root, "Level", bar, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(300f, 44f), Color.FromBytes(40, 36, 52, 200), ImageType.Sliced);
        // Inset by 4 on each side: 292 by 36 within the bar's 300 by 44.
        var levelFill = AddImage(level, "Fill", fill, new Vector2(0f, 0f), new Vector2(4f, 4f), new Vector2(292f, 36f), Color.FromBytes(120, 214, 80), ImageType.Filled);
        levelFill.GetComponent<Image>()!.FillAmount = 0.62f;
        // Stars start at x = 70, 150 and 230, the last ending at 282 of the bar's 300; the first
        // two are full and the third is empty.
        for (int i = 0; i < 3; i++)
            AddImage(level, "Star" + i, Sprite(i < 2 ? "Common/star" : "Common/star_empty"), new Vector2(0f, 0.5f), new Vector2(70f + i * 80f, 0f), new Vector2(52f, 52f), Color.White, ImageType.Simple);
        // Its top edge is 92 above the bar's top and it is 44 high, which leaves a gap of 48
        // between text and bar.
        AddText(level, "Label", "Level <color=#FFD23CFF>3</color>", new Vector2(0.5f, 1f), new Vector2(0f, 92f), new Vector2(300f, 44f), 32, TextAlignment.MiddleCenter);

        var basket = AddImage(root, "Basket", panel, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(200f, 84f), Color.FromBytes(40, 36, 52, 200), ImageType.Sliced);
        AddImage(basket, "Icon", Sprite("Icon/basket"), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(68f, 68f), Color.White, ImageType.Simple);
        AddText(basket, "Count", "37/50", new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(112f, 60f), 36, TextAlignment.MiddleCenter);

        var joystick = AddImage(root, "Joystick", Sprite("Common/circle"), new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(240f, 240f), Color.FromBytes(255, 255, 255, 70), ImageType.Simple);
        AddImage(joystick, "Knob", Sprite("Common/circle"), new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(100f, 100f), Color.FromBytes(255, 255, 255, 150), ImageType.Simple);
    }

    /// <summary>
    /// Null when the asset does not load; the image is then still added, without a sprite. A border
    /// left at its default keeps the one the sprite came with.
    /// </summary>
    private static Sprite? Sprite(string path, Vector4 border = default)
    {
        var sprite = World.Assets.Load<Sprite>("Atlas/" + path);
        if (sprite != null && border != default) sprite.Border = border;
        return sprite;
    }

    /// <summary>A child anchored to a point of its parent, its own matching corner <paramref name="offset"/> from there.</summary>
    private static SceneObject AddRect(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        var rect = RectTransform.Ensure(obj);
        // Both anchors and the pivot take the same point, so offsets from a right or top edge must
        // be negative to go inward: (1, 1) with (-24, -24) sits 24 in from the top right corner.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return obj;
    }

    private static SceneObject AddImage(SceneObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 offset, Vector2 size, Color color, ImageType type)
    {
        var obj = AddRect(parent, name, anchor, offset, size);
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = type;
        return obj;
    }

    private static void AddText(SceneObject parent, string name, string value, Vector2 anchor, Vector2 offset, Vector2 size, int fontSize, TextAlignment alignment)
    {
        var obj = AddRect(parent, name, anchor, offset, size);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Bold = true;
        text.Color = Color.White;
    }
}
