using System.Numerics;

namespace Sward.Desktop.Rendering;

/// <summary>What one frame is seen through: the camera's matrices (row-vector form, left-handed view, OpenGL clip) and its place.</summary>
internal readonly record struct RenderView(Matrix4x4 View, Matrix4x4 Projection, Vector3 Position, Vector3 Forward)
{
    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>Distance in front of the camera, for sorting see-through surfaces.</summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);
}
