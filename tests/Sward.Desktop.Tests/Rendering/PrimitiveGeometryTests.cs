/*
 * Checks the triangles that PrimitiveGeometry makes for each PrimitiveShape: their winding, the
 * side their normals point to, their size, and the welding of shared corners. The winding test
 * views each triangle through a real engine camera, which the headless host makes possible and
 * LookAt puts in place. The other tests work on the mesh data alone.
 */
using System.Numerics;
using Sward.Desktop.Rendering;
using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

namespace Sward.Desktop.Tests.Rendering;

public class PrimitiveGeometryTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera;

    public PrimitiveGeometryTests()
    {
        World.Screen.Resize(540, 960);
        camera = new SceneObject("Camera").AddComponent<Camera>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Lists the values from the enum itself, so a shape added later is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<PrimitiveShape> Shapes() => new(Enum.GetValues<PrimitiveShape>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_is_counter_clockwise_on_screen_when_the_engine_camera_sees_its_front(PrimitiveShape shape)
    {
        var mesh = PrimitiveGeometry.For(shape);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            // The normal of the first corner stands for the whole face.
            var normal = mesh.Normals[mesh.Indices[t]];
            var centroid = (a + b + c) / 3f;
            // Puts the camera 5 units out along the normal, looking back at the face, so it sees
            // the front.
            LookAt(centroid + normal * 5f, centroid);

            // The sign of the area shows the turn: corners at (0, 0), (1, 0) and (0, 1) give 1 * 1
            // - 0 * 0 = 1, and swapping the last two gives -1.
            var sa = camera.WorldToScreenPoint(a);
            var sb = camera.WorldToScreenPoint(b);
            var sc = camera.WorldToScreenPoint(c);
            // Positive signed area in y-up screen space: counter-clockwise, OpenGL's front face.
            float area = (sb.X - sa.X) * (sc.Y - sa.Y) - (sc.X - sa.X) * (sb.Y - sa.Y);
            Assert.True(area > 0f, $"{shape} triangle {t / 3} is clockwise on screen from its front");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Faces_of_closed_shapes_point_outwards(PrimitiveShape shape)
    {
        // Both are flat and pass through the origin, so they have no outside and the dot product
        // below would be zero.
        if (shape is PrimitiveShape.Plane or PrimitiveShape.Quad) return;
        var mesh = PrimitiveGeometry.For(shape);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var centroid = (mesh.Positions[mesh.Indices[t]] + mesh.Positions[mesh.Indices[t + 1]] + mesh.Positions[mesh.Indices[t + 2]]) / 3f;
            // The closed shapes surround the origin, so the direction from there to a face's
            // centre points outwards. On the top of the box the normal (0, 1, 0) and a centre at
            // height 0.5 give 0.5.
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[t]], centroid) > 0f, $"{shape} triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData(PrimitiveShape.Box, -0.5f, 0.5f, -0.5f, 0.5f, 1f)]
    [InlineData(PrimitiveShape.Sphere, -0.5f, 0.5f, -0.5f, 0.5f, 1f)]
    [InlineData(PrimitiveShape.Cylinder, -0.5f, 0.5f, -0.5f, 0.5f, 1f)]
    [InlineData(PrimitiveShape.Capsule, -0.5f, 0.5f, -0.25f, 0.25f, 0.5f)]
    [InlineData(PrimitiveShape.Cone, -0.5f, 0.5f, -0.5f, 0.5f, 1f)]
    [InlineData(PrimitiveShape.Plane, 0f, 0f, -0.5f, 0.5f, 1f)]
    [InlineData(PrimitiveShape.Quad, -0.5f, 0.5f, -0.5f, 0.5f, 0f)]
    public void Shapes_have_the_engines_documented_size(PrimitiveShape shape, float minY, float maxY, float minX, float maxX, float depth)
    {
        var mesh = PrimitiveGeometry.For(shape);
        // Starts from the opposite extremes, so the first position replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Assert.Equal(minY, min.Y, 3);
        Assert.Equal(maxY, max.Y, 3);
        Assert.Equal(minX, min.X, 3);
        Assert.Equal(maxX, max.X, 3);
        // Depth is compared as a length and to one decimal only, more loosely than the limits
        // above.
        Assert.Equal(depth, max.Z - min.Z, 1);
    }

    [Fact]
    public void Welding_shares_the_corners_of_neighbouring_faces()
    {
        var (positions, colors, indices) = PrimitiveGeometry.Box().Welded();
        // Welding leaves the 8 corners of the box but keeps every triangle: 6 faces * 2 triangles
        // * 3 corners = 36 indices.
        Assert.Equal(8, positions.Count);
        Assert.Null(colors);
        Assert.Equal(36, indices.Count);
    }

    private void LookAt(Vector3 eye, Vector3 target)
    {
        var forward = Vector3.Normalize(target - eye);
        // Looking almost straight up or down, as for the top of the box, the cross product with
        // UnitY is near zero and cannot be normalised, so UnitZ takes its place.
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        // Computed again, because the first up was only a hint and need not be at a right angle to
        // forward.
        up = Vector3.Cross(forward, right);
        // The rows are right, up and forward, as System.Numerics transforms row vectors: UnitZ
        // turns into forward.
        var basis = new Matrix4x4(right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, forward.X, forward.Y, forward.Z, 0f, 0f, 0f, 0f, 1f);
        camera.Transform.Position = eye;
        camera.Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        // Fails here if the camera is not facing the target, since the winding test would mean
        // nothing from a wrong view.
        Assert.True(Vector3.Distance(camera.Transform.Forward, forward) < 1e-3f);
    }
}
