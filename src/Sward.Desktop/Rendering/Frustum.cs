using System.Numerics;

namespace Sward.Desktop.Rendering;

/// <summary>The six planes of what a camera sees, for skipping objects that cannot show.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    /// <param name="viewProjection">World to OpenGL clip space in row-vector form (a point times the matrix).</param>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalise(w + x);
        right = Normalise(w - x);
        bottom = Normalise(w + y);
        top = Normalise(w - y);
        near = Normalise(w + z);
        far = Normalise(w - z);
    }

    /// <summary>False only when the sphere lies wholly outside one plane (a cheap test that may keep a few unseen ones).</summary>
    public bool MayContain(Vector3 centre, float radius) =>
        Distance(left, centre) >= -radius && Distance(right, centre) >= -radius
        && Distance(bottom, centre) >= -radius && Distance(top, centre) >= -radius
        && Distance(near, centre) >= -radius && Distance(far, centre) >= -radius;

    /// <summary>True when the box lies wholly inside every plane: its corner farthest behind each plane is in front of it.</summary>
    public bool ContainsBox(Vector3 min, Vector3 max) =>
        Inside(left, min, max) && Inside(right, min, max) && Inside(bottom, min, max)
        && Inside(top, min, max) && Inside(near, min, max) && Inside(far, min, max);

    /// <summary>False only when the box lies wholly outside one plane: its corner farthest in front of it is behind it.</summary>
    public bool MayContainBox(Vector3 min, Vector3 max) =>
        Touches(left, min, max) && Touches(right, min, max) && Touches(bottom, min, max)
        && Touches(top, min, max) && Touches(near, min, max) && Touches(far, min, max);

    private static bool Touches(Vector4 plane, Vector3 min, Vector3 max) =>
        Distance(plane, new Vector3(plane.X >= 0f ? max.X : min.X, plane.Y >= 0f ? max.Y : min.Y, plane.Z >= 0f ? max.Z : min.Z)) >= 0f;

    private static bool Inside(Vector4 plane, Vector3 min, Vector3 max) =>
        Distance(plane, new Vector3(plane.X >= 0f ? min.X : max.X, plane.Y >= 0f ? min.Y : max.Y, plane.Z >= 0f ? min.Z : max.Z)) >= 0f;

    private static float Distance(Vector4 plane, Vector3 point) => plane.X * point.X + plane.Y * point.Y + plane.Z * point.Z + plane.W;

    private static Vector4 Normalise(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
