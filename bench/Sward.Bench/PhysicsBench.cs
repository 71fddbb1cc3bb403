using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Engine.Physics;
using Sward.Engine.Scenes;

namespace Sward.Bench;

/// <summary>
/// Physics step cost against the number of idle grass triggers: a field of small static trigger spheres and the
/// character's four moving colliders (controller capsule, ground probe, collection sphere, cutter box) walking
/// laps through it. The field of 30 x 120 holds 1,000 or 16,000 items; a third run spreads 16,000 over sixteen
/// times the area, at the density of the 1,000 field, to tell the count of statics apart from how many of them
/// the movers touch. Also the cost of one controller move and one camera ray over the dense field.
/// </summary>
public static class PhysicsBench
{
    private const int WarmUpSteps = 2000;
    private const int Samples = 2000;
    private const float WalkSpeed = 7.2f;
    private const float LapRadius = 10f;

    /// <summary>Long enough for the runtime to finish tiering the hot code up to optimised code.</summary>
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1.5);

    public static void Run(TextWriter output)
    {
        MeasureField(output, 1000, areaScale: 1);
        MeasureField(output, 16000, areaScale: 1);
        MeasureField(output, 16000, areaScale: 4);
    }

    private static void MeasureField(TextWriter output, int staticCount, int areaScale)
    {
        float width = 30f * areaScale, length = 120f * areaScale;
        using var host = new HeadlessHost();
        var physics = World.Physics;
        var random = new Random(1234);
        // Laid out as a level is: items in tools of 50 under the level's grass root, the ground beside them.
        var level = new SceneObject("Level");
        var garbageRoot = new SceneObject("GarbageRoot");
        garbageRoot.Transform.SetParent(level.Transform);
        Transform? tool = null;
        for (int i = 0; i < staticCount; i++)
        {
            if (i % 50 == 0)
            {
                tool = new SceneObject("tool").Transform;
                tool.SetParent(garbageRoot.Transform);
            }
            var grass = new SceneObject("grass");
            grass.Transform.SetParent(tool);
            grass.Transform.Position = new Vector3((random.NextSingle() - 0.5f) * width, 0.15f, random.NextSingle() * length);
            var sphere = grass.AddComponent<SphereCollider>();
            sphere.Radius = 0.15f;
            sphere.IsTrigger = true;
        }
        var ground = new SceneObject("ground").AddComponent<BoxCollider>();
        ground.Transform.SetParent(level.Transform);
        ground.Size = new Vector3(width, 1, length);
        ground.Transform.Position = new Vector3(0, -0.5f, length / 2f);

        var character = BuildCharacter(out var cutter);
        physics.Step();

        var center = new Vector3(0, 0, length / 2f);
        int step = 0;
        // Several laps, so pools and grid columns reach their steady size before measuring.
        long warmUpStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < WarmUpSteps || Stopwatch.GetElapsedTime(warmUpStart) < WarmUpTime; i++)
        {
            Walk(character, cutter, center, step++);
            physics.Step();
        }

        var times = new double[Samples];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Samples; i++)
        {
            Walk(character, cutter, center, step++);
            long start = Stopwatch.GetTimestamp();
            physics.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        string field = string.Create(CultureInfo.InvariantCulture, $"statics={staticCount} area={width:0}x{length:0}");
        Print(output, "physics_step_us", Median(times), "us", field);
        Print(output, "physics_step_alloc_bytes", (double)allocated / Samples, "bytes", field);

        if (staticCount < 16000 || areaScale != 1) return;
        MeasureMove(output, physics, character, field);
        MeasureRay(output, physics, field);
    }

    private static void MeasureMove(TextWriter output, PhysicsWorld physics, Transform character, string field)
    {
        var controller = character.SceneObject.GetComponent<CharacterController>()!;
        float stepLength = WalkSpeed * GameTime.PhysicsStep;
        // Rocks on the inside of the curve the controller walks make it slide along them on every lap.
        var along = character.Position;
        for (int i = 0; i < HeadingLap; i++)
        {
            along += Heading(i) * stepLength;
            if (i % 25 != 0) continue;
            var rock = new SceneObject("rock").AddComponent<BoxCollider>();
            rock.Transform.Position = along + Vector3.Cross(Heading(i), Vector3.UnitY) * 0.6f + new Vector3(0, 0.5f, 0);
            rock.Size = new Vector3(0.6f, 1f, 0.6f);
        }
        physics.Step();
        var times = new double[Samples];
        for (int i = 0; i < Samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            controller.Move(Heading(i) * stepLength);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            physics.Step();
        }
        Print(output, "character_move_us", Median(times), "us", field);
    }

    private const int HeadingLap = 126;

    /// <summary>The controller's walk: a tight circle, one lap every <see cref="HeadingLap"/> steps.</summary>
    private static Vector3 Heading(int step) => new(MathF.Cos(step * 0.05f), 0, MathF.Sin(step * 0.05f));

    private static void MeasureRay(TextWriter output, PhysicsWorld physics, string field)
    {
        int groundLayer = PhysicsLayers.Define("Ground");
        var groundBox = new SceneObject("walkable").AddComponent<BoxCollider>();
        groundBox.SceneObject.Layer = groundLayer;
        groundBox.Size = new Vector3(30, 1, 120);
        groundBox.Transform.Position = new Vector3(0, -0.5f, 60);
        physics.Step();
        var mask = LayerMask.Of(groundLayer);
        var times = new double[Samples];
        for (int i = 0; i < Samples; i++)
        {
            var camera = new Vector3((i % 21) - 10f, 21.43f, 40f + (i % 37));
            var direction = Vector3.Normalize(new Vector3(0.1f * ((i % 7) - 3), -21.43f, 19.06f));
            long start = Stopwatch.GetTimestamp();
            physics.Raycast(camera, direction, 100f, mask, out _);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Print(output, "physics_raycast_us", Median(times), "us", field);
    }

    /// <summary>The character as the game builds it: controller on the root, probe and collection sphere below, cutter apart.</summary>
    private static Transform BuildCharacter(out Transform cutter)
    {
        var player = new SceneObject("Player");
        player.Tag = "Player";
        var controller = player.AddComponent<CharacterController>();
        controller.Radius = 0.5f;
        controller.Height = 1.8f;
        controller.Center = new Vector3(0, 0.9f, 0);
        player.AddComponent<ContactCounter>();

        var root = new SceneObject("Root");
        root.Transform.SetParent(player.Transform, keepWorldPlacement: false);
        var collect = root.AddComponent<SphereCollider>();
        collect.IsTrigger = true;
        collect.Radius = 0.9f;
        root.AddComponent<ContactCounter>();

        var probe = new SceneObject("RayRoot");
        probe.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        probe.Transform.LocalPosition = new Vector3(0, 0, 0.8f);
        var probeSphere = probe.AddComponent<SphereCollider>();
        probeSphere.IsTrigger = true;
        probeSphere.Radius = 0.3f;
        probe.AddComponent<ContactCounter>();

        var cleaner = new SceneObject("CleanerSkin");
        var blade = cleaner.AddComponent<BoxCollider>();
        blade.IsTrigger = true;
        blade.Size = new Vector3(1.2f, 0.4f, 0.6f);
        cutter = cleaner.Transform;
        return player.Transform;
    }

    private static void Walk(Transform character, Transform cutter, Vector3 center, int step)
    {
        float angle = step * WalkSpeed * GameTime.PhysicsStep / LapRadius;
        var heading = new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle));
        character.Position = center + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * LapRadius;
        character.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(heading.X, heading.Z), 0, 0);
        cutter.Position = character.Position - heading * 0.6f;
        cutter.Rotation = character.Rotation;
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }

    private static void Print(TextWriter output, string name, double value, string unit, string field) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.0} {unit} {field} movers=4 samples={Samples}"));

    /// <summary>Stands in for the game's trigger forwarders so events are delivered as in play.</summary>
    private sealed class ContactCounter : Component
    {
        public int Count;

        protected internal override void OnTriggerEnter(Collider other) => Count++;

        protected internal override void OnTriggerExit(Collider other) => Count--;
    }
}
