using System.Numerics;
using Sward.Engine;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Physics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;

namespace Sward.Desktop.Bench;

/// <summary>
/// The field bench's scene: a level's grass field as the game lays it out (items of three looks with tag, small
/// trigger sphere, an idle item component and a shared mesh and material, copied from templates into tools of 50
/// that wake their colliders near the character), the character mowing lanes through it, cutting a few items a
/// second. Cut items shrink onto the machine's heap; a full heap is sold back to its place in the field (pooled), so
/// the field stays whole however long it is measured. The window bench draws it with the camera following and the
/// bench scene's HUD; the headless bench times the same field without them.
/// </summary>
public static class FieldBenchScene
{
    private static readonly Vector3 CameraOffset = new(0f, 21.43f, -19.06f);
    private const float Width = 24f;
    private const float Length = 120f;
    private const int ItemsPerTool = 50;
    private const float WakeDistance = 11f;
    private const float CutsPerSecond = 4f;
    private const int HeapSize = 60;
    private const float WalkSpeed = 5f;

    /// <summary>Time the character takes to walk up the field and back.</summary>
    public static float LapSeconds => 2f * (Length - 4f) / WalkSpeed;

    /// <summary>Items cut since the field was built.</summary>
    public static int Cuts => Mower.Cuts;

    /// <summary>The field with the camera following the character, over water and sand, under the HUD.</summary>
    internal static void Build(int itemCount)
    {
        BenchScene.AddBox("Water", new Vector3(0f, -0.6f, Length * 0.5f), new Vector3(400f, 0.2f, Length + 400f), Color.FromBytes(64, 140, 210));
        BenchScene.AddBox("Island", new Vector3(0f, -0.25f, Length * 0.5f), new Vector3(Width + 3f, 0.5f, Length + 6f), Color.FromBytes(236, 204, 140));
        var player = BuildField(itemCount);

        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(CameraOffset.Y, -CameraOffset.Z));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.ClearColor = Color.FromBytes(78, 160, 222);
        cameraObject.AddComponent<FollowCharacter>().Target = player;
        BenchScene.BuildHud();
    }

    /// <summary>The level with its ground and grass, and the character walking it; returns the character.</summary>
    public static Transform BuildField(int itemCount)
    {
        Mower.Cuts = 0;
        var blade = BenchScene.GrassBladeMesh();
        var looks = BenchScene.GrassMaterials();
        var templates = new Template[looks.Length];
        for (int i = 0; i < templates.Length; i++)
        {
            var look = looks[i];
            World.Assets.RegisterTemplate("Bench/grass" + i, () => BuildItem(blade, look));
            templates[i] = World.Assets.Load<Template>("Bench/grass" + i)!;
        }
        var level = new SceneObject("Level");
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        ground.Transform.SetParent(level.Transform, false);
        ground.Size = new Vector3(Width + 10f, 1f, Length + 20f);
        ground.Transform.LocalPosition = new Vector3(0f, -0.5f, Length / 2f);
        var garbageRoot = new SceneObject("GarbageRoot");
        garbageRoot.Transform.SetParent(level.Transform, false);

        int columns = (int)MathF.Ceiling(MathF.Sqrt(itemCount * Width / Length));
        float spacing = Width / columns;
        var random = new Random(20240601);
        Transform? tool = null;
        for (int i = 0; i < itemCount; i++)
        {
            float z = (i / columns) * spacing;
            if (i % ItemsPerTool == 0)
            {
                tool = new SceneObject("tool").Transform;
                tool.SetParent(garbageRoot.Transform, false);
                tool.LocalPosition = new Vector3(0f, 0f, z);
                tool.SceneObject.AddComponent<FieldTool>();
            }
            int kind = (i / columns / 12 + i % 3) % 3;
            var item = templates[kind].Instantiate(tool);
            float x = (i % columns - (columns - 1) * 0.5f) * spacing + (random.NextSingle() - 0.5f) * 0.1f;
            item.Transform.Position = new Vector3(x, 0f, z + (random.NextSingle() - 0.5f) * 0.1f);
            item.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.Tau);
            item.Transform.LocalScale = new Vector3(1f, 0.45f + kind * 0.12f + random.NextSingle() * 0.1f, 1f);
        }
        return BuildCharacter();
    }

    private static SceneObject BuildItem(Mesh blade, Material look)
    {
        var item = new SceneObject("grass") { Tag = "Collect" };
        var sphere = item.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.2f;
        sphere.Center = new Vector3(0f, 0.2f, 0f);
        // Asleep until its tool sees the character close by.
        sphere.Enabled = false;
        item.AddComponent<FieldItem>();
        var renderer = item.AddComponent<MeshRenderer>();
        renderer.Mesh = blade;
        renderer.SharedMaterial = look;
        return item;
    }

    private static Transform BuildCharacter()
    {
        var player = new SceneObject("Player") { Tag = "Player" };
        var controller = player.AddComponent<CharacterController>();
        controller.Radius = 0.5f;
        controller.Height = 1.8f;
        controller.Center = new Vector3(0f, 0.9f, 0f);
        var body = new SceneObject("Body");
        body.Transform.SetParent(player.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        body.Transform.LocalScale = new Vector3(1f, 1.8f, 1f);
        var look = body.AddComponent<MeshRenderer>();
        look.Mesh = Mesh.Capsule;
        look.SharedMaterial = new Material("player", Color.FromBytes(230, 90, 60));
        var heap = new SceneObject("Heap");
        heap.Transform.SetParent(player.Transform, false);
        heap.Transform.LocalPosition = new Vector3(0f, 1.2f, -0.8f);
        var collect = new SceneObject("Collect");
        collect.Transform.SetParent(player.Transform, false);
        var sphere = collect.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.9f;
        collect.AddComponent<Mower>().Heap = heap.Transform;
        player.AddComponent<Walker>();
        player.Transform.Position = new Vector3(0f, 0f, 2f);
        return player.Transform;
    }

    /// <summary>Stands for the game's item component: no per-frame hooks.</summary>
    private sealed class FieldItem : Component
    {
        public bool Cut;
        [NotCopied] public FieldTool Tool = null!;
        [NotCopied] public Vector3 HomePosition;
        [NotCopied] public Vector3 HomeScale;
    }

    /// <summary>Wakes its items' colliders while the character is within reach along z.</summary>
    private sealed class FieldTool : Component
    {
        private readonly List<SphereCollider> colliders = new(ItemsPerTool);
        private bool awake;

        protected override void OnStart()
        {
            SceneObject.GetComponentsInChildren(true, colliders);
            foreach (var c in colliders)
            {
                var item = c.GetComponent<FieldItem>()!;
                item.Tool = this;
                item.HomePosition = c.Transform.LocalPosition;
                item.HomeScale = c.Transform.LocalScale;
            }
        }

        protected override void OnUpdate()
        {
            bool near = MathF.Abs(Walker.Position.Z - Transform.Position.Z) <= WakeDistance;
            if (near == awake) return;
            awake = near;
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (Component.Exists(c) && !c.GetComponent<FieldItem>()!.Cut) c.Enabled = near;
            }
        }

        /// <summary>Puts a sold item back in its place, so the field never runs out while it is measured.</summary>
        public void Regrow(FieldItem item)
        {
            var t = item.Transform;
            t.SetParent(Transform, false);
            t.LocalPosition = item.HomePosition;
            t.LocalScale = item.HomeScale;
            item.Cut = false;
            item.GetComponent<SphereCollider>()!.Enabled = awake;
        }
    }

    /// <summary>Walks lanes up and down the field.</summary>
    private sealed class Walker : Component
    {
        public static Vector3 Position;
        private CharacterController controller = null!;
        private float travelled;

        protected override void OnStart() => controller = GetComponent<CharacterController>()!;

        protected override void OnUpdate()
        {
            travelled += WalkSpeed * World.Time.DeltaTime;
            float lap = 2f * (Length - 4f);
            float along = travelled % lap;
            float z = 2f + (along < lap / 2f ? along : lap - along);
            float x = MathF.Sin(travelled * 0.1f) * (Width / 2f - 2f);
            controller.Move(new Vector3(x, 0f, z) - Transform.Position);
            Position = Transform.Position;
        }
    }

    private sealed class FollowCharacter : Component
    {
        public Transform Target = null!;

        protected override void OnLateUpdate() => Transform.Position = Target.Position + CameraOffset;
    }

    /// <summary>Cuts what the collection sphere touches, a few items a second, and sells a full heap back to the field.</summary>
    private sealed class Mower : Component
    {
        public Transform Heap = null!;
        public static int Cuts;
        private readonly List<FieldItem> carried = new(HeapSize);
        private float budget;

        protected override void OnUpdate() => budget = MathF.Min(1f, budget + CutsPerSecond * World.Time.DeltaTime);

        protected override void OnTriggerEnter(Collider other)
        {
            if (budget < 1f || !other.SceneObject.CompareTag("Collect")) return;
            var item = other.GetComponent<FieldItem>();
            if (item == null || item.Cut) return;
            budget -= 1f;
            Cuts++;
            item.Cut = true;
            other.Enabled = false;
            if (carried.Count == HeapSize) Sell();
            var t = other.Transform;
            t.SetParent(Heap, true);
            Tween.Scale(t, item.HomeScale * 0.5f, 0.3f);
            Tween.LocalMove(t, new Vector3(0f, carried.Count * 0.05f, 0f), 0.3f);
            carried.Add(item);
        }

        private void Sell()
        {
            for (int i = 0; i < carried.Count; i++) carried[i].Tool.Regrow(carried[i]);
            carried.Clear();
        }
    }
}
