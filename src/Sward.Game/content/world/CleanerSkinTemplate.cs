using System.Numerics;
using Sward.Engine.Physics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

namespace Sward.Game.Content;

/// <summary>
/// The cutter that trails the character: four deck shapes ("Collect0" to "Collect3"), larger with each stage, each
/// with its charge aura, full look and grass bed ("Root/glass" with "Collect", "glass" and 60 heap places "Pos").
/// </summary>
public static class CleanerSkinTemplate
{
    public const string Path = "Templates/Cleaner/CleanerSkin";

    public const int ShapeCount = 4;
    private const int PlacesAcross = 6;
    private const int PlacesAlong = 10;

    public static SceneObject Build()
    {
        var cleaner = new SceneObject("CleanerSkin");
        for (int k = 0; k < ShapeCount; k++) BuildShape(cleaner.Transform, k);
        return cleaner;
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
