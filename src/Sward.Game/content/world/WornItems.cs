/*
 * Builds the wearable shop items as hidden children of one "Wear" object, which carries the
 * WornItemProxy. Build makes an empty, inactive holder for each id through Item and passes it to
 * the method that adds the shapes. The holders and "Wear" all sit at zero offset, so the shapes
 * are placed in the character root's space, from HeadTop, Hood or the hands' position. Those
 * positions are plain numbers matching the body and mower in PlayerTemplate, and have to be moved
 * by hand when those change.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Game.World;

/// <summary>
/// The shop items on the character, "wear_" + item id under "Wear": hats and the visor on the head, gloves on the
/// hands, and the trophies and the gnome riding on the mower's hood, each big and plain enough to read from the
/// camera.
/// </summary>
internal static class WornItems
{
    /// <summary>
    /// Slightly below the top of the hair, which ends at 1.72 + 0.125 = 1.845, so headwear placed
    /// here sinks over the hair instead of hovering above it.
    /// </summary>
    private static readonly Vector3 HeadTop = new(0f, 1.78f, 0f);
    /// <summary>
    /// Fixed to the root, not to a stage's "Size" object, so an item stays in place and visible
    /// when the mower changes stage.
    /// </summary>
    private static readonly Vector3 Hood = new(0f, 0.5f, 1.35f);

    public static void Build(Transform root)
    {
        var wear = Parts.Child("Wear", root, Vector3.Zero);
        wear.AddComponent<WornItemProxy>();
        var t = wear.Transform;
        // The number is the shop's item id and becomes part of the object's name, so the pairs of
        // id and shape must stay as they are when items are added.
        StrawHat(Item(t, 1));
        Gloves(Item(t, 2));
        Trophy(Item(t, 3), Mat("WearBronze", 0xCD, 0x7F, 0x32));
        Trophy(Item(t, 4), Mat("WearSilver", 0xD8, 0xDD, 0xE6));
        Gnome(Item(t, 5));
        SunVisor(Item(t, 6));
        Crown(Item(t, 7));
    }

    private static Transform Item(Transform wear, int id)
    {
        var item = Parts.Child(WornItemProxy.ItemPrefix + id, wear, Vector3.Zero);
        // Hidden until worn; the shapes added afterwards sit under this holder, so switching it
        // alone shows or hides the whole item.
        item.SetActive(false);
        return item.Transform;
    }

    private static void StrawHat(Transform t)
    {
        var straw = Mat("WearStraw", 0xF2, 0xD0, 0x6A);
        Parts.Shape("Brim", t, PrimitiveShape.Cylinder, straw, HeadTop, new Vector3(0.8f, 0.03f, 0.8f));
        Parts.Shape("Crown", t, PrimitiveShape.Cylinder, straw, HeadTop + new Vector3(0f, 0.1f, 0f), new Vector3(0.42f, 0.2f, 0.42f));
        // Slightly wider than the crown (0.44 against 0.42), so the band shows around it instead
        // of being buried inside.
        Parts.Shape("Band", t, PrimitiveShape.Cylinder, Mat("WearHatBand", 0xE0, 0x3E, 0x3E), HeadTop + new Vector3(0f, 0.05f, 0f), new Vector3(0.44f, 0.06f, 0.44f));
    }

    private static void Gloves(Transform t)
    {
        var glove = Mat("WearGlove", 0x5A, 0xC8, 0x4A);
        // The arms are centred at z 0.3 and 0.6 long, so they end at z 0.6, where the gloves sit;
        // at 0.2 across they enclose the 0.14 thick arm.
        Parts.Shape("GloveL", t, PrimitiveShape.Sphere, glove, new Vector3(-0.32f, 1.1f, 0.6f), new Vector3(0.2f));
        Parts.Shape("GloveR", t, PrimitiveShape.Sphere, glove, new Vector3(0.32f, 1.1f, 0.6f), new Vector3(0.2f));
        // A cylinder stands upright by default; the quarter turn about x lays its axis along the
        // arm so the cuff rings the wrist.
        Parts.Shape("CuffL", t, PrimitiveShape.Cylinder, glove, new Vector3(-0.32f, 1.1f, 0.46f), new Vector3(0.2f, 0.05f, 0.2f)).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Parts.Shape("CuffR", t, PrimitiveShape.Cylinder, glove, new Vector3(0.32f, 1.1f, 0.46f), new Vector3(0.2f, 0.05f, 0.2f)).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
    }

    private static void Trophy(Transform t, Material metal)
    {
        Parts.Shape("Base", t, PrimitiveShape.Box, Mat("WearTrophyBase", 0x4A, 0x3A, 0x30), Hood, new Vector3(0.26f, 0.08f, 0.26f));
        // The pieces stack without a gap: the base's top is at 0.54, the stem spans 0.54 to 0.74,
        // and the cup starts at 0.73.
        Parts.Shape("Stem", t, PrimitiveShape.Cylinder, metal, Hood + new Vector3(0f, 0.14f, 0f), new Vector3(0.07f, 0.2f, 0.07f));
        Parts.Shape("Cup", t, PrimitiveShape.Cylinder, metal, Hood + new Vector3(0f, 0.36f, 0f), new Vector3(0.3f, 0.26f, 0.3f));
        Parts.Shape("HandleL", t, PrimitiveShape.Sphere, metal, Hood + new Vector3(-0.18f, 0.38f, 0f), new Vector3(0.1f, 0.16f, 0.05f));
        Parts.Shape("HandleR", t, PrimitiveShape.Sphere, metal, Hood + new Vector3(0.18f, 0.38f, 0f), new Vector3(0.1f, 0.16f, 0.05f));
    }

    private static void Gnome(Transform t)
    {
        // Matches the colour of WorldMaterials.Gold but is a separate material, so changes to that
        // one leave the gnome alone.
        var gold = Mat("WearGnomeGold", 0xFF, 0xC8, 0x2E);
        Parts.Shape("Body", t, PrimitiveShape.Cone, gold, Hood + new Vector3(0f, 0.15f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        Parts.Shape("Face", t, PrimitiveShape.Sphere, Mat("WearGnomeFace", 0xFF, 0xD3, 0xA8), Hood + new Vector3(0f, 0.33f, 0f), new Vector3(0.17f));
        // Upside down: the beard hangs from the chin, facing the camera behind.
        Parts.Shape("Beard", t, PrimitiveShape.Cone, Mat("WearGnomeBeard", 0xFA, 0xFA, 0xFA), Hood + new Vector3(0f, 0.27f, -0.07f), new Vector3(0.16f, 0.16f, 0.1f))
            .Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        Parts.Shape("Cap", t, PrimitiveShape.Cone, gold, Hood + new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 0.26f, 0.2f));
    }

    private static void SunVisor(Transform t)
    {
        var visor = Mat("WearVisor", 0x3E, 0xA8, 0xF0);
        Parts.Shape("Band", t, PrimitiveShape.Cylinder, visor, HeadTop + new Vector3(0f, -0.1f, 0f), new Vector3(0.45f, 0.07f, 0.45f));
        // Reaches from z 0.15 to 0.37 while the band's radius is 0.225, so its back edge is hidden
        // in the band and the rest juts out over the face.
        Parts.Shape("Peak", t, PrimitiveShape.Box, visor, HeadTop + new Vector3(0f, -0.1f, 0.26f), new Vector3(0.36f, 0.03f, 0.22f));
    }

    private static void Crown(Transform t)
    {
        var clippings = Mat("WearClippings", 0x5C, 0xC9, 0x3A);
        var gold = Mat("WearCrownGold", 0xFF, 0xD2, 0x3A);
        Parts.Shape("Ring", t, PrimitiveShape.Cylinder, gold, HeadTop + new Vector3(0f, 0.02f, 0f), new Vector3(0.4f, 0.1f, 0.4f));
        for (int k = 0; k < 6; k++)
        {
            // Six spikes 60 degrees apart: k = 0 stands at x 0.16, z 0, and k = 1 at x 0.08, z
            // 0.139. The circle of 0.16 lies inside the ring's radius of 0.2, so each spike rises
            // from the ring.
            float a = k * MathF.Tau / 6f;
            Parts.Shape("Spike", t, PrimitiveShape.Cone, clippings, HeadTop + new Vector3(MathF.Cos(a) * 0.16f, 0.15f, MathF.Sin(a) * 0.16f), new Vector3(0.09f, 0.2f, 0.09f));
        }
    }

    /// <summary>
    /// Creates a new material on every call, so shapes meant to share one take it from a local
    /// variable.
    /// </summary>
    private static Material Mat(string name, byte r, byte g, byte b) => new(name, Color.FromBytes(r, g, b));
}
