using System.Numerics;
using Sward.Engine;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Physics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;

namespace Sward.Bench;

/// <summary>
/// A level's grass field as the game lays it out, from plain engine types: items of three looks (tag, small trigger
/// sphere, an item component without per-frame hooks, a shared mesh and material) copied from one template into
/// tools of 50 under the level; each tool wakes its items' colliders only near the character along z. The character
/// walks lanes through the field with a controller and a collection sphere, cutting a few items per second: a cut
/// item shrinks, moves onto the machine's heap and, once the heap is full, is sold back to its place in the field
/// (pooled), so the field stays whole however long it is measured.
/// </summary>
internal static class FieldScene
{
    public const float Width = 24f;
    public const float Length = 120f;
    private const int ItemsPerTool = 50;
    private const float WakeDistance = 11f;
    private const float CutsPerSecond = 4f;
    private const int HeapSize = 60;
    private const float WalkSpeed = 5f;

    /// <summary>Items cut since the field was built.</summary>
    public static int Cuts => Mower.Cuts;

    public static Transform Build(int itemCount)
    {
        var looks = new Material[] { new("grass_soft", Color.FromBytes(120, 206, 70)), new("grass_medium", Color.FromBytes(86, 178, 58)), new("grass_hard", Color.FromBytes(176, 196, 64)) };
        var templates = new Template[looks.Length];
        for (int i = 0; i < looks.Length; i++)
        {
            var look = looks[i];
            World.Assets.RegisterTemplate("Bench/grass" + i, () => BuildItem(look));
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
            if (i % ItemsPerTool == 0)
            {
                tool = new SceneObject("tool").Transform;
                tool.SetParent(garbageRoot.Transform, false);
                tool.LocalPosition = new Vector3(0f, 0f, (i / columns) * spacing);
                tool.SceneObject.AddComponent<FieldTool>();
            }
            var item = templates[(i / columns / 8 + i % 3) % 3].Instantiate(tool);
            float x = (i % columns - (columns - 1) * 0.5f) * spacing + (random.NextSingle() - 0.5f) * 0.1f;
            item.Transform.Position = new Vector3(x, 0f, (i / columns) * spacing + (random.NextSingle() - 0.5f) * 0.1f);
            item.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.Tau);
        }
        return BuildCharacter();
    }

    private static SceneObject BuildItem(Material look)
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
        renderer.Mesh = BladeMesh;
        renderer.SharedMaterial = look;
        return item;
    }

    private static readonly Mesh BladeMesh = MakeBlade();

    private static Mesh MakeBlade()
    {
        var positions = new Vector3[4];
        positions[3] = new Vector3(0f, 0.5f, 0f);
        for (int corner = 0; corner < 3; corner++)
        {
            float angle = corner * MathF.Tau / 3f;
            positions[corner] = new Vector3(MathF.Cos(angle) * 0.15f, 0f, MathF.Sin(angle) * 0.15f);
        }
        var normals = new Vector3[4];
        for (int i = 0; i < 4; i++) normals[i] = Vector3.Normalize(positions[i] - new Vector3(0f, 0.15f, 0f));
        var mesh = new Mesh("grass_blade");
        mesh.SetData(positions, normals, [0, 1, 3, 1, 2, 3, 2, 0, 3]);
        return mesh;
    }

    private static Transform BuildCharacter()
    {
        var player = new SceneObject("Player") { Tag = "Player" };
        var controller = player.AddComponent<CharacterController>();
        controller.Radius = 0.5f;
        controller.Height = 1.8f;
        controller.Center = new Vector3(0f, 0.9f, 0f);
        var body = player.AddComponent<MeshRenderer>();
        body.Mesh = Mesh.Capsule;
        var heap = new SceneObject("Heap");
        heap.Transform.SetParent(player.Transform, false);
        heap.Transform.LocalPosition = new Vector3(0f, 1.2f, -0.8f);
        var collect = new SceneObject("Collect");
        collect.Transform.SetParent(player.Transform, false);
        var sphere = collect.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.9f;
        var mower = collect.AddComponent<Mower>();
        mower.Heap = heap.Transform;
        player.AddComponent<Walker>();
        player.Transform.Position = new Vector3(0f, 0f, 1f);
        return player.Transform;
    }

    /// <summary>Stands for the game's item component: no per-frame hooks.</summary>
    private sealed class FieldItem : Component
    {
        public bool Cut;
        [NotCopied] public FieldTool Tool = null!;
        [NotCopied] public Vector3 HomePosition;
    }

    /// <summary>Wakes its items' colliders while the character is within reach along z.</summary>
    private sealed class FieldTool : Component
    {
        private readonly List<SphereCollider> colliders = new(ItemsPerTool);
        private bool awake;

        protected internal override void OnStart()
        {
            SceneObject.GetComponentsInChildren(true, colliders);
            foreach (var c in colliders)
            {
                var item = c.GetComponent<FieldItem>()!;
                item.Tool = this;
                item.HomePosition = c.Transform.LocalPosition;
            }
        }

        /// <summary>Puts a sold item back in its place, so the field never runs out while it is measured.</summary>
        public void Regrow(FieldItem item)
        {
            var t = item.Transform;
            t.SetParent(Transform, false);
            t.LocalPosition = item.HomePosition;
            t.LocalScale = Vector3.One;
            item.Cut = false;
            item.GetComponent<SphereCollider>()!.Enabled = awake;
        }

        protected internal override void OnUpdate()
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
    }

    /// <summary>Walks lanes up and down the field.</summary>
    private sealed class Walker : Component
    {
        public static Vector3 Position;
        private CharacterController controller = null!;
        private float travelled;

        protected internal override void OnStart() => controller = GetComponent<CharacterController>()!;

        protected internal override void OnUpdate()
        {
            travelled += WalkSpeed * World.Time.DeltaTime;
            float lap = 2f * (Length - 4f);
            float along = travelled % lap;
            float z = 2f + (along < lap / 2f ? along : lap - along);
            float x = MathF.Sin(travelled * 0.05f) * (Width / 2f - 2f);
            controller.Move(new Vector3(x, 0f, z) - Transform.Position);
            Position = Transform.Position;
        }
    }

    /// <summary>Cuts what the collection sphere touches, a few items a second, and sells a full heap back to the field.</summary>
    private sealed class Mower : Component
    {
        public Transform Heap = null!;
        public static int Cuts;
        private readonly List<FieldItem> carried = new(HeapSize);
        private float budget;

        protected internal override void OnUpdate() => budget = MathF.Min(1f, budget + CutsPerSecond * World.Time.DeltaTime);

        protected internal override void OnTriggerEnter(Collider other)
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
            Tween.Scale(t, new Vector3(0.5f), 0.3f);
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
