namespace Sward.Game.World;

using Sward.Engine.Scenes;

/// <summary>Turns its object to face the same way as the main camera, so labels and signs stay readable.</summary>
public sealed class FollowCamera : Component
{
    public Transform? CameraTR;

    // Made before the camera manager knew its camera: keeps none and does nothing.
    protected override void OnCreate() => CameraTR = CameraMgr.Instance.cameraTR;

    protected override void OnLateUpdate()
    {
        if (CameraTR == null || !SceneObject.Exists(CameraTR.SceneObject)) return;
        var angles = CameraTR.EulerAngles;
        if (Transform.EulerAngles != angles) Transform.EulerAngles = angles;
    }
}
