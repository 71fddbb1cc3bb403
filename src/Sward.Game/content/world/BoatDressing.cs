/*
 * Decorates the boat's deck with simple boxes and cylinders, all placed under one "Dressing" child
 * of the shop. Build is the entry point and hands that child to a helper for each group. Planks,
 * rails and life rings follow the measurements passed in, while the cabin, mast, barrels and
 * crates stand at fixed places and stay put when the boat is resized. Z runs from back to front,
 * and y = 0 is the level things stand on. The materials are static, so repeated builds share them.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

/// <summary>
/// What gives the boat depth: plank seams on the deck, wooden caps and posts on the rails (beside their colliders,
/// which stay as they are), a cabin with a funnel on the free starboard quarter, a mast with a pennant, barrels,
/// crates and life rings. Only the cabin is solid.
/// </summary>
internal static class BoatDressing
{
    // Colours the boat already has elsewhere share its materials, so they batch with the hull and rails.
    private static readonly Material Seam = WorldMaterials.DeckDark;
    private static readonly Material CabinWall = WorldMaterials.Rail;
    private static readonly Material Funnel = WorldMaterials.Hull;
    private static readonly Material Dark = WorldMaterials.MachineDark;
    /// <summary>
    /// Also used for the rail posts, the mast and its yard, so a new colour here changes them too.
    /// </summary>
    private static readonly Material Cap = new("RailCap", Color.FromBytes(0x9C, 0x64, 0x38));
    private static readonly Material CabinRoof = new("CabinRoof", Color.FromBytes(0x2F, 0x6F, 0xB8));
    private static readonly Material Window = new("CabinWindow", Color.FromBytes(0x8E, 0xD8, 0xF5));
    /// <summary>
    /// The cabin door uses this material as well.
    /// </summary>
    private static readonly Material Barrel = new("Barrel", Color.FromBytes(0xA8, 0x6A, 0x38));
    private static readonly Material Hoop = new("BarrelHoop", Color.FromBytes(0x5A, 0x5A, 0x62));
    private static readonly Material Crate = new("Crate", Color.FromBytes(0xC8, 0x92, 0x56));
    private static readonly Material RingRed = new("LifeRingRed", Color.FromBytes(0xF0, 0x44, 0x3A));
    private static readonly Material Flag = new("BoatFlag", Color.FromBytes(0xFF, 0xC8, 0x2E));

    /// <summary>
    /// Expects front to be greater than back and gangwayHalfWidth less than halfWidth; otherwise
    /// lengths turn negative and the loops place nothing. The fixed pieces reach out to x = 9.1
    /// (the second barrel), so a half width below that leaves them over the edge.
    /// </summary>
    public static void Build(Transform shop, float halfWidth, float back, float front, float gangwayHalfWidth)
    {
        var dressing = Parts.Child("Dressing", shop, Vector3.Zero);
        var t = dressing.Transform;
        Planks(t, halfWidth, back, front);
        Rails(t, halfWidth, back, front, gangwayHalfWidth);
        Cabin(t, new Vector3(5.8f, 0f, -6.5f));
        Mast(t, new Vector3(-8.2f, 0f, 6.5f));
        Parts.Shape("Barrel", t, PrimitiveShape.Cylinder, Barrel, new Vector3(8.6f, 0.45f, 6.5f), new Vector3(0.8f, 0.9f, 0.8f));
        // Slightly wider than the barrel, 0.84 against 0.8, so that the band shows around it.
        Parts.Shape("Hoop", t, PrimitiveShape.Cylinder, Hoop, new Vector3(8.6f, 0.6f, 6.5f), new Vector3(0.84f, 0.06f, 0.84f));
        Parts.Shape("Barrel2", t, PrimitiveShape.Cylinder, Barrel, new Vector3(8.7f, 0.45f, 7.5f), new Vector3(0.8f, 0.9f, 0.8f));
        Parts.Shape("Crate", t, PrimitiveShape.Box, Crate, new Vector3(-8.6f, 0.4f, -1f), new Vector3(0.9f, 0.8f, 0.9f));
        // Stands on the first crate, whose top is at 0.4 + 0.4 = 0.8: this one is 0.6 high, so its
        // centre is at 1.1.
        Parts.Shape("Crate2", t, PrimitiveShape.Box, Crate, new Vector3(-8.5f, 1.1f, -1.1f), new Vector3(0.6f, 0.6f, 0.6f)).Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
        LifeRing(t, new Vector3(-halfWidth - 0.05f, 0.55f, 1.5f), 90f);
        LifeRing(t, new Vector3(halfWidth + 0.05f, 0.55f, 0f), 90f);
    }

    // Seams between the deck's boards along its length, and staggered butt joints across them.
    private static void Planks(Transform t, float halfWidth, float back, float front)
    {
        const float board = 1.25f;
        float length = front - back;
        // Whole boards only: a half width of 10 gives 16 boards and 15 seams between them. A
        // remainder is cut off and stays as a plain strip along the positive x side.
        int boards = (int)(2f * halfWidth / board);
        for (int i = 1; i < boards; i++)
            Parts.Shape("Seam", t, PrimitiveShape.Box, Seam, new Vector3(-halfWidth + i * board, 0.025f, (front + back) / 2f), new Vector3(0.05f, 0.01f, length));
        // The first joint of a board lies 2.5, 3.9 or 5.3 from the back, repeating every three
        // boards. The step of 4.2 is three times that shift of 1.4, so joints on neighbouring
        // boards never line up.
        for (int i = 0; i < boards; i++)
            for (float z = back + 2.5f + i % 3 * 1.4f; z < front - 1f; z += 4.2f)
                Parts.Shape("Joint", t, PrimitiveShape.Box, Seam, new Vector3(-halfWidth + (i + 0.5f) * board, 0.025f, z), new Vector3(board, 0.01f, 0.05f));
    }

    // A wooden cap along the top of every rail and posts on their outer faces; the rails' own boxes keep their size.
    private static void Rails(Transform t, float halfWidth, float back, float front, float gangwayHalfWidth)
    {
        const float top = 0.92f;
        float length = front - back;
        float centreZ = (front + back) / 2f;
        Parts.Shape("CapLeft", t, PrimitiveShape.Box, Cap, new Vector3(-halfWidth + 0.15f, top, centreZ), new Vector3(0.42f, 0.1f, length + 0.1f));
        Parts.Shape("CapRight", t, PrimitiveShape.Box, Cap, new Vector3(halfWidth - 0.15f, top, centreZ), new Vector3(0.42f, 0.1f, length + 0.1f));
        Parts.Shape("CapBack", t, PrimitiveShape.Box, Cap, new Vector3(0f, top, back + 0.15f), new Vector3(2f * halfWidth + 0.1f, 0.1f, 0.42f));
        // The width of each bow cap, leaving the gangway open between them. With half widths of 10
        // and 2 it is 8, centred at 6, so the right cap runs from 2 to 10.
        float bow = halfWidth - gangwayHalfWidth;
        Parts.Shape("CapBowL", t, PrimitiveShape.Box, Cap, new Vector3(-(gangwayHalfWidth + bow / 2f), top, front - 0.15f), new Vector3(bow, 0.1f, 0.42f));
        Parts.Shape("CapBowR", t, PrimitiveShape.Box, Cap, new Vector3(gangwayHalfWidth + bow / 2f, top, front - 0.15f), new Vector3(bow, 0.1f, 0.42f));
        // Posts go along the two sides only. They rise to 0.9, just into the caps, whose
        // undersides are at 0.87, so no gap shows.
        for (float z = back + 1f; z < front; z += 2f)
        {
            Parts.Shape("Post", t, PrimitiveShape.Box, Cap, new Vector3(-halfWidth - 0.02f, 0.45f, z), new Vector3(0.16f, 0.9f, 0.16f));
            Parts.Shape("Post", t, PrimitiveShape.Box, Cap, new Vector3(halfWidth + 0.02f, 0.45f, z), new Vector3(0.16f, 0.9f, 0.16f));
        }
    }

    private static void Cabin(Transform t, Vector3 at)
    {
        var cabin = Parts.Obstacle("Cabin", t, PrimitiveShape.Box, CabinWall, at + new Vector3(0f, 1.1f, 0f), new Vector3(4.4f, 2.2f, 3.6f));
        // The other pieces go under the box's parent, not the box. Each adds the cabin's position
        // itself, so they land correctly only while that parent shares the origin of t.
        var c = cabin.Transform.Parent!;
        Parts.Shape("Roof", c, PrimitiveShape.Box, CabinRoof, at + new Vector3(0f, 2.35f, 0f), new Vector3(4.9f, 0.3f, 4.1f));
        Parts.Shape("RoofTop", c, PrimitiveShape.Box, CabinRoof, at + new Vector3(0f, 2.6f, 0f), new Vector3(3.6f, 0.25f, 2.8f));
        // Windows and the door face the bow, where the camera behind the character sees them.
        for (int w = -1; w <= 1; w += 2)
            Parts.Shape("Window", c, PrimitiveShape.Box, Window, at + new Vector3(w * 1.2f, 1.35f, 1.81f), new Vector3(0.9f, 0.7f, 0.04f));
        // The cabin's front face is at 1.8. Centred at 1.81 and 0.04 thick, the door and windows
        // stand out by 0.03 and do not flicker against the wall.
        Parts.Shape("Door", c, PrimitiveShape.Box, Barrel, at + new Vector3(0f, 0.8f, 1.81f), new Vector3(0.8f, 1.6f, 0.04f));
        // Starts at 2.7, a little inside the upper roof, which ends at 2.725, so the funnel does
        // not float above it.
        Parts.Shape("Funnel", c, PrimitiveShape.Cylinder, Funnel, at + new Vector3(-1.2f, 3.4f, -0.6f), new Vector3(0.8f, 1.4f, 0.8f));
        Parts.Shape("FunnelTop", c, PrimitiveShape.Cylinder, Dark, at + new Vector3(-1.2f, 4.15f, -0.6f), new Vector3(0.85f, 0.15f, 0.85f));
    }

    private static void Mast(Transform t, Vector3 at)
    {
        Parts.Shape("Mast", t, PrimitiveShape.Cylinder, Cap, at + new Vector3(0f, 2.5f, 0f), new Vector3(0.22f, 5f, 0.22f));
        Parts.Shape("Yard", t, PrimitiveShape.Box, Cap, at + new Vector3(0f, 3.8f, 0f), new Vector3(2.2f, 0.1f, 0.1f));
        // Its near edge is at 0.05, inside the mast's radius of 0.11, so the flag looks attached.
        Parts.Shape("Pennant", t, PrimitiveShape.Box, Flag, at + new Vector3(0.55f, 4.7f, 0f), new Vector3(1f, 0.5f, 0.04f));
    }

    /// <summary>
    /// Lays eight short boxes in a circle in the ring's own XZ plane; the angles set on the parent
    /// then turn the whole circle at once.
    /// </summary>
    private static void LifeRing(Transform t, Vector3 at, float yaw)
    {
        var ring = Parts.Child("LifeRing", t, at);
        ring.Transform.LocalEulerAngles = new Vector3(0f, yaw, 90f);
        for (int k = 0; k < 8; k++)
        {
            // Steps of an eighth of a turn, in radians. Even pieces are red and odd ones take the
            // cabin wall's material, so the colours also alternate where the circle closes.
            float a = k * MathF.Tau / 8f;
            var piece = Parts.Shape("Piece", ring.Transform, PrimitiveShape.Box, k % 2 == 0 ? RingRed : CabinWall,
                new Vector3(MathF.Cos(a) * 0.3f, 0f, MathF.Sin(a) * 0.3f), new Vector3(0.12f, 0.1f, 0.26f));
            // Turns the piece so its 0.26 side follows the circle, converting to the degrees that
            // Euler angles take. For k = 2 it sits at (0, 0, 0.3) and is turned by -90. Eight
            // sides at radius 0.3 need about 0.25 each, so neighbours just overlap.
            piece.Transform.LocalEulerAngles = new Vector3(0f, -a * 180f / MathF.PI, 0f);
        }
    }
}
