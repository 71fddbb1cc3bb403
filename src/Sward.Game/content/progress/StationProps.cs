/*
 * Builds the decoration that ShopStations puts on a finished station: first the frame, then one
 * prop builder passed in as a delegate, so the five builders must keep the same signature. The
 * frame hangs directly on the station, while each prop goes under a "Prop" child made by Holder,
 * and its coordinates count from there. Parts in the station's colour get materials made on each
 * call; common surfaces use the static ones.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

/// <summary>
/// The 3D sign of each station, standing at the back of its pad under the label: a gear on a workbench for the
/// upgrades, a stall with coins for selling, a globe for the map, paint pots and a brush for the skins and a kennel
/// for the pets, plus a raised frame round every pad. Decoration only: the pads' triggers are left as they are.
/// </summary>
internal static class StationProps
{
    /// <summary>
    /// One unit behind the pad's centre, straight under the label, which leaves the front of the
    /// pad free for the character.
    /// </summary>
    private static readonly Vector3 Back = new(0f, 0f, 1f);

    /// <summary>
    /// These five are created once and handed to several builders, so a new colour here shows on
    /// more than one station; Wood is used by all five props.
    /// </summary>
    private static readonly Material Wood = Mat("StationWood", 0xA8, 0x6A, 0x38);
    private static readonly Material Metal = Mat("StationMetal", 0xC9, 0xCE, 0xD6);
    private static readonly Material Coin = Mat("StationCoin", 0xFF, 0xC8, 0x2E);
    private static readonly Material Dark = Mat("StationDark", 0x33, 0x33, 0x3A);
    private static readonly Material White = Mat("StationWhite", 0xF6, 0xF4, 0xF0);

    /// <summary>
    /// The pad is 2.5 square, so the bars are centred on its edges at 1.25. The side bars are 2.3
    /// long to fit between the front and back ones, whose inner faces lie at 1.15, and no corner
    /// overlaps.
    /// </summary>
    public static void Frame(SceneObject station, Color color)
    {
        // The station's name goes into the material's name, as in "shopMapRim"-style names, and
        // the colour is taken 30% of the way to black.
        var rim = new Material(station.Name + "Rim", Color.Lerp(color, Color.Black, 0.3f));
        var t = station.Transform;
        Parts.Shape("RimF", t, PrimitiveShape.Box, rim, new Vector3(0f, 0.09f, -1.25f), new Vector3(2.7f, 0.18f, 0.2f));
        Parts.Shape("RimB", t, PrimitiveShape.Box, rim, new Vector3(0f, 0.09f, 1.25f), new Vector3(2.7f, 0.18f, 0.2f));
        Parts.Shape("RimL", t, PrimitiveShape.Box, rim, new Vector3(-1.25f, 0.09f, 0f), new Vector3(0.2f, 0.18f, 2.3f));
        Parts.Shape("RimR", t, PrimitiveShape.Box, rim, new Vector3(1.25f, 0.09f, 0f), new Vector3(0.2f, 0.18f, 2.3f));
    }

    public static void Upgrade(SceneObject station, Color color)
    {
        var t = Holder(station);
        Parts.Shape("Bench", t, PrimitiveShape.Box, Wood, new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.9f, 0.6f));
        var gear = Parts.Child("Gear", t, new Vector3(0f, 1.35f, 0f));
        // A cylinder lies flat with its axis upright; this turns the whole gear on edge so its
        // face looks to the front.
        gear.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var paint = new Material("GearPaint", color);
        Parts.Shape("Wheel", gear.Transform, PrimitiveShape.Cylinder, paint, Vector3.Zero, new Vector3(0.8f, 0.16f, 0.8f));
        // Thicker than the wheel, 0.2 against 0.16, so it stands out on both faces.
        Parts.Shape("Hub", gear.Transform, PrimitiveShape.Cylinder, Metal, Vector3.Zero, new Vector3(0.3f, 0.2f, 0.3f));
        for (int k = 0; k < 8; k++)
        {
            // Eight teeth, 45 degrees apart. With k = 2 the tooth is centred 0.45 from the axis
            // and reaches 0.54, so the gear tops out at 1.35 + 0.54 = 1.89; the height of the
            // station labels relies on this.
            float a = k * MathF.Tau / 8f;
            var tooth = Parts.Shape("Tooth", gear.Transform, PrimitiveShape.Box, paint, new Vector3(MathF.Cos(a) * 0.45f, 0f, MathF.Sin(a) * 0.45f), new Vector3(0.18f, 0.16f, 0.18f));
            // Degrees, and negative because a positive yaw turns x towards −z, while the teeth
            // advance from x towards +z.
            tooth.Transform.LocalEulerAngles = new Vector3(0f, -a * 180f / MathF.PI, 0f);
        }
        Parts.Shape("Wrench", t, PrimitiveShape.Box, Metal, new Vector3(0.55f, 0.93f, -0.1f), new Vector3(0.5f, 0.05f, 0.1f)).Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
    }

    public static void Sell(SceneObject station, Color color)
    {
        var t = Holder(station);
        var awning = new Material("StallAwning", color);
        Parts.Shape("Counter", t, PrimitiveShape.Box, Wood, new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.9f, 0.6f));
        Parts.Shape("PoleL", t, PrimitiveShape.Box, Wood, new Vector3(-0.85f, 0.8f, 0.25f), new Vector3(0.08f, 1.6f, 0.08f));
        Parts.Shape("PoleR", t, PrimitiveShape.Box, Wood, new Vector3(0.85f, 0.8f, 0.25f), new Vector3(0.08f, 1.6f, 0.08f));
        // Four stripes 0.45 wide, centred from −0.675 to 0.675, meet edge to edge and cover the
        // counter's 1.8. Even ones take the station's colour, and the tilt lowers the front edge.
        for (int k = 0; k < 4; k++)
            Parts.Shape("Awning", t, PrimitiveShape.Box, k % 2 == 0 ? awning : White, new Vector3(-0.675f + k * 0.45f, 1.6f, 0.05f), new Vector3(0.45f, 0.08f, 0.8f))
                .Transform.LocalEulerAngles = new Vector3(-15f, 0f, 0f);
        // Each stack grows by 0.08 and its centre rises by half of that, so all stand at 0.91,
        // just above the counter: the last is 0.32 high around 1.07.
        for (int k = 0; k < 4; k++)
            Parts.Shape("Coins", t, PrimitiveShape.Cylinder, Coin, new Vector3(-0.45f + k * 0.3f, 0.95f + 0.04f * k, -0.05f), new Vector3(0.24f, 0.08f + 0.08f * k, 0.24f));
    }

    public static void Map(SceneObject station, Color color)
    {
        var t = Holder(station);
        Parts.Shape("Stand", t, PrimitiveShape.Cylinder, Wood, new Vector3(0f, 0.5f, 0f), new Vector3(0.12f, 1f, 0.12f));
        Parts.Shape("Foot", t, PrimitiveShape.Cylinder, Wood, new Vector3(0f, 0.05f, 0f), new Vector3(0.7f, 0.1f, 0.7f));
        Parts.Shape("Sea", t, PrimitiveShape.Sphere, Mat("GlobeSea", 0x3F, 0x8F, 0xE8), new Vector3(0f, 1.35f, 0f), new Vector3(0.95f));
        var land = new Material("GlobeLand", color);
        // Both land pieces are centred inside the globe and bulge out of its front, so only
        // patches of them show.
        Parts.Shape("LandA", t, PrimitiveShape.Sphere, land, new Vector3(0.18f, 1.5f, -0.3f), new Vector3(0.42f, 0.36f, 0.3f));
        Parts.Shape("LandB", t, PrimitiveShape.Sphere, land, new Vector3(-0.25f, 1.2f, -0.27f), new Vector3(0.34f, 0.3f, 0.3f));
        Parts.Shape("Ring", t, PrimitiveShape.Cylinder, Metal, new Vector3(0f, 1.35f, 0f), new Vector3(1.1f, 0.04f, 1.1f)).Transform.LocalEulerAngles = new Vector3(0f, 0f, 23f);
    }

    public static void Skin(SceneObject station, Color color)
    {
        var t = Holder(station);
        Color[] pots = [color, Color.FromBytes(0x3F, 0x8F, 0xE8), Color.FromBytes(0xFF, 0xC5, 0x3A)];
        for (int k = 0; k < pots.Length; k++)
        {
            // Spacing and offset centre exactly three pots, at −0.6, 0 and 0.6; the middle one
            // stands 0.15 further back.
            var at = new Vector3(-0.6f + k * 0.6f, 0f, k == 1 ? 0.15f : 0f);
            Parts.Shape("Pot", t, PrimitiveShape.Cylinder, Metal, at + new Vector3(0f, 0.35f, 0f), new Vector3(0.5f, 0.7f, 0.5f));
            Parts.Shape("Paint", t, PrimitiveShape.Cylinder, new Material("Paint" + k, pots[k]), at + new Vector3(0f, 0.72f, 0f), new Vector3(0.46f, 0.06f, 0.46f));
            Parts.Shape("Drip", t, PrimitiveShape.Box, new Material("Drip" + k, pots[k]), at + new Vector3(0f, 0.5f, -0.25f), new Vector3(0.12f, 0.4f, 0.02f));
        }
        // Handle and bristles share this pivot, so one tilt turns them as a single brush.
        var brush = Parts.Child("Brush", t, new Vector3(0.1f, 1.25f, -0.1f));
        brush.Transform.LocalEulerAngles = new Vector3(0f, 0f, 35f);
        Parts.Shape("Handle", brush.Transform, PrimitiveShape.Box, Wood, new Vector3(0f, 0.3f, 0f), new Vector3(0.08f, 0.6f, 0.08f));
        Parts.Shape("Bristles", brush.Transform, PrimitiveShape.Box, new Material("Bristles", color), new Vector3(0f, -0.1f, 0f), new Vector3(0.22f, 0.25f, 0.1f));
    }

    public static void Pet(SceneObject station, Color color)
    {
        var t = Holder(station);
        // The front wall ends at z = −0.5 and the door slab lies right against it, so a change of
        // depth must move the door too.
        Parts.Shape("House", t, PrimitiveShape.Box, Wood, new Vector3(0f, 0.55f, 0f), new Vector3(1.4f, 1.1f, 1f));
        var roof = new Material("KennelRoof", color);
        // Tilted by 35 degrees, the slab's inner end comes to about x = 0, y = 1.57, where it
        // meets its mirror image as the ridge; the outer end hangs just past the wall at 0.7.
        var left = Parts.Shape("RoofL", t, PrimitiveShape.Box, roof, new Vector3(-0.38f, 1.3f, 0f), new Vector3(0.95f, 0.1f, 1.15f));
        left.Transform.LocalEulerAngles = new Vector3(0f, 0f, 35f);
        var right = Parts.Shape("RoofR", t, PrimitiveShape.Box, roof, new Vector3(0.38f, 1.3f, 0f), new Vector3(0.95f, 0.1f, 1.15f));
        right.Transform.LocalEulerAngles = new Vector3(0f, 0f, -35f);
        // The doorway faces the deck, towards the camera.
        Parts.Shape("Door", t, PrimitiveShape.Box, Dark, new Vector3(0f, 0.4f, -0.51f), new Vector3(0.55f, 0.7f, 0.02f));
        // The 90 degrees about z lay the upright capsule on its side.
        Parts.Shape("Bone", t, PrimitiveShape.Capsule, White, new Vector3(0.3f, 0.08f, -0.8f), new Vector3(0.12f, 0.3f, 0.12f)).Transform.LocalEulerAngles = new Vector3(0f, 60f, 90f);
        Parts.Shape("Bowl", t, PrimitiveShape.Cylinder, Mat("PetBowl", 0xE8, 0x48, 0x3E), new Vector3(-0.45f, 0.08f, -0.8f), new Vector3(0.4f, 0.16f, 0.4f));
    }

    private static Transform Holder(SceneObject station) => Parts.Child("Prop", station.Transform, Back).Transform;

    private static Material Mat(string name, byte r, byte g, byte b) => new(name, Color.FromBytes(r, g, b));
}
