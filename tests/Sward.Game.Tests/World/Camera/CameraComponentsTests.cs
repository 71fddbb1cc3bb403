/*
 * Covers two scene components by stepping the host and comparing their transforms: one copies the
 * camera's rotation after each frame, the other circles the world origin at a fixed rate.
 */
namespace Sward.Game.Tests.World;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Game.World;

public sealed class CameraComponentsTests : BootedGameTestBase
{
    [Fact]
    public void FollowCameraTakesOnTheCamerasTurnAfterEachFrame()
    {
        Boot();
        var label = new SceneObject("Label").AddComponent<FollowCamera>();
        Host.Step();
        AssertFacing(CameraTR.EulerAngles, label.Transform);

        CameraTR.EulerAngles = new Vector3(20f, 45f, 0f);
        Host.Step();
        AssertFacing(new Vector3(20f, 45f, 0f), label.Transform);
    }

    [Fact]
    public void FollowCameraMadeBeforeTheCameraManagerKeepsNoCameraAndStaysPut()
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Sward.Engine.Rendering.Camera>();
        camera.Transform.EulerAngles = new Vector3(48f, 0f, 0f);
        // The label is made before Init gives the manager its camera, and the reference is not
        // looked up later: it is still null after two frames, so the label's own 90 degree turn
        // survives.
        var label = new SceneObject("Label").AddComponent<FollowCamera>();
        label.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        CameraMgr.Instance.Init();
        Host.StepFrames(2);

        Assert.Same(camera.Transform, CameraMgr.Instance.cameraTR);
        Assert.Null(label.CameraTR);
        AssertFacing(new Vector3(0f, 90f, 0f), label.Transform);
    }

    [Fact]
    public void CameraMovementCirclesTheOriginAtSeventyFiveDegreesASecond()
    {
        Boot();
        var spinner = new SceneObject("Spinner").AddComponent<CameraMovement>();
        var start = new Vector3(10f, 2f, 0f);
        spinner.Transform.Position = start;
        // Ten frames of 0.1 s make one second, so the whole turn equals the rate per second.
        Host.StepFrames(10, 0.1f);

        var end = spinner.Transform.Position;
        Assert.Equal(2f, end.Y, 1e-3f);
        Assert.Equal(10f, new Vector2(end.X, end.Z).Length(), 1e-3f);
        // Both flat vectors are 10 long, so dividing their dot product by 10 × 10 = 100 leaves the
        // cosine of the angle.
        float turned = MathF.Acos(Vector2.Dot(new Vector2(start.X, start.Z), new Vector2(end.X, end.Z)) / 100f) * 180f / MathF.PI;
        Assert.Equal(75f, turned, 0.05f);
    }
}
