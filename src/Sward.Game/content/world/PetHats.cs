/*
 * Assembles six shoulder pets from primitive shapes. Build calls one method per pet; each starts
 * with Animal for the body, head and eyes, then adds its own features through Part, with
 * PointedEars, Muzzle and Tail for those that share them. Parts are direct children of an unscaled
 * pet root, so offsets are in the pet's own space and one part's scale or tilt never affects
 * another. All six are placed at the parent's origin and overlap; none is hidden here, so showing
 * one is up to the caller. The parts are drawn only and have no colliders.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

/// <summary>
/// The pets riding on the character's shoulder, "pet_" + pet id: each a small sitting animal with a body, a head,
/// its own ears, eyes, nose and muzzle, in its portrait's colours. Built facing their local +z; the character turns
/// them to look back at the camera, so a player sees their faces.
/// </summary>
internal static class PetHats
{
    /// <summary>
    /// Shared beyond the eyes: the cat's whiskers, the dog's and fox's noses and the fox's inner
    /// ears use it too, so a new colour here changes them all.
    /// </summary>
    private static readonly Material Eye = Mat("PetEye", 0x1E, 0x1C, 0x24);
    private static readonly Material Shine = new("PetEyeShine", Color.White) { Unlit = true };
    private static readonly Material Pink = Mat("PetPink", 0xFF, 0x8F, 0xA8);
    private static readonly Material Cream = Mat("PetCream", 0xFF, 0xF3, 0xE6);

    /// <summary>
    /// The order follows the ids in the names, so index 0 holds pet_1 and index 5 holds pet_6. Keep
    /// the two in step when adding a pet.
    /// </summary>
    public static SceneObject[] Build(Transform parent) =>
    [
        Cat(parent), Dog(parent), Rabbit(parent), Fox(parent), Chick(parent), Panda(parent),
    ];

    private static SceneObject Cat(Transform parent)
    {
        var fur = Mat("PetCat", 0xF2, 0x9A, 0x3E);
        var pet = Animal("pet_1", parent, fur, fur);
        PointedEars(pet, fur, Pink);
        Muzzle(pet, Cream, Pink);
        // Whiskers and the darker stripes across the crown say cat at a glance.
        var stripe = Mat("PetCatStripe", 0xC8, 0x6A, 0x1E);
        // The head's top lies near 0.27 + 0.33 / 2 = 0.435, so bars centred at 0.44 rest on the
        // crown instead of sinking into it.
        for (int s = -1; s <= 1; s++) Part(pet, "stripe", PrimitiveShape.Box, stripe, new Vector3(s * 0.07f, 0.44f, 0.02f), new Vector3(0.035f, 0.02f, 0.2f));
        // Stepping by 2 visits -1 and 1 and skips 0, giving one bar per side. Each spans 0.06 to
        // 0.20 from the middle, so it seems to grow out of the muzzle.
        for (int side = -1; side <= 1; side += 2)
            Part(pet, "whisker", PrimitiveShape.Box, Eye, new Vector3(side * 0.13f, 0.22f, 0.17f), new Vector3(0.14f, 0.012f, 0.012f));
        Tail(pet, fur, new Vector3(0.14f, 0.06f, -0.14f));
        return pet;
    }

    private static SceneObject Dog(Transform parent)
    {
        var fur = Mat("PetDog", 0xB0, 0x72, 0x3E);
        var dark = Mat("PetDogEar", 0x6E, 0x43, 0x22);
        var pet = Animal("pet_2", parent, fur, fur);
        // Floppy ears hang at the sides of the head.
        Part(pet, "earL", PrimitiveShape.Capsule, dark, new Vector3(-0.19f, 0.24f, 0f), new Vector3(0.09f, 0.16f, 0.12f));
        Part(pet, "earR", PrimitiveShape.Capsule, dark, new Vector3(0.19f, 0.24f, 0f), new Vector3(0.09f, 0.16f, 0.12f));
        Part(pet, "snout", PrimitiveShape.Sphere, Mat("PetDogSnout", 0xE8, 0xC9, 0x9E), new Vector3(0f, 0.2f, 0.16f), new Vector3(0.18f, 0.13f, 0.14f));
        // Centred on the snout's front, 0.16 + 0.14 / 2 = 0.23, so half of the nose stands out.
        // Move it along with the snout.
        Part(pet, "nose", PrimitiveShape.Sphere, Eye, new Vector3(0f, 0.23f, 0.23f), new Vector3(0.07f, 0.05f, 0.05f));
        Part(pet, "tongue", PrimitiveShape.Box, Pink, new Vector3(0f, 0.13f, 0.2f), new Vector3(0.06f, 0.06f, 0.02f));
        // Lies around the eye on the +x side. Its front at z 0.175 stays just behind the eye's at
        // 0.18, so the eye is not covered.
        Part(pet, "patch", PrimitiveShape.Sphere, dark, new Vector3(0.08f, 0.33f, 0.15f), new Vector3(0.1f, 0.1f, 0.05f));
        Tail(pet, fur, new Vector3(0f, 0.08f, -0.17f));
        return pet;
    }

    private static SceneObject Rabbit(Transform parent)
    {
        var fur = Mat("PetRabbit", 0xF6, 0xF4, 0xF8);
        var pet = Animal("pet_3", parent, fur, fur);
        for (int side = -1; side <= 1; side += 2)
        {
            Part(pet, "ear", PrimitiveShape.Capsule, fur, new Vector3(side * 0.07f, 0.56f, -0.02f), new Vector3(0.1f, 0.22f, 0.07f));
            // Centred on the ear's front face, -0.02 + 0.07 / 2 = 0.015, so its front half shows;
            // further back, the ear would hide it.
            Part(pet, "earInner", PrimitiveShape.Capsule, Pink, new Vector3(side * 0.07f, 0.56f, 0.015f), new Vector3(0.05f, 0.17f, 0.03f));
        }
        Part(pet, "nose", PrimitiveShape.Sphere, Pink, new Vector3(0f, 0.23f, 0.18f), new Vector3(0.06f, 0.045f, 0.04f));
        Part(pet, "teeth", PrimitiveShape.Box, Shine, new Vector3(0f, 0.17f, 0.17f), new Vector3(0.05f, 0.05f, 0.02f));
        Part(pet, "tail", PrimitiveShape.Sphere, fur, new Vector3(0f, 0.02f, -0.17f), new Vector3(0.12f));
        return pet;
    }

    private static SceneObject Fox(Transform parent)
    {
        var fur = Mat("PetFox", 0xE8, 0x5A, 0x22);
        // The fox is the one pet whose belly differs from its coat; the others pass the same
        // material twice.
        var pet = Animal("pet_4", parent, fur, Cream);
        PointedEars(pet, fur, Eye);
        // A pointed white muzzle with a black nose tip.
        var muzzle = Part(pet, "muzzle", PrimitiveShape.Cone, Cream, new Vector3(0f, 0.21f, 0.2f), new Vector3(0.15f, 0.16f, 0.12f));
        // A cone points up by default; a quarter turn about x points it along +z. Its y scale then
        // becomes its length, so the muzzle reaches z 0.2 + 0.08 = 0.28, where the nose sits.
        muzzle.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Part(pet, "nose", PrimitiveShape.Sphere, Eye, new Vector3(0f, 0.21f, 0.28f), new Vector3(0.05f));
        var tail = Part(pet, "tail", PrimitiveShape.Capsule, fur, new Vector3(0.16f, 0.08f, -0.16f), new Vector3(0.14f, 0.22f, 0.14f));
        tail.Transform.LocalEulerAngles = new Vector3(-40f, 0f, 30f);
        // Placed by hand at the tilted tail's end and not attached to it, so a change to the
        // tail's position, size or angles needs a matching change here.
        Part(pet, "tailTip", PrimitiveShape.Sphere, Cream, new Vector3(0.24f, 0.22f, -0.26f), new Vector3(0.12f));
        return pet;
    }

    private static SceneObject Chick(Transform parent)
    {
        var feathers = Mat("PetChick", 0xFF, 0xD8, 0x3A);
        var pet = Animal("pet_5", parent, feathers, feathers);
        var beak = Part(pet, "beak", PrimitiveShape.Cone, Mat("PetChickBeak", 0xFF, 0x8A, 0x1E), new Vector3(0f, 0.24f, 0.2f), new Vector3(0.1f, 0.12f, 0.1f));
        beak.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var tuft = Mat("PetChickTuft", 0xFF, 0xB8, 0x1E);
        // Both tufts have their base at y 0.41, a little inside the crown, so no gap shows beneath
        // them.
        Part(pet, "tuft", PrimitiveShape.Cone, tuft, new Vector3(0f, 0.48f, 0f), new Vector3(0.08f, 0.14f, 0.08f));
        Part(pet, "tuft2", PrimitiveShape.Cone, tuft, new Vector3(0.05f, 0.46f, -0.03f), new Vector3(0.06f, 0.1f, 0.06f));
        Part(pet, "wingL", PrimitiveShape.Sphere, tuft, new Vector3(-0.17f, 0.02f, 0f), new Vector3(0.08f, 0.18f, 0.2f));
        Part(pet, "wingR", PrimitiveShape.Sphere, tuft, new Vector3(0.17f, 0.02f, 0f), new Vector3(0.08f, 0.18f, 0.2f));
        Part(pet, "cheekL", PrimitiveShape.Sphere, Pink, new Vector3(-0.11f, 0.21f, 0.14f), new Vector3(0.06f, 0.04f, 0.03f));
        Part(pet, "cheekR", PrimitiveShape.Sphere, Pink, new Vector3(0.11f, 0.21f, 0.14f), new Vector3(0.06f, 0.04f, 0.03f));
        return pet;
    }

    private static SceneObject Panda(Transform parent)
    {
        var black = Mat("PetPandaBlack", 0x2A, 0x2A, 0x30);
        var white = Mat("PetPanda", 0xF8, 0xF8, 0xF8);
        var pet = Animal("pet_6", parent, white, white, eyesOnPatches: true);
        Part(pet, "earL", PrimitiveShape.Sphere, black, new Vector3(-0.14f, 0.42f, 0f), new Vector3(0.12f));
        Part(pet, "earR", PrimitiveShape.Sphere, black, new Vector3(0.14f, 0.42f, 0f), new Vector3(0.12f));
        // The patches share the eyes' x of 0.075 and are wider, which leaves a dark rim. Their
        // front is at z 0.17, the depth that eyesOnPatches gives the eyes; move both together.
        Part(pet, "patchL", PrimitiveShape.Sphere, black, new Vector3(-0.075f, 0.28f, 0.14f), new Vector3(0.1f, 0.08f, 0.06f));
        Part(pet, "patchR", PrimitiveShape.Sphere, black, new Vector3(0.075f, 0.28f, 0.14f), new Vector3(0.1f, 0.08f, 0.06f));
        Part(pet, "nose", PrimitiveShape.Sphere, black, new Vector3(0f, 0.21f, 0.18f), new Vector3(0.06f, 0.04f, 0.04f));
        Part(pet, "armL", PrimitiveShape.Capsule, black, new Vector3(-0.16f, 0f, 0.06f), new Vector3(0.1f, 0.12f, 0.1f));
        Part(pet, "armR", PrimitiveShape.Capsule, black, new Vector3(0.16f, 0f, 0.06f), new Vector3(0.1f, 0.12f, 0.1f));
        return pet;
    }

    /// <summary>A sitting body, a round head above it and two eyes with a glint, facing +z.</summary>
    private static SceneObject Animal(string name, Transform parent, Material fur, Material belly, bool eyesOnPatches = false)
    {
        // The root is the middle of the body, not its underside: the body reaches about 0.14 below
        // it, which matters when placing the parent.
        var pet = Parts.Child(name, parent, Vector3.Zero);
        Part(pet, "body", PrimitiveShape.Sphere, fur, new Vector3(0f, 0f, 0f), new Vector3(0.3f, 0.28f, 0.28f));
        // Reaches z 0.15 against the body's 0.14, so it shows as a shallow bulge in front.
        Part(pet, "belly", PrimitiveShape.Sphere, belly, new Vector3(0f, -0.01f, 0.07f), new Vector3(0.2f, 0.2f, 0.16f));
        Part(pet, "head", PrimitiveShape.Sphere, fur, new Vector3(0f, 0.27f, 0.02f), new Vector3(0.36f, 0.33f, 0.32f));
        float z = eyesOnPatches ? 0.17f : 0.16f;
        for (int side = -1; side <= 1; side += 2)
        {
            Part(pet, "eye", PrimitiveShape.Sphere, Eye, new Vector3(side * 0.075f, 0.3f, z), new Vector3(0.065f, 0.075f, 0.04f));
            // The 0.015 is added after mirroring, so both glints shift towards +x, as if lit by
            // one light: x is -0.06 and 0.09. The extra 0.02 in z puts them on the eye's front.
            Part(pet, "shine", PrimitiveShape.Sphere, Shine, new Vector3(side * 0.075f + 0.015f, 0.315f, z + 0.02f), new Vector3(0.022f));
        }
        return pet;
    }

    private static void PointedEars(SceneObject pet, Material fur, Material inner)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var ear = Part(pet, "ear", PrimitiveShape.Cone, fur, new Vector3(side * 0.11f, 0.45f, 0f), new Vector3(0.12f, 0.16f, 0.08f));
            // The sign follows the side, so both ears lean outwards by 12 degrees.
            ear.Transform.LocalEulerAngles = new Vector3(0f, 0f, -side * 12f);
            var tip = Part(pet, "earInner", PrimitiveShape.Cone, inner, new Vector3(side * 0.11f, 0.44f, 0.025f), new Vector3(0.06f, 0.1f, 0.04f));
            // The inner ear is not a child of the ear, so it needs the same tilt set again to stay
            // lined up.
            tip.Transform.LocalEulerAngles = new Vector3(0f, 0f, -side * 12f);
        }
    }

    private static void Muzzle(SceneObject pet, Material muzzle, Material nose)
    {
        Part(pet, "muzzle", PrimitiveShape.Sphere, muzzle, new Vector3(0f, 0.21f, 0.15f), new Vector3(0.15f, 0.09f, 0.08f));
        Part(pet, "nose", PrimitiveShape.Sphere, nose, new Vector3(0f, 0.245f, 0.18f), new Vector3(0.05f, 0.035f, 0.035f));
    }

    private static void Tail(SceneObject pet, Material fur, Vector3 at)
    {
        var tail = Part(pet, "tail", PrimitiveShape.Capsule, fur, at, new Vector3(0.07f, 0.18f, 0.07f));
        // Cat and Dog share this tilt and differ only in the position passed in, which is the
        // capsule's middle, not its root.
        tail.Transform.LocalEulerAngles = new Vector3(-35f, 0f, 25f);
    }

    private static SceneObject Part(SceneObject pet, string name, PrimitiveShape shape, Material material, Vector3 position, Vector3 scale) =>
        Parts.Shape(name, pet.Transform, shape, material, position, scale);

    /// <summary>
    /// Makes a new material on each call, so every Build creates its own coat materials, while the
    /// static ones above are made once.
    /// </summary>
    private static Material Mat(string name, byte r, byte g, byte b) => new(name, Color.FromBytes(r, g, b));
}
