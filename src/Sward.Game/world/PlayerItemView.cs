/*
 * Turns and walks the character. SetDir starts a turn and switches walking on, and Update then
 * carries the character along its forward direction each frame until StopMove. The ray trigger's
 * handlers keep lists of touched ground and obstacles, and Update moves only with some ground and
 * no obstacle in them. MoveToTarget moves by tween instead, so walking should be stopped first.
 */
namespace Sward.Game.World;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Physics;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;
using Sward.Game.UI;

/// <summary>
/// The character: steering and walking here; its machine (capacity, taking in grass, selling, looks) in the other
/// half of the class.
/// </summary>
public sealed partial class PlayerItemView : IView
{
    public const float MOVE_SPEED = 7.2f;
    public const string ObstacleTag = "Obstacle";

    /// <summary>Degrees of turn per second at speed factor 1: a half turn takes 0.9 s.</summary>
    private const float DegreesPerSecond = 200f;

    public PlayerState PlayerState { get; private set; } = PlayerState.None;

    public TweenHandle rotateTW;
    public bool isMove;
    public Animator? animator;
    public CharacterController? characterController;
    public Transform? rayRootTR;
    public TriggerProxy? rayTrigger;
    public readonly List<SceneObject> gorundList = [];
    public readonly List<SceneObject> obstacleList = [];

    /// <summary>
    /// One factor scales the walking speed, the animator speed and the length of a turn.
    /// </summary>
    public float GetMoveSpeed() => CollectMgr.Instance.CollectLevel;

    public void SetDir(float target_angle, float Offset)
    {
        rotateTW.Kill();
        float y = Trans.LocalEulerAngles.Y;
        // Brings the angle into 0 up to 360, also from below zero: -90 becomes 270.
        y = ((y % 360f) + 360f) % 360f;
        float a = target_angle < 0f ? target_angle + 360f : target_angle;
        float direct = MathF.Abs(y - a);
        // The way across the 0/360 seam. From 350 to 10, direct is 340 and around is 10 + 10 = 20,
        // so the turn is timed for 20 degrees, 0.1 s at factor 1.
        float around = MathF.Abs((y > a ? a : 360f - a) + (y > a ? 360f - y : y));
        float diff = MathF.Min(direct, around);
        rotateTW = Tween.Rotate(Trans, new Vector3(0f, target_angle, 0f), GetMoveSpeed() * diff / DegreesPerSecond);
        isMove = true;
        SetState(PlayerState.Move, "Walk");
    }

    public void Update()
    {
        // Only the step is held back here; SetDir still turns a blocked character, so it can face
        // another way.
        if (PlayerState == PlayerState.None || !isMove || gorundList.Count == 0 || obstacleList.Count > 0) return;
        float f = GetMoveSpeed();
        if (animator != null) animator.Speed = 2f * f;
        characterController?.Move(Trans.Forward * (MOVE_SPEED * World.Time.DeltaTime * f));
    }

    public void StopMove()
    {
        isMove = false;
        rotateTW.Kill();
        SetState(PlayerState.Idle, "Idle");
    }

    public void SetState(PlayerState state, string animName)
    {
        // SetDir calls this at every drag, so without this test the walk trigger would be set
        // again and again.
        if (state == PlayerState) return;
        PlayerState = state;
        animator?.SetTrigger(animName);
        if (state == PlayerState.Move && animator != null) animator.Speed = 2f * GetMoveSpeed();
    }

    public void OnRayEnter(SceneObject obj)
    {
        var list = obj.CompareTag(ObstacleTag) ? obstacleList : gorundList;
        // Exit removes a single entry, so a second entry for the same obstacle would stay behind
        // and block walking.
        if (!list.Contains(obj)) list.Add(obj);
    }

    public void OnRayExit(SceneObject obj)
    {
        var list = obj.CompareTag(ObstacleTag) ? obstacleList : gorundList;
        list.Remove(obj);
    }

    public void MoveToTarget(Transform tr, float time, Action? action)
    {
        var move = Tween.Move(Trans, tr.Position, time);
        if (action != null) move.OnComplete(action);
        rotateTW.Kill();
        rotateTW = Tween.Rotate(Trans, tr.EulerAngles, time);
    }
}
