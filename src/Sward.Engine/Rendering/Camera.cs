using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;

namespace Sward.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward axis (+z of its rotation), with y up.
/// <para>
/// Matrix convention. Both matrices use System.Numerics' row-vector form: a point p maps to
/// <c>Vector4.Transform(new Vector4(p, 1), ViewMatrix * ProjectionMatrix)</c>.
/// View space is left-handed: x to the right of the screen, y up, z straight ahead (+z away from the camera), in
/// world units. So a camera with no rotation, behind a point, sees world +x on the right of the screen.
/// Clip space is OpenGL's: after dividing by w, x and y run from -1 (left, bottom) to +1 (right, top) and z from -1
/// at the near plane to +1 at the far plane; w is the view-space depth. No mirroring is needed between view space
/// and OpenGL's normalised device space, so triangles that are counter-clockwise on screen are front faces
/// (OpenGL's default). Written as OpenGL column-vector matrices these are the transposes; the 16 floats of a
/// <see cref="Matrix4x4"/> in memory order are exactly OpenGL's column-major layout of that transpose, so they can
/// be uploaded as they are. A right-handed look-at camera built from the same position and target would show
/// the world mirrored left to right; use these matrices instead.
/// </para>
/// <para>
/// Screen points are in pixels of <see cref="World.Screen"/> with the origin at the bottom left and y up.
/// </para>
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView = 60f;

    public float NearClip = 0.3f;

    public float FarClip = 1000f;

    public Color ClearColor = new(0.45f, 0.72f, 0.92f);

    /// <summary>The camera enabled first among those enabled now, or null.</summary>
    public static Camera? Main => World.Rendering.MainCamera;

    /// <summary>Width over height of the screen.</summary>
    public static float Aspect => (float)World.Screen.Width / World.Screen.Height;

    /// <summary>World to view space; see the class notes for the convention.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            return Matrix4x4.CreateTranslation(-t.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(t.Rotation));
        }
    }

    /// <summary>View to OpenGL clip space; see the class notes for the convention.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float near = NearClip;
            float far = Math.Max(FarClip, near + 1e-3f);
            float f = 1f / MathF.Tan(FieldOfView * (MathF.PI / 360f));
            return new Matrix4x4(
                f / Aspect, 0f, 0f, 0f,
                0f, f, 0f, 0f,
                0f, 0f, (far + near) / (far - near), 1f,
                0f, 0f, -2f * far * near / (far - near), 0f);
        }
    }

    /// <summary>
    /// The screen point of a world point: x and y in pixels (bottom-left origin, y up), z its depth in world units
    /// along the camera's forward axis (negative behind the camera, where x and y are meaningless).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        // A point in the camera's own plane has no projection; keep the numbers finite.
        float w = MathF.Abs(clip.W) < 1e-6f ? (clip.W < 0f ? -1e-6f : 1e-6f) : clip.W;
        var screen = World.Screen;
        return new Vector3((clip.X / w + 1f) * 0.5f * screen.Width, (clip.Y / w + 1f) * 0.5f * screen.Height, view.Z);
    }

    /// <summary>The ray from the near plane through a screen point (pixels, bottom-left origin, y up).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var screen = World.Screen;
        float tanHalf = MathF.Tan(FieldOfView * (MathF.PI / 360f));
        float x = (screenPoint.X / screen.Width * 2f - 1f) * tanHalf * Aspect;
        float y = (screenPoint.Y / screen.Height * 2f - 1f) * tanHalf;
        var t = Transform;
        var rotation = t.Rotation;
        // The view-space point at depth 1 under the screen point, turned into world space.
        var direction = Vector3.Transform(new Vector3(x, y, 1f), rotation);
        return new Ray(t.Position + direction * NearClip, Vector3.Normalize(direction));
    }

    protected internal override void OnEnable() => World.Rendering.AddCamera(this);

    protected internal override void OnDisable() => World.Rendering.RemoveCamera(this);
}
