/*
 * Creates the character and passes touches, prop bonuses, upgrades and shop moves on to it. Init
 * takes the character from the pool, sets it up and then subscribes the handlers; ClearMsg drops
 * the subscriptions. A touch sets isDown and downPos, each drag after it becomes a heading for
 * SetDir, and Update walks the character that way until StopMove. When no character could be made,
 * itemView stays null and the handlers leave the character's work undone.
 */
namespace Sward.Game.World;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Meta;
using Sward.Game.Progress;

/// <summary>Owns the one character and turns the control area's touches into its heading; moves it for the stations.</summary>
public sealed class PlayerMgr : Singleton<PlayerMgr>
{
    private const float RadToDeg = 57.29578f;

    private PlayerItemView? itemView;
    private readonly Vector3 playerSpawnPos = new(0f, 0f, 5.5f);
    /// <summary>
    /// True from a touch until StopMove or a scripted move. Clearing it there means a finger still
    /// dragging cannot steer the character away; a new touch is needed first.
    /// </summary>
    private bool isDown;
    private Vector3 downPos;
    private Vector3 dragPos;
    private readonly Subscriptions subscriptions = new();

    public PlayerItemView? ItemView => itemView;

    public Vector3 PlayerSpawnPos => playerSpawnPos;

    public void Init()
    {
        // Without its template (the loader has logged the path) the game goes on without a character.
        var player = WorldPool.TryTake("Role", "Player");
        if (player != null)
        {
            itemView = new PlayerItemView(player);
            // Data comes before skin and pet, and the subscriptions come last, so no message
            // reaches a character that is only partly set up.
            itemView.SetData(playerSpawnPos);
            itemView.SetSkin(SkinMgr.Instance.UseSkin);
            itemView.SetPet(PetMgr.Instance.UsePetID);
        }
        InitMsg();
    }

    public void InitMsg()
    {
        subscriptions.Add(Messages.CtrlUp, StopMove);
        subscriptions.Add(Messages.CtrlDown, OnCtrlDown);
        subscriptions.Add(Messages.CtrlDrag, OnCtrlDrag);
        subscriptions.Add(Messages.StopMove, StopMove);
        // Choosing a pet and raising its level only refresh the heap's capacity; the visible pet
        // is changed by ChoosePetChange and PetWinClose.
        subscriptions.Add(Messages.ChoosePet, OnCapacityChange);
        subscriptions.Add(Messages.PetWinClose, OnPetWinClose);
        subscriptions.Add(Messages.SkinWinClose, OnSkinWinClose);
        subscriptions.Add(Messages.ShowPropBonus, OnShowPropBonus);
        subscriptions.Add(Messages.HidePropBonus, OnHidePropBonus);
        subscriptions.Add(Messages.MovePlayerPos, OnMovePlayerPos);
        // The end and the start of a bonus share one handler, as IsBonusUp in the message's
        // PropInfo tells which it is.
        subscriptions.Add(Messages.PropBonusOver, OnPropBonus);
        subscriptions.Add(Messages.PropBonusStart, OnPropBonus);
        subscriptions.Add(Messages.PetLevelChange, OnCapacityChange);
        subscriptions.Add(Messages.ChoosePetChange, OnChoosePetChange);
        subscriptions.Add(Messages.ChooseSkinChange, OnChooseSkinChange);
        subscriptions.Add(Messages.UpgradeWinClose, OnUpgradeWinClose);
        subscriptions.Add(Messages.MoveToShopCamera, OnMoveToShopCamera);
        subscriptions.Add(Messages.UpgradeInfoChange, OnUpgradeInfoChange);
        subscriptions.Add(Messages.MoveToSkinShopCamera, OnMoveToSkinShopCamera);
        subscriptions.Add(Messages.PlayerCollectStateChange, OnPlayerCollectStateChange);
        subscriptions.Add(Messages.PlayerEnterShop, OnPlayerEnterShop);
        subscriptions.Add(Messages.CollectStateChange, OnCollectStateChange);
    }

    public void ClearMsg() => subscriptions.Clear();

    /// <summary>
    /// Ends the subscriptions only; the character stays in itemView.
    /// </summary>
    public void Clear() => ClearMsg();

    public void Update() => itemView?.Update();

    public void StopMove()
    {
        isDown = false;
        itemView?.StopMove();
    }

    public void TrySell(int count, Transform targetTR, object? sellView) => itemView?.TrySell(count, targetTR, sellView);

    public void MoveToPos(Transform tr, float time)
    {
        isDown = false;
        // Walking is stopped first, or Update would go on pushing the character while the tween
        // moves it.
        itemView?.StopMove();
        itemView?.MoveToTarget(tr, time, null);
    }

