namespace Sward.Game.World;

using Sward.Engine.Scenes;
using Sward.Game.Core;

/// <summary>The gangway between the boat and the island: shows the prop bonus panel on the way out and hides it on the way back.</summary>
public sealed class BridgeProxy : Component
{
    /// <summary>Leaving the gangway below this z is a return to the boat.</summary>
    public const float BoatSideZ = 15.2f;

    [NotCopied] public TriggerProxy? triggerProxy;

    protected override void OnCreate()
    {
        triggerProxy = Util.AddMissingComponent<TriggerProxy>(SceneObject);
        triggerProxy.EnterAction += OnEnter;
        triggerProxy.ExitAction += OnExit;
    }

    private void OnEnter(SceneObject _) => Messages.ShowPropBonus.Send();

    private void OnExit(SceneObject _)
    {
        var player = PlayerMgr.Instance.ItemView;
        if (player != null && player.Trans.Position.Z < BoatSideZ) Messages.HidePropBonus.Send();
    }
}
