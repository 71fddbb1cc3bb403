/*
 * Assembles six animal heads out of primitive shapes, each under its own unscaled hat object.
 * Build runs one method per pet; each of those gets its base from HeadOf and then hangs ears, a
 * nose or a beak on it through Part, which hands over to Parts.Shape. Nothing is hidden here:
 * PlayerTemplate.BuildBody switches each hat off and stores it in the proxy's hat list.
 */
using System.Numerics;
using Sward.Engine;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

namespace Sward.Game.Content;

/// <summary>
/// The pets worn on the character's head, "pet_" + pet id: small animal heads, told apart by colour and ears,
/// matching their portraits in the pet window.
/// </summary>
internal static class PetHats
{
    /// <summary>
    /// Uniform scale of the head sphere alone. The offsets of ears, eyes and noses are written out
    /// separately, so changing this leaves them where they are.
    /// </summary>
    private const float Head = 0.4f;

    /// <summary>
    /// The order matters: the caller appends the hats to its list as they come, so index 0 is
    /// "pet_1" and index 5 is "pet_6".
    /// </summary>
    public static SceneObject[] Build(Transform parent) =>
    [
        Cat(parent), Dog(parent), Rabbit(parent), Fox(parent), Chick(parent), Panda(parent),
    ];

    private static SceneObject Cat(Transform parent)
    {
        var fur = Mat("PetCat", 0xF2, 0x9A, 0x3E);
        var hat = HeadOf("pet_1", parent, fur);
        PointedEars(hat, fur);
        Part(hat, "nose", PrimitiveShape.Sphere, Mat("PetCatNose", 0xFF, 0x8F, 0xA8), new Vector3(0f, 0f, 0.17f), new Vector3(0.07f));
        return hat;
    }

    private static SceneObject Dog(Transform parent)
    {
        var fur = Mat("PetDog", 0xB0, 0x72, 0x3E);
        var dark = Mat("PetDogEar", 0x6E, 0x43, 0x22);
        var hat = HeadOf("pet_2", parent, fur);
        // Floppy ears hang at the sides.
        Part(hat, "earL", PrimitiveShape.Box, dark, new Vector3(-0.18f, -0.02f, 0f), new Vector3(0.06f, 0.22f, 0.14f));
        Part(hat, "earR", PrimitiveShape.Box, dark, new Vector3(0.18f, -0.02f, 0f), new Vector3(0.06f, 0.22f, 0.14f));
        Part(hat, "snout", PrimitiveShape.Sphere, Mat("PetDogSnout", 0xE8, 0xC9, 0x9E), new Vector3(0f, -0.04f, 0.15f), new Vector3(0.16f, 0.12f, 0.12f));
        return hat;
    }

    private static SceneObject Rabbit(Transform parent)
    {
        var fur = Mat("PetRabbit", 0xF6, 0xF4, 0xF8);
        var hat = HeadOf("pet_3", parent, fur);
        Part(hat, "earL", PrimitiveShape.Capsule, fur, new Vector3(-0.08f, 0.3f, 0f), new Vector3(0.2f, 0.36f, 0.14f));
        Part(hat, "earR", PrimitiveShape.Capsule, fur, new Vector3(0.08f, 0.3f, 0f), new Vector3(0.2f, 0.36f, 0.14f));
        Part(hat, "nose", PrimitiveShape.Sphere, Mat("PetRabbitNose", 0xFF, 0x9C, 0xB8), new Vector3(0f, 0f, 0.17f), new Vector3(0.06f));
        return hat;
    }

    private static SceneObject Fox(Transform parent)
    {
        var fur = Mat("PetFox", 0xE8, 0x5A, 0x22);
        var hat = HeadOf("pet_4", parent, fur);
        PointedEars(hat, fur);
        Part(hat, "muzzle", PrimitiveShape.Sphere, Mat("PetFoxMuzzle", 0xFF, 0xF3, 0xE6), new Vector3(0f, -0.05f, 0.14f), new Vector3(0.16f, 0.1f, 0.12f));
        return hat;
    }

    private static SceneObject Chick(Transform parent)
    {
        var hat = HeadOf("pet_5", parent, Mat("PetChick", 0xFF, 0xD8, 0x3A));
        var beak = Part(hat, "beak", PrimitiveShape.Cone, Mat("PetChickBeak", 0xFF, 0x8A, 0x1E), new Vector3(0f, -0.02f, 0.2f), new Vector3(0.1f, 0.12f, 0.1f));
        // Tips the cone a quarter turn about X so that its axis runs along z, out of the face; its
        // y scale of 0.12 thus becomes the beak's length. The tuft keeps the upright default.
        beak.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Part(hat, "tuft", PrimitiveShape.Cone, Mat("PetChickTuft", 0xFF, 0xC2, 0x1E), new Vector3(0f, 0.2f, 0f), new Vector3(0.08f, 0.12f, 0.08f));
        return hat;
    }

    private static SceneObject Panda(Transform parent)
    {
        var black = Mat("PetPandaBlack", 0x2A, 0x2A, 0x30);
        var hat = HeadOf("pet_6", parent, Mat("PetPanda", 0xF8, 0xF8, 0xF8));
        Part(hat, "earL", PrimitiveShape.Sphere, black, new Vector3(-0.13f, 0.14f, 0f), new Vector3(0.11f));
        Part(hat, "earR", PrimitiveShape.Sphere, black, new Vector3(0.13f, 0.14f, 0f), new Vector3(0.11f));
        Part(hat, "eyeL", PrimitiveShape.Sphere, black, new Vector3(-0.07f, 0.02f, 0.14f), new Vector3(0.09f, 0.07f, 0.06f));
        Part(hat, "eyeR", PrimitiveShape.Sphere, black, new Vector3(0.07f, 0.02f, 0.14f), new Vector3(0.09f, 0.07f, 0.06f));
        return hat;
    }

    /// <summary>
    /// The hat object stays at scale 1 and the sphere is a child of it. If the hat itself carried
    /// the 0.4, every feature added later would have its offset and size shrunk by that factor too.
    /// </summary>
    private static SceneObject HeadOf(string name, Transform parent, Material fur)
    {
        var hat = Parts.Child(name, parent, Vector3.Zero);
        Part(hat, "head", PrimitiveShape.Sphere, fur, Vector3.Zero, new Vector3(Head));
        return hat;
    }

    /// <summary>
    /// Shared by the cat and the fox, so a change here alters both. The ears mirror each other at x
    /// -0.1 and 0.1.
    /// </summary>
    private static void PointedEars(SceneObject hat, Material fur)
    {
        Part(hat, "earL", PrimitiveShape.Cone, fur, new Vector3(-0.1f, 0.17f, 0f), new Vector3(0.1f, 0.14f, 0.08f));
        Part(hat, "earR", PrimitiveShape.Cone, fur, new Vector3(0.1f, 0.17f, 0f), new Vector3(0.1f, 0.14f, 0.08f));
    }

    /// <summary>
    /// Position and scale are relative to the hat's origin, which is the centre of the head.
    /// </summary>
    private static SceneObject Part(SceneObject hat, string name, PrimitiveShape shape, Material material, Vector3 position, Vector3 scale) =>
        Parts.Shape(name, hat.Transform, shape, material, position, scale);

    /// <summary>
    /// Creates a new material on each call, so a colour used for several parts is kept in a local
    /// and passed around.
    /// </summary>
    private static Material Mat(string name, byte r, byte g, byte b) => new(name, Color.FromBytes(r, g, b));
}
