/*
 * Checks the view-culling tests for spheres and boxes against one fixed portrait camera. The
 * constructor sizes the screen, places the camera and builds the frustum once from view times
 * projection, so moving the camera afterwards would not change it. The edge tests don't hard-code
 * where the view ends: they first walk to its right side with FindEdge and then place items
 * relative to that point.
 */
using System.Numerics;
using Sward.Desktop.Rendering;
using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

namespace Sward.Desktop.Tests.Rendering;

public class FrustumTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Frustum frustum;

    public FrustumTests()
    {
        World.Screen.Resize(540, 960);
        // The game's view: 21.43 above and 19.06 behind the character at the origin, looking down at it.
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Transform.Position = new Vector3(0f, 21.43f, -19.06f);
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(21.43f, 19.06f));
        frustum = new Frustum(camera.ViewMatrix * camera.ProjectionMatrix);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(5f, 0f, 8f, true)]
    [InlineData(-5f, 0f, -4f, true)]
    // Beside the view, behind the camera, beyond the far plane.
    [InlineData(40f, 0f, 0f, false)]
    [InlineData(-40f, 0f, 0f, false)]
    [InlineData(0f, 0f, -40f, false)]
    [InlineData(0f, 40f, -30f, false)]
    [InlineData(0f, 0f, 2000f, false)]
    public void Items_outside_the_view_are_skipped(float x, float y, float z, bool visible)
    {
        Assert.Equal(visible, frustum.MayContain(new Vector3(x, y, z), 0.5f));
    }

    /// <summary>
    /// The side plane leans, so a shift along x moves the centre slightly less than that far from
    /// it. Shifts of 0.6 and 0.4 leave room for this, and for the 0.01 search step, around the
    /// radius of 0.5.
    /// </summary>
    [Fact]
    public void An_item_whose_centre_is_just_outside_but_that_reaches_in_is_kept()
    {
        var edge = FindEdge();
        Assert.False(frustum.MayContain(edge + new Vector3(0.6f, 0f, 0f), 0.5f));
        Assert.True(frustum.MayContain(edge + new Vector3(0.4f, 0f, 0f), 0.5f));
    }

    [Fact]
    public void A_ground_square_is_whole_in_view_only_when_every_corner_is_and_kept_while_any_part_reaches_in()
    {
        var edge = FindEdge();
        var up = new Vector3(0f, 0.5f, 0f);
        // Well inside; straddling the right edge; wholly beyond it.
        Assert.True(frustum.ContainsBox(new Vector3(-2f, 0f, -2f), new Vector3(2f, 0.5f, 2f)));
        Assert.False(frustum.ContainsBox(edge - new Vector3(1f, 0f, 1f), edge + new Vector3(1f, 0f, 1f) + up));
        Assert.True(frustum.MayContainBox(edge - new Vector3(1f, 0f, 1f), edge + new Vector3(1f, 0f, 1f) + up));
        Assert.False(frustum.MayContainBox(edge + new Vector3(1f, 0f, -1f), edge + new Vector3(3f, 0f, 1f) + up));
    }

    /// <summary>The last point on the ground line z = 0 still inside the view, going right.</summary>
    private Vector3 FindEdge()
    {
        // Radius 0 tests the bare point. The walk stops with x inside and x + 0.01 outside, and
        // needs the origin in view to start from.
        float x = 0f;
        while (frustum.MayContain(new Vector3(x + 0.01f, 0f, 0f), 0f)) x += 0.01f;
        return new Vector3(x, 0f, 0f);
    }
}
