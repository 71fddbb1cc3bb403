/*
 * Checks how a camera turns world points into screen points, screen points into rays and world
 * points into clip space, and which camera counts as the main one. The expected numbers rest on a
 * screen 750 wide and 1334 high, with its centre at (375, 667), a size that no test here sets.
 * MakeCamera places a camera in the world of the test's own host, and the tests then query it
 * without stepping a frame. xUnit creates a new instance of the class for each test, so each one
 * starts with a fresh host and no cameras left in it.
 */
using System.Numerics;
using Sward.Engine.Hosting;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

namespace Sward.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Angles are in degrees, with X as pitch (positive looks down) and Y as yaw (positive turns
    /// from +z towards +x).
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 eulerAngles)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = eulerAngles;
        return camera;
    }

    [Fact]
    public void A_point_straight_ahead_is_at_the_screen_centre_with_its_depth()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        var screen = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));

        Assert.Equal(375f, screen.X, 0.01f);
        Assert.Equal(667f, screen.Y, 0.01f);
        // Screen Z is the distance in world units along the view axis, not a depth between 0 and
        // 1.
        Assert.Equal(10f, screen.Z, 1e-4f);
    }

    // Screen y grows upwards; a camera looking along +z has +x on its right.
    [Theory]
    [InlineData(2f, 0f, true, null)]
    [InlineData(-2f, 0f, false, null)]
    [InlineData(0f, 2f, null, true)]
    [InlineData(0f, -2f, null, false)]
    public void Points_to_the_side_and_above_land_in_the_matching_half(float x, float y, bool? rightHalf, bool? upperHalf)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, 10f));

        // A null in the row means the point has no offset on that axis, so it must sit on the
        // centre line rather than in either half.
        if (rightHalf is { } right) Assert.Equal(right, screen.X > 375f);
        else Assert.Equal(375f, screen.X, 0.01f);
        if (upperHalf is { } up) Assert.Equal(up, screen.Y > 667f);
        else Assert.Equal(667f, screen.Y, 0.01f);
    }

    [Fact]
    public void The_follow_camera_above_and_behind_the_character_sees_it_on_screen_and_plus_x_to_the_right()
    {
        // The game's follow placement for a character at (0, 0, 5.5), looking down towards +z.
        var camera = MakeCamera(new Vector3(0f, 21.43f, -13.56f), new Vector3(48f, 0f, 0f));
        // The character is 19.06 ahead of the camera and 21.43 below it, an angle of about 48.4
        // degrees down. With a pitch of 48 it therefore lands close to the screen centre.
        var character = new Vector3(0f, 0f, 5.5f);

        var onScreen = camera.WorldToScreenPoint(character);
        var toTheRight = camera.WorldToScreenPoint(character + Vector3.UnitX);
        var ahead = camera.WorldToScreenPoint(character + Vector3.UnitZ * 3f);

        Assert.InRange(onScreen.X, 0f, 750f);
        Assert.InRange(onScreen.Y, 0f, 1334f);
        Assert.True(onScreen.Z > 0f);
        Assert.True(toTheRight.X > onScreen.X);
        Assert.True(ahead.Y > onScreen.Y, "ground further ahead is higher on the screen");
    }

    [Fact]
    public void A_camera_facing_plus_x_has_minus_z_on_its_right()
    {
        var camera = MakeCamera(Vector3.Zero, new Vector3(0f, 90f, 0f));

        // At a yaw of 90 the view axis is +x, so this point has depth 10 and lies 2 units to the
        // right.
        var screen = camera.WorldToScreenPoint(new Vector3(10f, 0f, -2f));

        Assert.True(screen.X > 375f);
        Assert.Equal(10f, screen.Z, 1e-3f);
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, -1f, 7f)]
    [InlineData(-4f, 2.5f, 30f)]
    [InlineData(1f, 20f, 12f)]
    public void A_ray_through_a_point_on_screen_passes_through_the_world_point(float x, float y, float z)
    {
        var camera = MakeCamera(new Vector3(1f, 5f, -3f), new Vector3(20f, 15f, 0f));
        var world = new Vector3(x, y, z);

        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        // Because the direction has unit length, which is asserted last, this dot product is the
        // distance along the ray to the point nearest to the world point.
        float along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(along > 0f);
        // The tolerance grows with distance, since a small error in the direction moves the far
        // end of the ray further.
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f * MathF.Max(1f, along));
        Assert.Equal(1f, ray.Direction.Length(), 1e-4f);
    }

    [Fact]
    public void The_ray_through_the_screen_centre_starts_on_the_near_plane_and_runs_along_the_forward_axis()
    {
        var camera = MakeCamera(new Vector3(0f, 21.43f, -13.56f), new Vector3(48f, 0f, 0f));

        var ray = camera.ScreenPointToRay(new Vector2(375f, 667f));

        var forward = camera.Transform.Forward;
        Assert.True(Vector3.Distance(forward, ray.Direction) < 1e-4f);
        // The ray starts NearClip units in front of the camera, not at the camera's own position.
        Assert.True(Vector3.Distance(camera.Transform.Position + forward * camera.NearClip, ray.Origin) < 1e-4f);
    }

    // The renderer feeds these matrices to OpenGL: depth -1 at the near plane, +1 at the far plane.
    [Theory]
    [InlineData(0.3f, -1f)]
    [InlineData(1000f, 1f)]
    public void The_projection_maps_the_clip_planes_to_the_ends_of_the_depth_range(float depth, float expected)
    {
        var camera = MakeCamera(new Vector3(2f, 3f, 4f), new Vector3(10f, 30f, 0f));
        var world = camera.Transform.Position + camera.Transform.Forward * depth;

        // System.Numerics multiplies row vectors from the left, so the view matrix has to come
        // before the projection.
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewMatrix * camera.ProjectionMatrix);

        Assert.Equal(expected, clip.Z / clip.W, 1e-3f);
        // Clip W carries the view depth that the perspective divide uses. The tolerance is
        // relative because the depths run from 0.3 to 1000.
        Assert.Equal(depth, clip.W, depth * 1e-4f);
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_and_the_next_takes_over_when_it_is_disabled()
    {
        var first = MakeCamera(Vector3.Zero, Vector3.Zero);
        var second = MakeCamera(Vector3.One, Vector3.Zero);

        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        // Deactivating the object takes its camera out just as clearing Enabled does, which leaves
        // no candidate and makes Main null.
        second.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
        first.Enabled = true;
        Assert.Same(first, Camera.Main);
    }
}
