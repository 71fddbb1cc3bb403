namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine.Physics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Game.World;

/// <summary>Small builders the world's templates share: a shaped child, a solid or trigger box.</summary>
internal static class Parts
{
    public static SceneObject Child(string name, Transform parent, Vector3 localPosition)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    public static SceneObject Shape(string name, Transform parent, PrimitiveShape shape, Material material, Vector3 localPosition, Vector3 scale)
    {
        var obj = Child(name, parent, localPosition);
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.For(shape);
        renderer.SharedMaterial = material;
        return obj;
    }

    public static BoxCollider Box(SceneObject obj, Vector3 size, Vector3 center, bool trigger)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>Top of the walkable collider: just under y 0, so the character's capsule rests clear of it.</summary>
    private const float ColliderTop = -0.05f;

    /// <summary>Top of the drawn slab: a little above 0, so the crests of the swell never show through it.</summary>
    private const float SurfaceTop = 0.02f;

    /// <summary>
    /// A walkable slab: drawn up to <see cref="SurfaceTop"/> (plus <paramref name="lift"/>), solid up to
    /// <see cref="ColliderTop"/>. A slab lying over the end of another is lifted a hair, so it shows over it by depth
    /// rather than by whichever the renderer happens to draw last.
    /// </summary>
    public static SceneObject Ground(string name, Transform parent, Material material, Vector3 centre, Vector2 size, float thickness = 0.6f, float lift = 0f)
    {
        float top = SurfaceTop + lift;
        var ground = Shape(name, parent, PrimitiveShape.Box, material, centre + new Vector3(0f, top - thickness / 2f, 0f), new Vector3(size.X, thickness, size.Y));
        float drop = (top - ColliderTop) / thickness;
        Box(ground, new Vector3(1f, 1f - drop, 1f), new Vector3(0f, -drop / 2f, 0f), trigger: false);
        return ground;
    }

    /// <summary>A solid blocker tagged as an obstacle, so the character's probe stops it before it walks in.</summary>
    public static SceneObject Obstacle(string name, Transform parent, PrimitiveShape shape, Material material, Vector3 position, Vector3 scale)
    {
        var obj = Shape(name, parent, shape, material, position, scale);
        obj.Tag = PlayerItemView.ObstacleTag;
        Box(obj, Vector3.One, Vector3.Zero, trigger: false);
        return obj;
    }
}
