/*
 * Routes game messages to the character's view. Init takes the character from the pool, dresses it
 * and registers the handlers; Clear unregisters them. A press stores its position, each drag is
 * measured from there and becomes a heading for SetDir, and a release stops the walk. Scripted
 * moves to stations first drop the press and stop the walk, then tween the character. The view
 * stays null when the template is missing, so each use of it has to allow for that.
 */
using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Game;

/// <summary>Owns the one character and turns the control area's touches into its heading; moves it for the stations.</summary>
public sealed class PlayerMgr : Singleton<PlayerMgr>
{
    private const float RadToDeg = 57.29578f;

    private PlayerItemView? itemView;
    private readonly Vector3 playerSpawnPos = new(0f, 0f, 5.5f);
    /// <summary>
    /// True from a press until a release, a stop or a scripted move. Drags are ignored while it is
    /// false, so a finger still down after a scripted move cannot steer until it presses again.
    /// </summary>
    private bool isDown;
    private Vector3 downPos;
    private Vector3 dragPos;

    public PlayerItemView? ItemView => itemView;

    public Vector3 PlayerSpawnPos => playerSpawnPos;

    /// <summary>
    /// Handlers are registered even when no character was made, which is why they check the view
    /// for null.
    /// </summary>
    public void Init()
    {
        // Without its template (the loader has logged the path) the game goes on without a character.
        var player = WorldPool.TryTake("Role", "Player");
        if (player != null)
        {
            itemView = new PlayerItemView(player);
            itemView.SetData(playerSpawnPos);
            itemView.SetSkin(SkinMgr.Instance.UseSkin);
            itemView.SetPet(PetMgr.Instance.UsePetID);
        }
        InitMsg();
    }

    /// <summary>
    /// Each pair registered here has its match in ClearMsg; a new message belongs in both, or its
    /// handler outlives Clear. Some handlers serve two messages, such as OnCapacityChange for a
    /// chosen pet and a changed pet level.
    /// </summary>
    public void InitMsg()
    {
        Send.RegisterMsg(SendType.CtrlUp, OnCtrlUp);
        Send.RegisterMsg(SendType.CtrlDown, OnCtrlDown);
        Send.RegisterMsg(SendType.CtrlDrag, OnCtrlDrag);
        Send.RegisterMsg(SendType.StopMove, OnStopMove);
        Send.RegisterMsg(SendType.ChoosePet, OnCapacityChange);
        Send.RegisterMsg(SendType.PetWinClose, OnPetWinClose);
        Send.RegisterMsg(SendType.SkinWinClose, OnSkinWinClose);
        Send.RegisterMsg(SendType.ShowPropBonus, OnShowPropBonus);
        Send.RegisterMsg(SendType.HidePropBonus, OnHidePropBonus);
        Send.RegisterMsg(SendType.MovePlayerPos, OnMovePlayerPos);
        Send.RegisterMsg(SendType.PropBonusOver, OnPropBonus);
        Send.RegisterMsg(SendType.PropBonusStart, OnPropBonus);
        Send.RegisterMsg(SendType.PetLevelChange, OnCapacityChange);
        Send.RegisterMsg(SendType.ChoosePetChange, OnChoosePetChange);
        Send.RegisterMsg(SendType.ChooseSkinChange, OnChooseSkinChange);
        Send.RegisterMsg(SendType.UpgradeWinClose, OnUpgradeWinClose);
        Send.RegisterMsg(SendType.MoveToShopCamera, OnMoveToShopCamera);
        Send.RegisterMsg(SendType.UpgradeInfoChange, OnUpgradeInfoChange);
        Send.RegisterMsg(SendType.MoveToSkinShopCamera, OnMoveToSkinShopCamera);
        Send.RegisterMsg(SendType.PlayerCollectStateChange, OnPlayerCollectStateChange);
        Send.RegisterMsg(SendType.PlayerEnterShop, OnPlayerEnterShop);
        Send.RegisterMsg(SendType.CollectStateChange, OnCollectStateChange);
    }

