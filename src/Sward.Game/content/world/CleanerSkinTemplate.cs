namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Game.Meta;
using Sward.Game.World;

/// <summary>
/// The cutter that trails the character: four deck shapes ("Collect0" to "Collect3"), larger with each stage, each
/// with its charge aura, full look and grass bed ("Root/glass" with the pile "Collect", the sideboards "glass" that
/// grow with the capacity, 60 heap places "Pos" and the overflow "Glow"), and the worn skins' pennants "Skins/skin_ID".
/// </summary>
public static class CleanerSkinTemplate
{
    public const string Path = "Templates/Cleaner/CleanerSkin";

    public const int ShapeCount = 4;
    private const int PlacesAcross = 6;
    private const int PlacesAlong = 10;

    /// <summary>The pile's own scale: its tufts sit at full size, so each one taken in is seen on the trailer.</summary>
    public const float PileScale = 1.4f;

    public static SceneObject Build()
    {
        var cleaner = new SceneObject("CleanerSkin");
        for (int k = 0; k < ShapeCount; k++) BuildShape(cleaner.Transform, k);
        BuildSkins(cleaner.Transform);
        return cleaner;
    }

    // The paint of the whole machine follows the skin (MachinePaint); what the skin adds is its pennant at the back
    // of the trailer and a trim band, built for a deck of 1 by 1 that the cutter stretches to the shape shown.
    private static void BuildSkins(Transform parent)
    {
        var skins = Parts.Child(MoveClearProxy.SkinsName, parent, Vector3.Zero);
        foreach (var look in SkinColours.All)
        {
            var skin = Parts.Child("skin_" + look.Id, skins.Transform, Vector3.Zero);
            var bodyMat = new Material("Skin" + look.Id, look.Body);
            var accentMat = new Material("SkinTrim" + look.Id, look.Accent);
            Parts.Shape("trim", skin.Transform, PrimitiveShape.Box, accentMat, new Vector3(0f, 0.36f, 0f), new Vector3(1.1f, 0.07f, 1.1f));
            Parts.Shape("pole", skin.Transform, PrimitiveShape.Box, accentMat, new Vector3(-0.45f, 0.95f, -0.45f), new Vector3(0.05f, 1.1f, 0.05f));
            Parts.Shape("pennant", skin.Transform, PrimitiveShape.Box, bodyMat, new Vector3(-0.29f, 1.32f, -0.45f), new Vector3(0.3f, 0.24f, 0.03f));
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
        // The back bumper faces the camera behind the character, so the skin's accent always shows.
        Parts.Shape("Bumper", root.Transform, PrimitiveShape.Box, WorldMaterials.MachineTrim, new Vector3(0f, 0.32f, -length / 2f - 0.03f), new Vector3(width + 0.04f, 0.12f, 0.08f));
        if (k >= 2) Parts.Shape("Stripe", root.Transform, PrimitiveShape.Box, WorldMaterials.MachineTrim, new Vector3(0f, 0.46f, length / 2f), new Vector3(width, 0.06f, 0.08f));

        var aura = Parts.Shape("AuraChargeBlue", root.Transform, PrimitiveShape.Cylinder, WorldMaterials.Aura, new Vector3(0f, 0.05f, 0f), new Vector3(width + 0.8f, 0.05f, length + 0.8f));
        aura.SetActive(false);
        // A glowing band round the bed, so a full load still shows its pile.
        var full = Parts.Child("Full", root.Transform, new Vector3(0f, 0.62f, 0f));
        float bandW = width + 0.16f, bandL = length + 0.16f;
        Parts.Shape("BandF", full.Transform, PrimitiveShape.Box, WorldMaterials.FullGlow, new Vector3(0f, 0f, bandL / 2f), new Vector3(bandW, 0.3f, 0.08f));
        Parts.Shape("BandB", full.Transform, PrimitiveShape.Box, WorldMaterials.FullGlow, new Vector3(0f, 0f, -bandL / 2f), new Vector3(bandW, 0.3f, 0.08f));
        Parts.Shape("BandL", full.Transform, PrimitiveShape.Box, WorldMaterials.FullGlow, new Vector3(-bandW / 2f, 0f, 0f), new Vector3(0.08f, 0.3f, bandL));
        Parts.Shape("BandR", full.Transform, PrimitiveShape.Box, WorldMaterials.FullGlow, new Vector3(bandW / 2f, 0f, 0f), new Vector3(0.08f, 0.3f, bandL));
        full.SetActive(false);
        BuildBed(root.Transform, width, length);
        shape.SetActive(k == 0);
    }

    // The bed: a floor, the pile of tufts, sideboards whose height the capacity sets (at a full load the pile reaches
    // their top) and the glow shown when an unlimited basket carries more than the pile can show.
    private static void BuildBed(Transform root, float width, float length)
    {
        var glass = Parts.Child("glass", root, new Vector3(0f, 0.45f, 0f));
        // Narrower than the deck, so the painted deck shows round the load.
        Parts.Shape("Floor", glass.Transform, PrimitiveShape.Box, WorldMaterials.Bed, new Vector3(0f, 0.01f, 0f), new Vector3(width - 0.45f, 0.03f, length - 0.45f));
        Parts.Child("Collect", glass.Transform, Vector3.Zero).Transform.LocalScale = new Vector3(PileScale);

        // Scaled in height by the capacity: boards of height PileScale reach one layer per 60 places of capacity.
        var boards = Parts.Child("glass", glass.Transform, Vector3.Zero);
        float halfW = width / 2f - 0.05f;
        float halfL = length / 2f - 0.05f;
        var side = new Vector3(0.06f, PileScale, length - 0.1f);
        var end = new Vector3(width - 0.1f, PileScale, 0.06f);
        Parts.Shape("BoardL", boards.Transform, PrimitiveShape.Box, WorldMaterials.MachineBody, new Vector3(-halfW, PileScale / 2f, 0f), side);
        Parts.Shape("BoardR", boards.Transform, PrimitiveShape.Box, WorldMaterials.MachineBody, new Vector3(halfW, PileScale / 2f, 0f), side);
        Parts.Shape("BoardF", boards.Transform, PrimitiveShape.Box, WorldMaterials.MachineBody, new Vector3(0f, PileScale / 2f, halfL), end);
        Parts.Shape("BoardB", boards.Transform, PrimitiveShape.Box, WorldMaterials.MachineBody, new Vector3(0f, PileScale / 2f, -halfL), end);

        var places = Parts.Child("Pos", glass.Transform, Vector3.Zero);
        foreach (var place in PilePlaces(width, length)) Parts.Child("p" + places.Transform.ChildCount, places.Transform, place / PileScale);

        float top = PipleProxy.SHOWN_LAYERS * 0.2f * PileScale + 0.4f;
        var glow = Parts.Shape("Glow", glass.Transform, PrimitiveShape.Box, WorldMaterials.HeapGlow, new Vector3(0f, top / 2f, 0f), new Vector3(width + 0.2f, top, length + 0.2f));
        glow.SetActive(false);
    }

    /// <summary>
    /// The 60 places of one layer, on the trailer's grid, nearest the middle first and the middle highest: the first
    /// tufts make a small mound that widens with every one taken in, and each full layer reads as a heap.
    /// </summary>
    private static List<Vector3> PilePlaces(float width, float length)
    {
        float spanX = width - 0.3f;
        float spanZ = length - 0.3f;
        var places = new List<(float Order, Vector3 At)>();
        for (int i = 0; i < PlacesAcross * PlacesAlong; i++)
        {
            float u = (i % PlacesAcross) / (PlacesAcross - 1f) - 0.5f;
            float v = (i / PlacesAcross) / (PlacesAlong - 1f) - 0.5f;
            float fromMiddle = MathF.Max(MathF.Abs(u), MathF.Abs(v)) * 2f;
            var at = new Vector3(u * spanX, 0.05f + 0.3f * (1f - fromMiddle), v * spanZ);
            places.Add((u * u + v * v + i * 1e-6f, at));
        }
        places.Sort((a, b) => a.Order.CompareTo(b.Order));
        return places.ConvertAll(p => p.At);
    }
}
