namespace Sward.Game.Tests.World;

using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Scenes;
using Sward.Game.Hosting;
using Sward.Game.World;

/// <summary>The booted game after its first frame, with helpers to place the character and mark points.</summary>
public abstract class BootedGameTestBase() : GameTestBase(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")))
{
    protected void Boot()
    {
        GameEntry.Boot(Host.World);
        Host.Step();
    }

    protected static Transform Character => PlayerMgr.Instance.ItemView!.Trans;

    protected static Transform CameraTR => CameraMgr.Instance.cameraTR!;

    /// <summary>A bare scene point such as a station's camera point.</summary>
    protected static Transform Point(Vector3 position, Vector3 angles)
    {
        var point = new SceneObject("CameraPos").Transform;
        point.Position = position;
        point.EulerAngles = angles;
        return point;
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    /// <summary>Same orientation, whichever Euler triple names it.</summary>
    protected static void AssertFacing(Vector3 expectedAngles, Transform actual, float tolerance = 1e-4f)
    {
        var expected = EulerAngles3.ToQuaternion(expectedAngles);
        float dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual.Rotation)));
        Assert.True(1f - dot <= tolerance, $"expected angles {expectedAngles}, was {actual.EulerAngles}");
    }
}