    public void MoveToSkinPos(Transform tr, float time)
    {
        isDown = false;
        var view = itemView;
        if (view == null) return;
        view.StopMove();
        // The time is split in two: with 0.25 the character travels for 0.125 s and then turns to
        // -180 degrees for another 0.125 s.
        view.MoveToTarget(tr, time * 0.5f, () => Engine.Tweens.Tween.Rotate(view.Trans, new Vector3(0f, -180f, 0f), time * 0.5f));
    }

    public void SetProp(PropInfo propInfo)
    {
        if (itemView == null) return;
        // The catalog entry for the type applies the bonus to the character; a type without an
        // entry changes nothing.
        PropCatalog.Find(propInfo.Type)?.Apply(itemView, propInfo.IsBonusUp);
    }

    private void OnCtrlDown(PointerEventData pointer)
    {
        if (pointer == null) return;
        downPos = new Vector3(pointer.Position, 0f);
        isDown = true;
    }

    private void OnCtrlDrag(PointerEventData pointer)
    {
        if (!isDown || pointer == null) return;
        dragPos = new Vector3(pointer.Position, 0f);
        // Measured from where the touch began, not from the last drag, so holding the finger still
        // off-centre keeps the same heading.
        var offset = dragPos - downPos;
        offset.Z = 0f;
        float length = offset.Length();
        // A drag of almost no length would divide by about zero; the zero vector gives heading 0
        // instead.
        var v = length < 1e-5f ? Vector3.Zero : offset / length;
        // X comes first, so 0 degrees points along +Y and angles grow towards +X: a drag to (1, 0)
        // gives 90 and one to (-1, 0) gives -90, which SetDir counts as 270.
        float heading = MathF.Atan2(v.X, v.Y) * RadToDeg;
        itemView?.SetDir(heading, length);
    }

    private void OnCapacityChange() => itemView?.SetCapacity();

    /// <summary>
    /// Goes back to the pet in use, whichever id ChoosePetChange showed last.
    /// </summary>
    private void OnPetWinClose() => itemView?.SetPet(PetMgr.Instance.UsePetID);

    /// <summary>
    /// Goes back to the skin in use, whichever id ChooseSkinChange showed last, and then sets the
    /// man's material from the present state of the power bonus.
    /// </summary>
    private void OnSkinWinClose()
    {
        if (itemView == null) return;
        itemView.SetSkin(SkinMgr.Instance.UseSkin);
        itemView.SetPower(PropMgr.Instance.PropDic[PropType.Power].IsBonusUp);
    }

    private void OnShowPropBonus() => itemView?.SetEffect(true);

    private void OnHidePropBonus() => itemView?.SetEffect(false);

    private void OnMovePlayerPos(Transform tr)
    {
        if (tr != null) MoveToPos(tr, 1f);
    }

    private void OnPropBonus(PropInfo info)
    {
        if (info != null) SetProp(info);
    }

    private void OnChoosePetChange(int id) => itemView?.SetPet(id);

    private void OnChooseSkinChange(int id)
    {
        if (itemView == null) return;
        itemView.SetSkin(id);
        itemView.SetPower(PropMgr.Instance.PropDic[PropType.Power].IsBonusUp);
    }

    private void OnUpgradeWinClose() => itemView?.SetPower(PropMgr.Instance.PropDic[PropType.Power].IsBonusUp);

    private void OnMoveToShopCamera(Transform tr, Transform _)
    {
        if (tr != null) MoveToPos(tr, 0.25f);
    }

    private void OnUpgradeInfoChange(UpgradeType type, AttributeType attribute)
    {
        if (itemView == null) return;
        switch (type)
        {
            // The guarded case has to stand before the plain Mower case, which would otherwise
            // take capacity upgrades as well.
            case UpgradeType.Mower when attribute == AttributeType.Capacity:
                itemView.SetBasketEffect();
                itemView.SetCapacity();
                break;
            case UpgradeType.Mower:
                itemView.SetSpeedEffect();
                break;
            case UpgradeType.GrassCutter:
                // The order matters: the level may change the trailer's shape, the heap is then
                // tied to the glass of the present trailer, and only after that are the carried
                // items laid on it again.
                itemView.SetClearnLevel();
                itemView.SetPipleGrass();
                itemView.SetCollectInNewGrass();
                break;
        }
    }

    private void OnMoveToSkinShopCamera(Transform tr, Transform cameraTR)
    {
        if (tr == null) return;
        MoveToSkinPos(tr, 0.25f);
        Messages.MoveToShopCamera.Send(tr, cameraTR);
    }

    private void OnPlayerCollectStateChange(PlayerCollectState state) => itemView?.SetCollectState(state == PlayerCollectState.Collect);

    private void OnPlayerEnterShop() { }

    private void OnCollectStateChange() { }
}
