/*
 * Assembles the player in code as a tree of scene objects and hands the parts that change during
 * play to a PlayerProxy. Build makes the outer object with its controller and proxy, then a "Root"
 * child at zero offset that carries the body, mower, trailer points and effects, so their offsets
 * start at the character's feet with +z ahead. The helpers fill the proxy as they go, so it has to
 * exist before they run. Pets, worn items and mower stages are all built up front and hidden,
 * except the first mower stage.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Physics;
using Sward.Engine.Rendering;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Rendering.Particles;
using Sward.Engine.Scenes;
using Sward.Game.World;

/// <summary>
/// The character (about 1.8 tall) pushing its mower (stage models with "Size", the collection sphere over the
/// blade), the ground probe further ahead, and behind it the point the grass trailer follows with its basket.
/// </summary>
public static class PlayerTemplate
{
    public const string Path = "Templates/Role/Player";

    /// <summary>Where the mower the character pushes sits, in front of it.</summary>
    public static readonly Vector3 MachineOffset = new(0f, 0f, 0.95f);

    /// <summary>Where the trailer with the heap follows, behind the character, so the camera behind sees the heap grow.</summary>
    public static readonly Vector3 TrailerOffset = new(0f, 0f, -1.45f);

    /// <summary>
    /// How far ahead the ground probe sits: just past the mower's front, so the character stops with the mower at an
    /// obstacle or the shore, where they are drawn, not a body length before them.
    /// </summary>
    public const float ProbeAhead = 1.5f;

    /// <summary>
    /// Makes a new tree on each call; WorldTemplates registers the method itself as the factory.
    /// The proxy's lists are added to here, not assigned, so PlayerProxy must have them ready as
    /// soon as it is attached.
    /// </summary>
    public static SceneObject Build()
    {
        var player = new SceneObject("Player");
        player.Tag = "Player";
        var controller = player.AddComponent<CharacterController>();
        controller.Radius = 0.4f;
        controller.Height = 1.8f;
        // Half the height, so the capsule runs from y 0 to 1.8 and the object's origin lies at the
        // soles of the feet.
        controller.Center = new Vector3(0f, 0.9f, 0f);
        var proxy = player.AddComponent<PlayerProxy>();

        var root = Parts.Child("Root", player.Transform, Vector3.Zero);
        var animator = root.AddComponent<Animator>();
        animator.Controller = WalkController();
        var sphere = root.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.6f;
        // Comes to (0, 0.3, 1.05), the same z as the blade's centre. With radius 0.6 it reaches
        // from z 0.45 to 1.65, and it keeps that size whichever mower stage is showing.
        sphere.Center = MachineOffset + new Vector3(0f, 0.3f, 0.1f);

        BuildBody(root.Transform, proxy);
        Parts.Child("basket", root.Transform, TrailerOffset + new Vector3(0f, 0.8f, 0f));
        // The blade's front edge is at z 0.95 + 0.1 + 0.375 = 1.425 in every stage, so a probe
        // centred at 1.5 just clears it. A longer mower needs a larger ProbeAhead.
        var probe = Parts.Child("RayRoot", root.Transform, new Vector3(0f, 0.1f, ProbeAhead));
        var probeSphere = probe.AddComponent<SphereCollider>();
        probeSphere.IsTrigger = true;
        probeSphere.Radius = 0.3f;
        // The basket, this point and the heap below are all placed from TrailerOffset, so changing
        // that one constant moves them together.
        var cleaner = Parts.Child("CleanerRoot", root.Transform, TrailerOffset);
        Parts.Child("StartPoint", cleaner.Transform, new Vector3(0f, 1f, 0f));

        var power = Parts.Child("PowerEffect", root.Transform, new Vector3(0f, 1f, 0f));
        Sparkle(power, new Color(1f, 0.85f, 0.2f), looping: true);

        BuildMachines(root.Transform, proxy);
        BuildEffects(root.Transform, proxy);
        var heap = Parts.Child("Piple", root.Transform, TrailerOffset);
        var heapAnimator = heap.AddComponent<Animator>();
        heapAnimator.Controller = HeapController();
        proxy.animPieple = heapAnimator;
        var dust = Parts.Child("FX_dust_grounp", heap.Transform, new Vector3(0f, 0.1f, 0.4f));
        var dustPs = Sparkle(dust, new Color(0.55f, 0.85f, 0.35f), looping: true);
        // These two settings must follow Sparkle, which has just set StartSpeed to 1.2. With
        // PlayOnEnable off, enabling the heap does not start the dust by itself.
        dustPs.PlayOnEnable = false;
        dustPs.StartSpeed = 1.5f;
        return player;
    }

    private static void BuildBody(Transform root, PlayerProxy proxy)
    {
        // Body and arms share the Skin material while head and nose use Face, so a change to Skin
        // recolours the body but not the face.
        var man = Parts.Shape("man", root, PrimitiveShape.Capsule, WorldMaterials.Skin, new Vector3(0f, 1.05f, 0f), new Vector3(0.9f, 0.75f, 0.7f));
        Parts.Shape("Head", root, PrimitiveShape.Sphere, WorldMaterials.Face, new Vector3(0f, 1.6f, 0f), new Vector3(0.42f));
        Parts.Shape("Hair", root, PrimitiveShape.Sphere, WorldMaterials.Hair, new Vector3(0f, 1.72f, -0.04f), new Vector3(0.44f, 0.25f, 0.44f));
        Parts.Shape("Nose", root, PrimitiveShape.Sphere, WorldMaterials.Face, new Vector3(0f, 1.58f, 0.21f), new Vector3(0.09f));
        var legL = Parts.Shape("LegL", root, PrimitiveShape.Box, WorldMaterials.Trousers, new Vector3(-0.13f, 0.33f, 0f), new Vector3(0.18f, 0.66f, 0.2f));
        var legR = Parts.Shape("LegR", root, PrimitiveShape.Box, WorldMaterials.Trousers, new Vector3(0.13f, 0.33f, 0f), new Vector3(0.18f, 0.66f, 0.2f));
        // Arms reach forward to the machine's handle.
        Parts.Shape("ArmL", root, PrimitiveShape.Box, WorldMaterials.Skin, new Vector3(-0.32f, 1.1f, 0.3f), new Vector3(0.14f, 0.14f, 0.6f));
        Parts.Shape("ArmR", root, PrimitiveShape.Box, WorldMaterials.Skin, new Vector3(0.32f, 1.1f, 0.3f), new Vector3(0.14f, 0.14f, 0.6f));
        // Left goes in before right, so index 0 is the left foot for whoever reads the list.
        proxy.effectFootList.Add(legL.Transform);
        proxy.effectFootList.Add(legR.Transform);
        // The legs are siblings of "man", not children, so the walk cycle gets them handed over
        // explicitly instead of finding them below itself.
        man.AddComponent<WalkCycle>().Legs = [legL.Transform, legR.Transform];

        // The pet sits on the left shoulder, turned to look back at the camera behind the character.
        var hats = Parts.Child("Hats", root, new Vector3(-0.5f, 1.42f, -0.05f));
        // The half turn and the scale act on every pet's own offsets: a part at (0.1, 0, 0.2)
        // inside a pet ends up at (-0.15, 0, -0.3) from this point.
        hats.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        hats.Transform.LocalScale = new Vector3(1.5f);
        foreach (var hat in PetHats.Build(hats.Transform))
        {
            hat.SetActive(false);
            // The list keeps the order PetHats.Build yields, so reordering the pets there changes
            // which index shows which one.
            proxy.hatList.Add(hat);
        }
        WornItems.Build(root);
    }

    // One stage model per grass-cutter stage: a handle bar and a body that grows with each stage.
    private static void BuildMachines(Transform root, PlayerProxy proxy)
    {
        var machines = Parts.Child("Machine", root, Vector3.Zero);
        proxy.machineTR = machines.Transform;
        for (int stage = 0; stage < 5; stage++)
        {
            var model = Parts.Child("Machine" + stage, machines.Transform, Vector3.Zero);
            var size = Parts.Child("Size", model.Transform, MachineOffset);
            // Runs from 1.1 at stage 0 to 1.5 at stage 4. The hood takes 0.8 of it (0.88 to 1.2)
            // and the blade 0.85 (0.935 to 1.275); only widths grow, so the front edge stays put
            // for the probe.
            float width = 1.1f + 0.1f * stage;
            // Handle and bars hang under the model rather than under "Size", so scaling "Size"
            // resizes the motor, hood and blade without pulling the handle out of the character's
            // hands.
            Parts.Shape("Handle", model.Transform, PrimitiveShape.Box, WorldMaterials.MachineDark, new Vector3(0f, 1.05f, 0.5f), new Vector3(0.8f, 0.08f, 0.08f));
            Parts.Shape("BarL", model.Transform, PrimitiveShape.Box, WorldMaterials.MachineDark, new Vector3(-0.38f, 0.75f, 0.72f), new Vector3(0.06f, 0.06f, 0.6f));
            Parts.Shape("BarR", model.Transform, PrimitiveShape.Box, WorldMaterials.MachineDark, new Vector3(0.38f, 0.75f, 0.72f), new Vector3(0.06f, 0.06f, 0.6f));
            // Stages 3 and 4 use the shared Gold in place of MachineTrim, so a repaint of the trim
            // material does not reach their motor.
            Parts.Shape("Motor", size.Transform, PrimitiveShape.Cylinder, stage >= 3 ? WorldMaterials.Gold : WorldMaterials.MachineTrim,
                new Vector3(0f, 0.3f, 0.1f), new Vector3(0.35f + 0.04f * stage, 0.3f, 0.35f + 0.04f * stage));
            Parts.Shape("Hood", size.Transform, PrimitiveShape.Box, WorldMaterials.MachineBody, new Vector3(0f, 0.17f, 0.1f), new Vector3(width * 0.8f, 0.16f, 0.7f));
            Parts.Shape("Blade", size.Transform, PrimitiveShape.Cylinder, WorldMaterials.Metal, new Vector3(0f, 0.06f, 0.1f), new Vector3(width * 0.85f, 0.04f, 0.75f));
            // Exactly one stage is visible from the start; moving to another means hiding this one
            // as well as showing the new one.
            model.SetActive(stage == 0);
        }
    }

    private static void BuildEffects(Transform root, PlayerProxy proxy)
    {
        var effects = Parts.Child("Effect", root, new Vector3(0f, 0.05f, 0f));
        proxy.effectTR = effects.Transform;
        Sparkle(Parts.Child("Fx_Lv", effects.Transform, Vector3.Zero), new Color(0.45f, 0.9f, 1f), looping: true);
        Sparkle(Parts.Child("FX_Lv_UP", effects.Transform, Vector3.Zero), new Color(1f, 0.55f, 0.95f), looping: true);
    }

    private static ParticleSystem Sparkle(SceneObject obj, Color color, bool looping)
    {
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Looping = looping;
        ps.StartLifetime = 0.7f;
        ps.StartSpeed = 1.2f;
        ps.StartSize = 0.12f;
        ps.StartColor = color;
        // At 14 particles a second living 0.7 seconds, about 10 are alive at once, well under the
        // cap of 32. Raising the rate or lifetime past that product needs a higher cap too.
        ps.EmissionRate = 14f;
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.5f;
        ps.MaxParticles = 32;
        return ps;
    }

    private static AnimatorController WalkController()
    {
        var controller = new AnimatorController("Player");
        controller.AddState("Idle", 1.6f, looping: true);
        controller.AddState("Walk", 0.8f, looping: true);
        controller.AddTrigger("Walk");
        controller.AddTrigger("Idle");
        // No source state is given, so neither transition is tied to the state the character
        // happens to be in.
        controller.AddTriggerTransition(null, "Walk", "Walk");
        controller.AddTriggerTransition(null, "Idle", "Idle");
        return controller;
    }

    private static AnimatorController HeapController()
    {
        var controller = new AnimatorController("Piple");
        controller.AddState("Rest", 1f, looping: true);
        controller.AddState("Shake", 0.4f, looping: true);
        controller.AddBool("Show");
        // A bool, unlike the walk triggers, holds its value: the heap keeps shaking while "Show"
        // is true and needs it set to false to return to rest.
        controller.AddBoolTransition("Rest", "Shake", "Show", true);
        controller.AddBoolTransition("Shake", "Rest", "Show", false);
        return controller;
    }
}
