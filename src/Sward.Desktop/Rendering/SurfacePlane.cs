using System.Numerics;

namespace Sward.Desktop.Rendering;

/// <summary>
/// A flat drawing surface placed in space: a surface point (x right, y up) maps to Origin + Right·x + Up·y. The
/// screen is the plane of pixels itself; a world canvas or a label is a plane in the world.
/// </summary>
internal readonly record struct SurfacePlane(Vector3 Origin, Vector3 Right, Vector3 Up)
{
    public static readonly SurfacePlane Screen = new(Vector3.Zero, Vector3.UnitX, Vector3.UnitY);

    public Vector3 Map(Vector2 point) => Origin + Right * point.X + Up * point.Y;

    /// <summary>The local x-y plane of an object, in world space.</summary>
    public static SurfacePlane Of(in Matrix4x4 localToWorld) => new(localToWorld.Translation,
        new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13), new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23));
}
