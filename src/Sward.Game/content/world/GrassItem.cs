namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Physics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Game.World;

/// <summary>One grass item: tagged "Collect", a small trigger sphere, its grass level, one shared tuft mesh.</summary>
public static class GrassItem
{
    /// <summary>Small enough that neighbours in a patch do not touch each other.</summary>
    public const float ColliderRadius = 0.15f;

    /// <summary>Shared by every tuft; an island's season tints it through a copy (see IslandMaterials).</summary>
    internal static readonly Material Tint = new("GrassTint", Color.White);

    public static SceneObject Build(Transform parent, Vector3 localPosition, int grassLevel, float yaw)
    {
        var item = new SceneObject("Grass");
        item.Tag = PlayerItemView.CollectTag;
        item.Transform.SetParent(parent, false);
        item.Transform.LocalPosition = localPosition;
        item.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var renderer = item.AddComponent<MeshRenderer>();
        renderer.Mesh = GrassTuftMesh.For(grassLevel);
        renderer.SharedMaterial = Tint;
        var sphere = item.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = ColliderRadius;
        sphere.Center = new Vector3(0f, 0.2f, 0f);
        item.AddComponent<CollectProxy>().CollectLevel = grassLevel;
        return item;
    }
}