    public void ClearMsg()
    {
        Send.UnregisterMsg(SendType.CtrlUp, OnCtrlUp);
        Send.UnregisterMsg(SendType.CtrlDown, OnCtrlDown);
        Send.UnregisterMsg(SendType.CtrlDrag, OnCtrlDrag);
        Send.UnregisterMsg(SendType.StopMove, OnStopMove);
        Send.UnregisterMsg(SendType.ChoosePet, OnCapacityChange);
        Send.UnregisterMsg(SendType.PetWinClose, OnPetWinClose);
        Send.UnregisterMsg(SendType.SkinWinClose, OnSkinWinClose);
        Send.UnregisterMsg(SendType.ShowPropBonus, OnShowPropBonus);
        Send.UnregisterMsg(SendType.HidePropBonus, OnHidePropBonus);
        Send.UnregisterMsg(SendType.MovePlayerPos, OnMovePlayerPos);
        Send.UnregisterMsg(SendType.PropBonusOver, OnPropBonus);
        Send.UnregisterMsg(SendType.PropBonusStart, OnPropBonus);
        Send.UnregisterMsg(SendType.PetLevelChange, OnCapacityChange);
        Send.UnregisterMsg(SendType.ChoosePetChange, OnChoosePetChange);
        Send.UnregisterMsg(SendType.ChooseSkinChange, OnChooseSkinChange);
        Send.UnregisterMsg(SendType.UpgradeWinClose, OnUpgradeWinClose);
        Send.UnregisterMsg(SendType.MoveToShopCamera, OnMoveToShopCamera);
        Send.UnregisterMsg(SendType.UpgradeInfoChange, OnUpgradeInfoChange);
        Send.UnregisterMsg(SendType.MoveToSkinShopCamera, OnMoveToSkinShopCamera);
        Send.UnregisterMsg(SendType.PlayerCollectStateChange, OnPlayerCollectStateChange);
        Send.UnregisterMsg(SendType.PlayerEnterShop, OnPlayerEnterShop);
        Send.UnregisterMsg(SendType.CollectStateChange, OnCollectStateChange);
    }

    public void Clear() => ClearMsg();

    public void Update() => itemView?.Update();

    public void StopMove()
    {
        isDown = false;
        itemView?.StopMove();
    }

    public void TrySell(int count, Transform targetTR, object? sellView) => itemView?.TrySell(count, targetTR, sellView);

    /// <summary>
    /// Clearing the press and stopping the walk come first, so neither a running drag nor Update
    /// works against the tween.
    /// </summary>
    public void MoveToPos(Transform tr, float time)
    {
        isDown = false;
        itemView?.StopMove();
        itemView?.MoveToTarget(tr, time, null);
    }

    /// <summary>
    /// Splits the time in two: the first half moves and turns the character to match the transform,
    /// and the completion callback spends the second half turning it to a yaw of -180. With a time
    /// of 0.25, each part takes 0.125 s.
    /// </summary>
    public void MoveToSkinPos(Transform tr, float time)
    {
        isDown = false;
        var view = itemView;
        if (view == null) return;
        view.StopMove();
        view.MoveToTarget(tr, time * 0.5f, () => Engine.Tweens.Tween.Rotate(view.Trans, new Vector3(0f, -180f, 0f), time * 0.5f));
    }

    /// <summary>
    /// A prop type without a case here changes nothing on the character.
    /// </summary>
    public void SetProp(PropInfo propInfo)
    {
        if (itemView == null) return;
        switch (propInfo.Type)
        {
            case PropType.Basket: itemView.SetBasket(propInfo.IsBonusUp); break;
            case PropType.Magnet: itemView.SetMagnet(propInfo.IsBonusUp); break;
            case PropType.Power: itemView.SetPower(propInfo.IsBonusUp); break;
        }
    }

    private void OnCtrlUp(object[] _) => StopMove();

    /// <summary>
    /// The press position stays the reference point for the whole drag, so the heading depends on
    /// the total offset and not on the latest movement.
    /// </summary>
    private void OnCtrlDown(object[] args)
    {
        if (args.Length == 0 || args[0] is not PointerEventData pointer) return;
        downPos = new Vector3(pointer.Position, 0f);
        isDown = true;
    }

    /// <summary>
    /// Atan2 takes X before Y, so the heading is 0 along positive Y and grows towards positive X.
    /// An offset of (30, 30) gives 45, and (-40, 0) gives -90, which SetDir folds to 270 when it
    /// measures the turn.
    /// </summary>
    private void OnCtrlDrag(object[] args)
    {
        if (!isDown || args.Length == 0 || args[0] is not PointerEventData pointer) return;
        dragPos = new Vector3(pointer.Position, 0f);
        var offset = dragPos - downPos;
        offset.Z = 0f;
        float length = offset.Length();
        // Dividing a zero offset by its zero length would give NaN and pass it on as the heading.
        var v = length < 1e-5f ? Vector3.Zero : offset / length;
        float heading = MathF.Atan2(v.X, v.Y) * RadToDeg;
        itemView?.SetDir(heading, length);
    }

