namespace Sward.Game.Progress;

using System.Collections;
using System.Numerics;
using Sward.Engine.Physics;
using Sward.Engine.Routines;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.UI;
using Sward.Game.World;

/// <summary>
/// A prop pickup in the world. Its trigger wakes a second after it is placed, so the character that cut the item
/// does not open the prop window the moment it drops; only the character opens it.
/// </summary>
public class PropItemView
{
    private const string PlayerTag = "Player";

    private readonly TriggerProxy triggerProxy;
    private readonly SphereCollider? collider;
    private readonly WaitForSeconds waitTime = new(1f);
    private RoutineHandle? coDelay;

    public PropItemView(SceneObject itemGO, PropType propType)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        PropType = propType;
        collider = itemGO.GetComponent<SphereCollider>();
        triggerProxy = Util.AddMissingComponent<TriggerProxy>(itemGO);
        triggerProxy.EnterAction += OnEnterAction;
        triggerProxy.ExitAction += OnExitAction;
    }

    public SceneObject ItemGO { get; }

    public Transform Trans { get; }

    public PropType PropType { get; }

    public ItemState State { get; private set; } = ItemState.None;

    public PropInfo? Info { get; private set; }

    public void SetData(Vector3 pos, PropInfo info)
    {
        Info = info;
        State = ItemState.InUse;
        Trans.Position = pos;
        if (collider != null) collider.Enabled = false;
        StopDelay();
        coDelay = CoDelegator.StartRoutine(EnableDelay());
        ItemGO.SetActive(true);
    }

    public void ClearData()
    {
        Info = null;
        StopDelay();
        State = ItemState.None;
        ItemGO.SetActive(false);
    }

    private IEnumerator EnableDelay()
    {
        yield return waitTime;
        coDelay = null;
        if (collider != null) collider.Enabled = true;
    }

    private void StopDelay()
    {
        if (coDelay is { IsRunning: true }) CoDelegator.StopRoutine(coDelay);
        coDelay = null;
    }

    // Grass and fruit have trigger volumes too; only the character picks a prop up.
    protected virtual void OnEnterAction(SceneObject obj)
    {
        if (obj.Tag != PlayerTag) return;
        WindowMgr.Instance.OpenWindow<PropWindow>();
        PropWindow.Instance?.SetData(this);
        // Walking on would carry the character off the pickup and close the window a moment after it opened.
        PlayerMgr.Instance.StopMove();
    }

    protected virtual void OnExitAction(SceneObject obj)
    {
        if (obj.Tag != PlayerTag) return;
        WindowMgr.Instance.CloseWindow<PropWindow>();
    }
}
