/*
 * Lines an island's shore with props of one style, built from primitive shapes and the shape's
 * shared materials. Build works out the spots along the sides and the far end and hands each to
 * Prop with a running number. Prop derives that prop's turn and size from the number alone, so the
 * same layout and rim width give the same shore every time. Painting with the materials held by
 * IslandMaterials matters, because the seasons later look them up by reference to swap in their
 * tinted copies.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

/// <summary>
/// The shore's props, one style per island shape: small low-poly pieces on the sand rim and in the shallows, with no
/// colliders (the rim is off the walkable ground anyway), spaced along both long sides and the far end.
/// </summary>
internal static class IslandProps
{
    private const float Spacing = 5.5f;

    /// <summary>
    /// The style should be the one in the palette the materials came from: IslandMaterials decides
    /// from that palette whether the accent is unlit and whether the main prop colour follows the
    /// seasons.
    /// </summary>
    public static void Build(Transform level, LevelLayout layout, IslandMaterials m, ShoreProps style, float rimWidth)
    {
        var root = Parts.Child("ShoreProps", level, Vector3.Zero);
        // Half the rim beyond the lawn's edge, which is the middle of the sand.
        float x = layout.Width / 2f + rimWidth * 0.5f;
        float start = LevelLayout.StartZ + 2.5f;
        float end = LevelLayout.StartZ + layout.Length;
        int n = 0;
        // The second prop of a pair sits half a spacing further on, so it can land up to 1.75 past
        // the lawn's end.
        for (float z = start; z < end - 1f; z += Spacing, n++)
        {
            // Sides take turns a half step apart, so the shore reads as grown rather than lined up.
            float side = n % 2 == 0 ? -1f : 1f;
            Prop(root.Transform, style, m, new Vector3(side * x, 0f, z), n);
            // With the sides swapping each step, the left gets offsets 0, 8.25, 11 and the right
            // 2.75, 5.5, 13.75. Adding 7 gives the pair different turns and sizes.
            Prop(root.Transform, style, m, new Vector3(-side * x, 0f, z + Spacing / 2f), n + 7);
        }
        // The count runs on from the sides, so the far row does not restart their sequence. A
        // width of 12 gives props at -4 and 1.5.
        for (float px = -layout.Width / 2f + 2f; px < layout.Width / 2f - 1f; px += Spacing, n++)
            Prop(root.Transform, style, m, new Vector3(px, 0f, end + rimWidth * 0.5f), n);
    }

    private static void Prop(Transform parent, ShoreProps style, IslandMaterials m, Vector3 at, int n)
    {
        var prop = Parts.Child(style.ToString(), parent, at);
        // Each number turns the prop 53 degrees further, wrapping at a full circle: number 7 gives
        // 371, so 11 degrees.
        prop.Transform.LocalEulerAngles = new Vector3(0f, n * 53f % 360f, 0f);
        // The remainder is taken in whole numbers and only then divided as a float, giving scales
        // from 0.85 to 1.15. Number 7 gives 259, remainder 9, so 1.15. Ten numbers in a row give
        // ten different sizes.
        float s = 0.85f + n * 37 % 10 / 30f;
        prop.Transform.LocalScale = new Vector3(s);
        var t = prop.Transform;
        // Offsets below are local, so the turn and scale set above carry every piece along. A
        // style without a case would leave an empty child.
        switch (style)
        {
            case ShoreProps.Flowers:
                for (int k = 0; k < 3; k++)
                {
                    // Steps of 2.1 radians are close to a third of a circle, spacing the three
                    // flowers evenly.
                    var p = new Vector3(MathF.Cos(k * 2.1f) * 0.3f, 0f, MathF.Sin(k * 2.1f) * 0.3f);
                    Parts.Shape("Stem", t, PrimitiveShape.Cylinder, m.Foliage, p + new Vector3(0f, 0.25f, 0f), new Vector3(0.06f, 0.5f, 0.06f));
                    Parts.Shape("Bloom", t, PrimitiveShape.Sphere, k == 1 ? m.PropAccent : m.PropMain, p + new Vector3(0f, 0.55f, 0f), new Vector3(0.28f));
                }
                break;
            case ShoreProps.HayBales:
                Parts.Shape("Bale", t, PrimitiveShape.Cylinder, m.PropMain, new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.9f, 0.9f)).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                // Slightly wider than the bale, so the band stands proud of its surface instead of
                // being hidden in it.
                Parts.Shape("Band", t, PrimitiveShape.Cylinder, m.PropAccent, new Vector3(0f, 0.45f, 0f), new Vector3(0.92f, 0.12f, 0.92f)).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                break;
            case ShoreProps.Palms:
            {
                var trunk = Parts.Shape("Trunk", t, PrimitiveShape.Cylinder, m.Trunk, new Vector3(0.15f, 1.2f, 0f), new Vector3(0.22f, 2.4f, 0.22f));
                // The lean moves the trunk's top towards positive x, which is why the crown is
                // centred at 0.3 and not at 0.
                trunk.Transform.LocalEulerAngles = new Vector3(0f, 0f, -8f);
                for (int k = 0; k < 5; k++)
                {
                    float a = k * MathF.Tau / 5f;
                    var leaf = Parts.Shape("Leaf", t, PrimitiveShape.Box, m.Foliage, new Vector3(0.3f + MathF.Cos(a) * 0.55f, 2.35f, MathF.Sin(a) * 0.55f), new Vector3(1.1f, 0.06f, 0.32f));
                    // The angle is negated so that each leaf's long side points out from the
                    // crown; the last angle dips its outer end.
                    leaf.Transform.LocalEulerAngles = new Vector3(0f, -a * 180f / MathF.PI, -18f);
                }
                Parts.Shape("Coconut", t, PrimitiveShape.Sphere, m.Trunk, new Vector3(0.3f, 2.2f, 0f), new Vector3(0.22f));
                break;
            }
            case ShoreProps.StandingStones:
                Parts.Shape("Stone", t, PrimitiveShape.Box, m.PropMain, new Vector3(0f, 0.7f, 0f), new Vector3(0.5f, 1.4f, 0.35f)).Transform.LocalEulerAngles = new Vector3(4f, 0f, 6f);
                Parts.Shape("Cap", t, PrimitiveShape.Sphere, m.PropAccent, new Vector3(0.45f, 0.2f, 0.2f), new Vector3(0.5f, 0.35f, 0.45f));
                break;
            case ShoreProps.Lavender:
                for (int k = 0; k < 4; k++)
                {
                    // Whole-number division makes a two by two grid: 0 gives (-0.25, -0.25) and 3
                    // gives (0.25, 0.25).
                    var p = new Vector3((k % 2 - 0.5f) * 0.5f, 0f, (k / 2 - 0.5f) * 0.5f);
                    Parts.Shape("Bush", t, PrimitiveShape.Sphere, m.PropAccent, p + new Vector3(0f, 0.2f, 0f), new Vector3(0.45f, 0.35f, 0.45f));
                    Parts.Shape("Spike", t, PrimitiveShape.Cone, m.PropMain, p + new Vector3(0f, 0.55f, 0f), new Vector3(0.25f, 0.55f, 0.25f));
                }
                break;
            case ShoreProps.Pines:
                Parts.Shape("Trunk", t, PrimitiveShape.Cylinder, m.Trunk, new Vector3(0f, 0.3f, 0f), new Vector3(0.2f, 0.6f, 0.2f));
                // Pines take the main prop colour, not the foliage one, and still turn with the
                // season because that material is given the foliage role.
                Parts.Shape("Low", t, PrimitiveShape.Cone, m.PropMain, new Vector3(0f, 1.0f, 0f), new Vector3(1.1f, 1.2f, 1.1f));
                Parts.Shape("High", t, PrimitiveShape.Cone, m.PropMain, new Vector3(0f, 1.7f, 0f), new Vector3(0.75f, 1.0f, 0.75f));
                break;
            case ShoreProps.Cacti:
                Parts.Shape("Body", t, PrimitiveShape.Capsule, m.PropMain, new Vector3(0f, 0.7f, 0f), new Vector3(0.4f, 0.7f, 0.4f));
                Parts.Shape("ArmL", t, PrimitiveShape.Capsule, m.PropMain, new Vector3(-0.32f, 0.85f, 0f), new Vector3(0.22f, 0.3f, 0.22f));
                Parts.Shape("ArmR", t, PrimitiveShape.Capsule, m.PropMain, new Vector3(0.3f, 1.05f, 0f), new Vector3(0.22f, 0.3f, 0.22f));
                Parts.Shape("Flower", t, PrimitiveShape.Sphere, m.PropAccent, new Vector3(0f, 1.45f, 0f), new Vector3(0.18f));
                break;
            case ShoreProps.Mushrooms:
                Parts.Shape("Stalk", t, PrimitiveShape.Cylinder, m.PropAccent, new Vector3(0f, 0.35f, 0f), new Vector3(0.28f, 0.7f, 0.28f));
                Parts.Shape("Cap", t, PrimitiveShape.Sphere, m.PropMain, new Vector3(0f, 0.75f, 0f), new Vector3(0.9f, 0.45f, 0.9f));
                Parts.Shape("Spot", t, PrimitiveShape.Sphere, m.PropAccent, new Vector3(0.2f, 0.92f, 0.1f), new Vector3(0.16f, 0.08f, 0.16f));
                Parts.Shape("Small", t, PrimitiveShape.Sphere, m.PropMain, new Vector3(0.45f, 0.25f, -0.25f), new Vector3(0.35f, 0.2f, 0.35f));
                break;
            case ShoreProps.LavaRocks:
                Parts.Shape("Rock", t, PrimitiveShape.Sphere, m.PropMain, new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.6f, 0.75f));
                // The accent material is unlit for this style alone, which makes this piece look
                // like an ember.
                Parts.Shape("Glow", t, PrimitiveShape.Sphere, m.PropAccent, new Vector3(0.1f, 0.52f, 0.05f), new Vector3(0.35f, 0.18f, 0.3f));
                break;
        }
    }
}