    private void OnStopMove(object[] _) => StopMove();

    private void OnCapacityChange(object[] _) => itemView?.SetCapacity();

    private void OnPetWinClose(object[] _) => itemView?.SetPet(PetMgr.Instance.UsePetID);

    /// <summary>
    /// Puts on the skin in use, then sets the power state again from the prop's current bonus flag.
    /// OnChooseSkinChange keeps the same order.
    /// </summary>
    private void OnSkinWinClose(object[] _)
    {
        if (itemView == null) return;
        itemView.SetSkin(SkinMgr.Instance.UseSkin);
        itemView.SetPower(PropMgr.Instance.PropDic[PropType.Power].IsBonusUp);
    }

    private void OnShowPropBonus(object[] _) => itemView?.SetEffect(true);

    private void OnHidePropBonus(object[] _) => itemView?.SetEffect(false);

    private void OnMovePlayerPos(object[] args)
    {
        if (args.Length > 0 && args[0] is Transform tr) MoveToPos(tr, 1f);
    }

    /// <summary>
    /// Serves both the start and the end of a bonus: the prop's own IsBonusUp, not the message
    /// type, tells SetProp which of the two applies.
    /// </summary>
    private void OnPropBonus(object[] args)
    {
        if (args.Length > 0 && args[0] is PropInfo info) SetProp(info);
    }

    /// <summary>
    /// Takes the pet id from the message, while OnPetWinClose goes back to the one PetMgr has in
    /// use.
    /// </summary>
    private void OnChoosePetChange(object[] args)
    {
        if (itemView != null && args.Length > 0 && args[0] is int id) itemView.SetPet(id);
    }

    private void OnChooseSkinChange(object[] args)
    {
        if (itemView == null || args.Length == 0 || args[0] is not int id) return;
        itemView.SetSkin(id);
        itemView.SetPower(PropMgr.Instance.PropDic[PropType.Power].IsBonusUp);
    }

    private void OnUpgradeWinClose(object[] _) => itemView?.SetPower(PropMgr.Instance.PropDic[PropType.Power].IsBonusUp);

    private void OnMoveToShopCamera(object[] args)
    {
        if (args.Length > 0 && args[0] is Transform tr) MoveToPos(tr, 0.25f);
    }

    /// <summary>
    /// The guarded Mower case must stand before the plain one, which takes whatever attribute is
    /// left. Mower with Capacity refreshes the basket effect and capacity; Mower with another
    /// attribute plays only the speed effect.
    /// </summary>
    private void OnUpgradeInfoChange(object[] args)
    {
        if (itemView == null || args.Length < 2 || args[0] is not UpgradeType type) return;
        switch (type)
        {
            case UpgradeType.Mower when args[1] is AttributeType.Capacity:
                itemView.SetBasketEffect();
                itemView.SetCapacity();
                break;
            case UpgradeType.Mower:
                itemView.SetSpeedEffect();
                break;
            case UpgradeType.GrassCutter:
                itemView.SetClearnLevel();
                itemView.SetPipleGrass();
                itemView.SetCollectInNewGrass();
                break;
        }
    }

    /// <summary>
    /// Both arguments are needed because they are passed on as MoveToShopCamera, a message this
    /// class handles too.
    /// </summary>
    private void OnMoveToSkinShopCamera(object[] args)
    {
        if (args.Length < 2 || args[0] is not Transform tr) return;
        MoveToSkinPos(tr, 0.25f);
        Send.SendMsg(SendType.MoveToShopCamera, [args[0], args[1]]);
    }

    /// <summary>
    /// Collect switches collecting on; any other state switches it off.
    /// </summary>
    private void OnPlayerCollectStateChange(object[] args)
    {
        if (itemView != null && args.Length > 0 && args[0] is PlayerCollectState state) itemView.SetCollectState(state == PlayerCollectState.Collect);
    }

    private void OnPlayerEnterShop(object[] _) { }

    private void OnCollectStateChange(object[] _) { }
}
