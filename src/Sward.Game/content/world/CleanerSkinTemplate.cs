using System.Numerics;
using Sward.Engine;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

namespace Sward.Game.Content;

/// <summary>
/// The cutter that trails the character: four deck shapes ("Collect0" to "Collect3"), larger with each stage, each
/// with its charge aura, full look and grass bed ("Root/glass" with "Collect", "glass" and 60 heap places "Pos"),
/// and the worn skins "Skins/skin_ID" around the deck.
/// </summary>
public static class CleanerSkinTemplate
{
    public const string Path = "Templates/Cleaner/CleanerSkin";

    public const int ShapeCount = 4;
    private const int PlacesAcross = 6;
    private const int PlacesAlong = 10;

    // The skins' colours match their shop swatches, so the cutter a player picks is the one they see.
    private static readonly (int Id, Color Body, Color Accent)[] Skins =
    [
        (1001, Color.FromBytes(0xE8, 0x48, 0x3E), Color.FromBytes(0xFF, 0xD4, 0x4A)),
        (1002, Color.FromBytes(0x3F, 0x8F, 0xE8), Color.FromBytes(0xF4, 0xF8, 0xFF)),
        (1003, Color.FromBytes(0x4D, 0xB8, 0x5A), Color.FromBytes(0xF5, 0xE5, 0x6B)),
        (1004, Color.FromBytes(0xFF, 0xC5, 0x3A), Color.FromBytes(0x3A, 0x38, 0x44)),
        (1005, Color.FromBytes(0xA5, 0x5B, 0xE0), Color.FromBytes(0xFF, 0x92, 0xC8)),
        (1006, Color.FromBytes(0xFF, 0x88, 0x38), Color.FromBytes(0xFF, 0xF0, 0xD2)),
        (1007, Color.FromBytes(0x33, 0xC2, 0xAE), Color.FromBytes(0xF7, 0xB5, 0x3A)),
        (1008, Color.FromBytes(0x3A, 0x40, 0x60), Color.FromBytes(0x5F, 0xF2, 0xC4)),
    ];

    public static SceneObject Build()
    {
        var cleaner = new SceneObject("CleanerSkin");
        for (int k = 0; k < ShapeCount; k++) BuildShape(cleaner.Transform, k);
        BuildSkins(cleaner.Transform);
        return cleaner;
    }

    // The trailer is what the camera sees behind the character, so the skin wraps its deck: a coloured skirt, a trim
    // band and a pennant at the back. Built for a deck of 1 by 1; the cutter stretches it to the shape shown.
    private static void BuildSkins(Transform parent)
    {
        var skins = Parts.Child(MoveClearProxy.SkinsName, parent, Vector3.Zero);
        foreach (var (id, body, accent) in Skins)
        {
            var skin = Parts.Child("skin_" + id, skins.Transform, Vector3.Zero);
            var bodyMat = new Material("Skin" + id, body);
            var accentMat = new Material("SkinTrim" + id, accent);
            Parts.Shape("cover", skin.Transform, PrimitiveShape.Box, bodyMat, new Vector3(0f, 0.3f, 0f), new Vector3(1.06f, 0.28f, 1.06f));
            Parts.Shape("trim", skin.Transform, PrimitiveShape.Box, accentMat, new Vector3(0f, 0.36f, 0f), new Vector3(1.1f, 0.07f, 1.1f));
            Parts.Shape("pole", skin.Transform, PrimitiveShape.Box, accentMat, new Vector3(-0.45f, 0.75f, -0.45f), new Vector3(0.05f, 0.7f, 0.05f));
            Parts.Shape("pennant", skin.Transform, PrimitiveShape.Box, bodyMat, new Vector3(-0.31f, 0.98f, -0.45f), new Vector3(0.26f, 0.2f, 0.03f));
            skin.SetActive(false);
        }
    }

    private static void BuildShape(Transform parent, int k)
    {
        var shape = Parts.Child("Collect" + k, parent, Vector3.Zero);
        var root = Parts.Child("Root", shape.Transform, Vector3.Zero);
        float width = 1.2f + 0.15f * k;
        float length = 1.1f + 0.1f * k;
        Parts.Shape("Deck", root.Transform, PrimitiveShape.Box, WorldMaterials.MachineBody, new Vector3(0f, 0.3f, 0f), new Vector3(width, 0.3f, length));
        for (int w = 0; w < 4; w++)
        {
            float x = (w % 2 == 0 ? -1f : 1f) * (width / 2f);
            float z = (w < 2 ? -1f : 1f) * (length / 2f - 0.15f);
            var wheel = Parts.Shape("Wheel" + w, root.Transform, PrimitiveShape.Cylinder, WorldMaterials.MachineDark, new Vector3(x, 0.18f, z), new Vector3(0.36f, 0.1f, 0.36f));
            wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }
        Parts.Shape("Hitch", root.Transform, PrimitiveShape.Box, WorldMaterials.MachineDark, new Vector3(0f, 0.3f, length / 2f + 0.3f), new Vector3(0.1f, 0.08f, 0.6f));
        if (k >= 2) Parts.Shape("Stripe", root.Transform, PrimitiveShape.Box, WorldMaterials.Gold, new Vector3(0f, 0.46f, length / 2f), new Vector3(width, 0.06f, 0.08f));

        var aura = Parts.Shape("AuraChargeBlue", root.Transform, PrimitiveShape.Cylinder, WorldMaterials.Aura, new Vector3(0f, 0.05f, 0f), new Vector3(width + 0.8f, 0.05f, length + 0.8f));
        aura.SetActive(false);
        var full = Parts.Shape("Full", root.Transform, PrimitiveShape.Box, WorldMaterials.FullGlow, new Vector3(0f, 0.95f, 0f), new Vector3(width + 0.15f, 1f, length + 0.15f));
        full.SetActive(false);

        var glass = Parts.Child("glass", root.Transform, new Vector3(0f, 0.45f, 0f));
        Parts.Child("Collect", glass.Transform, Vector3.Zero);
        Parts.Shape("glass", glass.Transform, PrimitiveShape.Box, WorldMaterials.Bed, Vector3.Zero, new Vector3(width - 0.1f, 0.2f, length - 0.1f))
            .Transform.LocalScale = new Vector3(1f, 0.2f, 1f);
        var places = Parts.Child("Pos", glass.Transform, Vector3.Zero);
        float stepX = (width - 0.3f) / (PlacesAcross - 1);
        float stepZ = (length - 0.3f) / (PlacesAlong - 1);
        for (int i = 0; i < PlacesAcross * PlacesAlong; i++)
        {
            float x = -(width - 0.3f) / 2f + stepX * (i % PlacesAcross);
            float z = -(length - 0.3f) / 2f + stepZ * (i / PlacesAcross);
            // Places near the middle sit higher, so even one layer reads as a mound.
            float fromMiddle = MathF.Max(MathF.Abs(x) / (width / 2f), MathF.Abs(z) / (length / 2f));
            Parts.Child("p" + i, places.Transform, new Vector3(x, 0.12f + 0.3f * (1f - fromMiddle), z));
        }
        shape.SetActive(k == 0);
    }
}
