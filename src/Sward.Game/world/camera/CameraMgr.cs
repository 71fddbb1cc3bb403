namespace Sward.Game.World;

using System.Collections;
using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Rendering;
using Sward.Engine.Routines;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;
using Sward.Game.Core;
using Sward.Game.Progress;

/// <summary>
/// Keeps the main camera at a fixed height and offset behind the character, parks it at station points and glides
/// it back. Three states: attached, parked (<see cref="isNotFollow"/>) and returning (<see cref="isLerp"/>).
/// </summary>
public sealed class CameraMgr : Singleton<CameraMgr>
{
    public const float TIP_MOVE_TIME = 0.7f;
    public const float TIP_BACK_DELAY = 2.3f;
    public const float NEXT_MOVE_TIME = 2f;
    public const float NEXT_BACK_DELAY = 3f;

    public Transform? cameraTR;
    private TweenHandle moveTW;
    private TweenHandle rotateTW;
    // The return waiting after a tip or the next-island view, so a later move can cancel it.
    private RoutineHandle? delayBack;
    private float curTime;
    private readonly float moveTime = 0.7f;
    private bool isLerp;
    private bool isNotFollow;
    private Vector3 startAngle;

    /// <summary>The follow offset from the character's spawn point; the launch scene places the camera there first.</summary>
    public static readonly Vector3 battlePos = new(0f, 21.43f, -13.56f);

    private readonly Subscriptions subscriptions = new();

    /// <summary>The angles the next return turns back to.</summary>
    public Vector3 StartAngle => startAngle;

    public void Init()
    {
        cameraTR = Camera.Main?.Transform;
        if (cameraTR != null) startAngle = cameraTR.EulerAngles;
        InitMsg();
    }

    public void InitMsg()
    {
        subscriptions.Add(Messages.MoveToTipCamera, OnMoveToTipCamera);
        subscriptions.Add(Messages.MoveToShopCamera, OnMoveToShopCamera);
        subscriptions.Add(Messages.MoveToNormalCamera, MoveNormalCamera);
        subscriptions.Add(Messages.MoveToShopNextCamera, OnMoveToShopNextCamera);
    }

    public void ClearMsg() => subscriptions.Clear();

    public void Clear() => ClearMsg();

    /// <summary>Runs after the frame's updates, so the character has already moved.</summary>
    public void LateUpdate()
    {
        if (BattleMgr.Instance.state != BattleState.Game) return;
        if (PlayerMgr.Instance.ItemView == null) return;
        SetPos();
    }

    public void SetPos()
    {
        if (isNotFollow || cameraTR == null) return;
        var target = GetSyncPos();
        var position = cameraTR.Position;
        if (isLerp)
        {
            curTime += World.Time.DeltaTime;
            position += (target - position) * Math.Clamp(curTime / moveTime, 0f, 1f);
            cameraTR.Position = position;
            if (curTime >= moveTime)
            {
                curTime = 0f;
                isLerp = false;
            }
        }
        else if (position != target)
        {
            cameraTR.Position = target;
        }
    }

    /// <summary>Straight behind the character along z, at the fixed height; the spawn point is the offset's origin.</summary>
    public Vector3 GetSyncPos()
    {
        var p = PlayerMgr.Instance.ItemView!.Trans.Position;
        var spawn = PlayerMgr.Instance.PlayerSpawnPos;
        return new Vector3(p.X + battlePos.X - spawn.X, battlePos.Y, p.Z + battlePos.Z - spawn.Z);
    }

    public void MoveCamera(Transform tr, float time, Action? action)
    {
        // A later move supersedes a return still waiting: it would pull the camera off the station just moved to.
        if (delayBack != null) CoDelegator.StopRoutine(delayBack);
        delayBack = null;
        isLerp = false;
        isNotFollow = true;
        moveTW.Kill();
        rotateTW.Kill();
        if (cameraTR == null) return;
        startAngle = cameraTR.EulerAngles;
        moveTW = Tween.Move(cameraTR, tr.Position, time);
        if (action != null) moveTW.OnComplete(action);
        rotateTW = Tween.Rotate(cameraTR, tr.EulerAngles, time);
    }

    public void MoveNormalCamera()
    {
        isLerp = true;
        isNotFollow = false;
        curTime = 0f;
        moveTW.Kill();
        rotateTW.Kill();
        if (cameraTR != null) rotateTW = Tween.Rotate(cameraTR, startAngle, moveTime);
    }

    /// <summary>The return after a tip or the next-island view; a later camera move cancels it.</summary>
    public IEnumerator CoDelayBack(float time)
    {
        yield return new WaitForSeconds(time);
        delayBack = null;
        MoveNormalCamera();
    }

    private void OnMoveToTipCamera(Transform point)
    {
        if (point == null) return;
        MoveCamera(point, TIP_MOVE_TIME, null);
        delayBack = CoDelegator.StartRoutine(CoDelayBack(TIP_BACK_DELAY));
    }

    private void OnMoveToShopCamera(Transform _, Transform point)
    {
        if (point == null) return;
        MoveCamera(point, moveTime, null);
    }

    private void OnMoveToShopNextCamera(Transform point, BoatShopItemView? station)
    {
        if (point == null) return;
        MoveCamera(point, NEXT_MOVE_TIME, station == null ? null : station.Show);
        delayBack = CoDelegator.StartRoutine(CoDelayBack(NEXT_BACK_DELAY));
    }
}
