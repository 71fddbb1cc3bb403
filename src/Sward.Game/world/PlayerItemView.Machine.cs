/*
 * Fills the character's basket from trigger contacts and empties it at sell points, keeping the
 * heap, the full effect and the fill message in step. The constructor finds the parts and
 * subscribes to the triggers; SetData must follow, as it places the character and makes the heap
 * proxy. A cut starts in OnEnAction, which adds the item to collectViewList and notes its heap
 * place in toHeap, and ends in PlaceArrivedOnHeap once the item has arrived. TrySell takes items
 * back off the end of collectViewList. That list's count against CollectCapacity decides fullness
 * unless the basket bonus is up, and RefreshFull switches collectCollider to match.
 */
namespace Sward.Game.World;

using System.Globalization;
using System.Numerics;
using Sward.Engine.Logging;
using Sward.Engine.Physics;
using Sward.Engine.Rendering;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Rendering.Particles;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Progress;

/// <summary>The machine half of the character: capacity, taking in grass, handing it to sell points, and its looks.</summary>
public sealed partial class PlayerItemView
{
    public const string CollectTag = "Collect";

    public float rewardCollectSize = 2.5f;
    public Transform? baseketTR;
    public TriggerProxy? triggerProxy;
    public SphereCollider? collectCollider;
    public SceneObject? rootGO;
    public PlayerProxy? roleProxy;
    public MoveClearProxy? moveClearProxy;
    public Transform? ClearRootTR;
    public Transform? StartPointTR;
    public Transform? Fx_LvTR;
    public Transform? FX_Lv_UPTR;
    public ParticleSystem? psLv;
    public PipleProxy? pipleProxy;
    public SceneObject? powerEffectPS;
    public MeshRenderer? skinMR;
    public List<SceneObject> skinList = [];
    public List<SceneObject> petList = [];
    public Material? matNormal;
    public Material? matGold;
    public readonly List<UpgradeMachineView> machineViewList = [];
    public readonly List<ICollectView> collectViewList = [];

    /// <summary>The worn skin's colours on the mower and the trailer.</summary>
    public readonly MachinePaint machinePaint = new();

    // Reused for every fill message, so cutting sends without allocating.
    private readonly CapacityFillCache fills = new();

    // Items on their way into the basket with the heap place fixed at their cut; one shared arrival callback
    // places them, so a cut makes no callback of its own.
    private readonly List<(ICollectView View, int Slot)> toHeap = [];
    private Action? onBasketArrival;

    /// <summary>
    /// Looks parts up by their names in the template, so renaming a child there breaks the link
    /// here. Most parts that are not found stay null, and the methods that use them then skip that
    /// piece of work.
    /// </summary>
    public PlayerItemView(SceneObject _itemGO) : base(_itemGO)
    {
        characterController = _itemGO.GetComponent<CharacterController>();
        roleProxy = _itemGO.GetComponent<PlayerProxy>();
        rootGO = _itemGO.Find("Root");
        powerEffectPS = _itemGO.Find("Root/PowerEffect");
        if (rootGO != null)
        {
            var root = rootGO.Transform;
            skinMR = root.Find("man")?.SceneObject.GetComponent<MeshRenderer>();
            animator = rootGO.GetComponent<Animator>();
            baseketTR = root.Find("basket");
            rayRootTR = root.Find("RayRoot");
            ClearRootTR = root.Find("CleanerRoot");
            StartPointTR = root.Find("CleanerRoot/StartPoint");
            collectCollider = rootGO.GetComponent<SphereCollider>();
            if (rayRootTR != null) rayTrigger = Util.AddMissingComponent<TriggerProxy>(rayRootTR.SceneObject);
            triggerProxy = Util.AddMissingComponent<TriggerProxy>(rootGO);
        }
        else
        {
            Log.Error("Player Root is null!");
        }
        var effectTR = roleProxy?.effectTR;
        Fx_LvTR = effectTR?.Find("Fx_Lv");
        FX_Lv_UPTR = effectTR?.Find("FX_Lv_UP");
        psLv = Fx_LvTR?.SceneObject.GetComponent<ParticleSystem>();

        // Subscribed only after the lookups above, so a contact handler finds the basket and
        // collider fields already filled.
        if (triggerProxy != null) triggerProxy.EnterAction += OnEnAction;
        if (rayTrigger != null)
        {
            rayTrigger.EnterAction += OnRayEnter;
            rayTrigger.ExitAction += OnRayExit;
        }

        if (roleProxy != null) petList = roleProxy.hatList;
        matNormal = LocalAssetMgr.Instance.Load_Asset<Material>(Material.AssetFolder, "role01");
        matGold = LocalAssetMgr.Instance.Load_Asset<Material>(Material.AssetFolder, "role02");

        var machines = roleProxy?.machineTR;
        if (machines != null)
            for (int i = 0; i < machines.ChildCount; i++) machineViewList.Add(new UpgradeMachineView(machines.GetChild(i).SceneObject, i));

        // The trailer comes from the pool as an object of its own. Without it moveClearProxy stays
        // null, so shape, skins and the full effect do nothing and TrySell refuses to sell.
        var cutter = WorldPool.TryTake("Cleaner", "CleanerSkin");
        if (cutter != null) moveClearProxy = Util.AddMissingComponent<MoveClearProxy>(cutter);
        // Skins are worn on the trailer, the part the camera behind the character sees, and paint the whole machine.
        if (moveClearProxy != null) skinList = moveClearProxy.skinList;
        if (machines != null) machinePaint.AddParts(machines.SceneObject);
        if (cutter != null) machinePaint.AddParts(cutter);

        if (effectTR != null) effectTR.SceneObject.SetActive(false);
        powerEffectPS?.SetActive(false);
        // The three bonuses start switched off. This also sets the normal pick-up radius and sends
        // a first fill message; the heap proxy does not exist until SetData.
        SetBasket(false);
        SetPower(false);
        SetMagnet(false);
    }

    /// <summary>
    /// Needs the finished constructor. The heap proxy is made on the first call that finds both the
    /// glass and the heap animator; later calls keep it and only tie it to the present glass.
    /// </summary>
    public void SetData(Vector3 spawnPos)
    {
        Trans.Position = spawnPos;
        Trans.LocalEulerAngles = Vector3.Zero;
        if (moveClearProxy != null)
        {
            moveClearProxy.tartgetTR = ClearRootTR;
            if (ClearRootTR != null) moveClearProxy.Transform.Position = ClearRootTR.Position;
            // The start point is handed to the trailer after the trailer has been moved to
            // ClearRootTR, so the offset it keeps is the one it has at that spot. Reparenting
            // before the move would carry it away with the trailer.
            StartPointTR?.SetParent(moveClearProxy.Transform, keepWorldPlacement: true);
        }
        // Runs before the glass is looked up below, so that currentGO is read after the trailer's
        // shape has been set.
        SetClearnLevel();
        if (pipleProxy != null)
        {
            SetPipleGrass();
        }
        else
        {
            var current = moveClearProxy?.currentGO;
            if (current == null) Log.Error("CollectGO is null!");
            var glass = current?.Find("Root/glass");
            var heap = roleProxy?.animPieple;
            if (glass != null && heap != null)
            {
                pipleProxy = new PipleProxy(heap.SceneObject);
                pipleProxy.SetGrass(glass);
                SetCapacity();
            }
        }
        ItemGO.SetActive(true);
    }

    public void SetClearnLevel()
    {
        SetLevel();
        SetShape();
        SetSize();
        SetSpeed();
    }

    /// <summary>
    /// The two count levels drive different parts: Level2 goes to the machine models here, Level1
    /// to the trailer in SetShape.
    /// </summary>
    public void SetLevel()
    {
        int level = UpgradeMgr.Instance.GetGrassCutterCountLevel2();
        for (int i = 0; i < machineViewList.Count; i++) machineViewList[i].SetLevel(level);
    }

    public void SetShape() => moveClearProxy?.SetShape(UpgradeMgr.Instance.GetGrassCutterCountLevel1());

    public void SetSize()
    {
        int level = UpgradeMgr.Instance.GetGrassCutterSizeLevel();
        for (int i = 0; i < machineViewList.Count; i++) machineViewList[i].SetSize(level);
        // The size level also sets the reach of the pick-up collider, so a bigger machine gathers
        // from further away.
        SetCollectize();
    }

    public void SetSpeed()
    {
        if (psLv == null) return;
        // Each speed level adds a quarter to the particle playback: level 0 plays at 1, level 2 at
        // 1.5 and level 4 at 2. The speed is written only when it differs.
        float speed = 1f + 0.25f * UpgradeMgr.Instance.GetGrassCutterSpeedLevel();
        if (psLv.PlaybackSpeed != speed) psLv.PlaybackSpeed = speed;
    }

    public void SetCollectize()
    {
        // The radius grows by 0.1 a level from 0.6, so level 3 gives 0.9. SetMagnet replaces it
        // with rewardCollectSize while its reward runs and comes back here afterwards.
        if (collectCollider != null) collectCollider.Radius = 0.6f + 0.1f * UpgradeMgr.Instance.GetGrassCutterSizeLevel();
    }

    public int CollectCapacity() => UpgradeMgr.Instance.GetMowerCapacity();

    public int GetCollectCount() => collectViewList.Count;

    /// <summary>Room for <paramref name="count"/> carried items, made while the island loads.</summary>
    public void ReserveCarried(int count) => collectViewList.EnsureCapacity(count);

    /// <summary>
    /// While the basket bonus is up the answer is false whatever the count. Otherwise reaching the
    /// capacity is enough: 60 items in a capacity of 60 are full.
    /// </summary>
    public bool IsCapabilityFull() => !PropMgr.Instance.PropDic[PropType.Basket].IsBonusUp && GetCollectCount() >= CollectCapacity();

    /// <summary>
    /// The cast keeps the fraction that integer division would drop: 30 of 60 gives 0.5. Items
    /// taken during the basket bonus can bring the result above 1, as 90 of 60 gives 1.5.
    /// </summary>
    public float GetCapabilityFill() => (float)GetCollectCount() / CollectCapacity();

    public string GetCapabilityDes() => CurrentFill().Text;

    private (float Fill, string Text) CurrentFill() => fills.Get(GetCollectCount(), CollectCapacity(), PropMgr.Instance.PropDic[PropType.Basket].IsBonusUp);

    /// <summary>
    /// The heap level is in proportion to the capacity: 60 gives 0.2 and 150 gives 0.5.
    /// </summary>
    public void SetCapacity() => pipleProxy?.SetLevel(CollectCapacity() * 0.2f / 60f);

    /// <summary>
    /// The glass belongs to the trailer's currentGO, so it is looked up afresh here instead of
    /// being kept from an earlier call.
    /// </summary>
    public void SetPipleGrass()
    {
        var glass = moveClearProxy?.currentGO?.Find("Root/glass");
        if (glass != null) pipleProxy?.SetGrass(glass);
        SetCapacity();
    }

    public void SetCollectInNewGrass()
    {
        if (pipleProxy == null) return;
        // Heap places count from 1 while the list counts from 0, so the item at index 0 goes to
        // place 1.
        for (int i = 0; i < collectViewList.Count; i++) pipleProxy.AddCollect(collectViewList[i], i + 1);
    }

    /// <summary>
    /// Takes in one touched object. The tag test comes first because the trigger reports other
    /// colliders too, and the full test comes before the lookup, so a full basket leaves the object
    /// where it is.
    /// </summary>
    public void OnEnAction(SceneObject obj)
    {
        if (!obj.CompareTag(CollectTag)) return;
        if (IsCapabilityFull())
        {
            // Reached with the collider still on when, for example, the basket bonus ends with
            // more items than the capacity. Switching the collider off makes the effect and the
            // sound happen once instead of at every further contact.
            if (collectCollider != null && collectCollider.Enabled)
            {
                collectCollider.Enabled = false;
                SetFullEffect();
                SoundMgr.Instance.PlaySound(WorldSounds.Full);
            }
            return;
        }
        HideFullEffect();
        var view = CollectMgr.Instance.GetCollectViewFromObj(obj);
        if (view == null)
        {
            Log.Error("ICollectView is null!");
            // An object without a view cannot be carried or sold, so it is hidden and the count
            // stays as it was.
            obj.SetActive(false);
            return;
        }
        PropMgr.Instance.AddRandomCount(view.Trans!.Position);
        collectViewList.Add(view);
        int n = collectViewList.Count;
        // The place is taken from the count right after adding, so the tenth item gets place 10
        // even if a later item arrives before it.
        int slot = HeapSlot(n);
        // Noted before the flight starts, because the arrival callback finds its items through
        // this list.
        toHeap.Add((view, slot));
        onBasketArrival ??= PlaceArrivedOnHeap;
        // Without a basket in the template the item flies to the character itself.
        view.BeCollected(baseketTR ?? Trans, onBasketArrival);
        pipleProxy?.PlayPipleAnim();
        SoundMgr.Instance.PlaySound(WorldSounds.Cut);
        RefreshFull();
        SendFill();
    }

    // Items beyond the capacity (an unlimited basket) still pile up while the heap has places to show them.
    private int HeapSlot(int n) => n <= CollectCapacity() || n <= PipleProxy.SHOWN_PLACES ? n : -1;

    // An item that has arrived is waiting for its sale now; place every such item at the place it got when cut.
    private void PlaceArrivedOnHeap()
    {
        for (int i = 0; i < toHeap.Count; i++)
        {
            // Items still in flight stay in the list and are looked at again when the callback
            // next runs.
            var (view, slot) = toHeap[i];
            if (view.State != CollectState.WaitSell) continue;
            // Removing shifts the rest down by one, so the index steps back too. If entries 0 and
            // 1 have both arrived, entry 0 goes, the index returns to 0 and the former entry 1 is
            // handled next.
            toHeap.RemoveAt(i--);
            pipleProxy?.AddCollect(view, slot);
        }
    }

    /// <summary>
    /// Called after the carried count changes. It switches the collider both ways: off when the
    /// last free place is taken, and on again when a sale makes room.
    /// </summary>
    private void RefreshFull()
    {
        bool full = IsCapabilityFull();
        pipleProxy?.ShowOverflow(collectViewList.Count);
        if (collectCollider != null) collectCollider.Enabled = !full;
        if (full) SetFullEffect();
        else HideFullEffect();
    }

    private void SendFill()
    {
        // Fill and text come from one call, so the message carries a pair made from the same
        // count, capacity and bonus state.
        var (fill, text) = CurrentFill();
        Messages.CollectGrassCountChange.Send(fill, text);
    }

    /// <summary>
    /// Adds an item without a flight, a sound or a full test, and puts it on the heap at once. The
    /// item counts as carried even when HeapSlot has no place for it and returns -1.
    /// </summary>
    public void AddSaveCollect(ICollectView colletView)
    {
        collectViewList.Add(colletView);
        int n = collectViewList.Count;
        int slot = HeapSlot(n);
        if (slot > 0) pipleProxy?.AddCollect(colletView, slot);
        RefreshFull();
    }

    /// <summary>
    /// Sells at most count items, and fewer when fewer are carried: 10 carried and a count of 30
    /// sells 10. Nothing is taken from the list unless the trailer has a currentGO, since the items
    /// start their flight from it.
    /// </summary>
    public void TrySell(int count, Transform targetTR, object? sellView)
    {
        int n = collectViewList.Count;
        if (n <= 0) return;
        var current = moveClearProxy?.currentGO;
        if (current == null)
        {
            Log.Error("moveClear is null!");
            return;
        }
        var start = current.Transform.Position;
        int sold = Math.Min(n, count);
        for (int i = 0; i < sold; i++)
        {
            // Taking from the end sells the newest items first and leaves the remaining items at
            // their indexes, so their heap places still agree with the list.
            int last = collectViewList.Count - 1;
            var view = collectViewList[last];
            collectViewList.RemoveAt(last);
            // An item sold while still flying to the basket must lose its noted place first, or a
            // later arrival callback could put it back on the heap.
            ForgetHeapPlace(view);
            view.BeSelled(start, targetTR, sellView);
        }
        SoundMgr.Instance.PlaySound(WorldSounds.Sell);
        RefreshFull();
        SendFill();
    }

    private void ForgetHeapPlace(ICollectView view)
    {
        // Walking backwards lets entries be removed without skipping any.
        for (int i = toHeap.Count - 1; i >= 0; i--)
            if (toHeap[i].View == view) toHeap.RemoveAt(i);
    }

    public void SetFullEffect() => moveClearProxy?.SetFull(true);

    public void HideFullEffect() => moveClearProxy?.SetFull(false);

    public void SetBasket(bool isReward)
    {
        moveClearProxy?.SetEffect(isReward);
        // The text is worked out from the bonus flag in PropMgr, not from isReward, so that flag
        // must be up to date before this call.
        SendFill();
        // A basket that was full has its collider off and could take nothing, so the start of the
        // bonus opens it again. At the end of the bonus the collider is left alone, and the next
        // contact or count change settles it.
        if (isReward && collectCollider != null && !collectCollider.Enabled)
        {
            collectCollider.Enabled = true;
            HideFullEffect();
        }
    }

    public void SetMagnet(bool isReward)
    {
        if (isReward)
        {
            if (collectCollider != null) collectCollider.Radius = rewardCollectSize;
        }
        else
        {
            SetCollectize();
        }
        // The two level effects exclude each other: one shows during the magnet reward, the other
        // the rest of the time.
        FX_Lv_UPTR?.SceneObject.SetActive(isReward);
        Fx_LvTR?.SceneObject.SetActive(!isReward);
    }

    public void SetPower(bool isReward)
    {
        powerEffectPS?.SetActive(isReward);
        if (skinMR != null) skinMR.SharedMaterial = isReward ? matGold : matNormal;
    }

    public void SetBasketEffect()
    {
        if (ClearRootTR != null) ParticleMgr.Instance.CreateParticle(ParticleType.FX_UP, ClearRootTR.Position);
    }

    public void SetSpeedEffect()
    {
        var feet = roleProxy?.effectFootList;
        if (feet == null) return;
        for (int i = 0; i < feet.Count; i++) ParticleMgr.Instance.CreateParticle(ParticleType.FX_UP, feet[i].Position);
    }

    public void SetEffect(bool show) => roleProxy?.effectTR?.SceneObject.SetActive(show);

    public void SetCollectState(bool isCollect)
    {
        if (isCollect) pipleProxy?.PlayPipleAnim();
        else pipleProxy?.StopPipleAnim();
    }

    public void SetPet(int petID) => ShowNamed(petList, petID);

    public void SetSkin(int skinID)
    {
        ShowNamed(skinList, skinID);
        machinePaint.Paint(skinID);
    }

    // An object is shown when a number in its name is the id, as the models are named ("pet_1", "skin_1002"):
    // the whole number, so pet 1 does not also show pets 10 and 21.
    private static void ShowNamed(List<SceneObject> list, int id)
    {
        string text = id.ToString(CultureInfo.InvariantCulture);
        // Sets each object in the list, so choosing one hides the others, and an id that matches
        // no name hides them all.
        for (int i = 0; i < list.Count; i++) list[i].SetActive(HasNumber(list[i].Name, text));
    }

    /// <summary>Whether <paramref name="number"/> stands in <paramref name="name"/> as a whole run of digits.</summary>
    internal static bool HasNumber(string name, string number)
    {
        // Goes on one character after a rejected match, since a later one may stand alone: "1" in
        // "skin_11_1" fails at 5 and 6 and is found at 8.
        for (int at = name.IndexOf(number, StringComparison.Ordinal); at >= 0; at = name.IndexOf(number, at + 1, StringComparison.Ordinal))
        {
            int end = at + number.Length;
            // A digit on either side means a longer number: "1" in "pet_10" is followed by 0, so
            // it does not count.
            bool digitBefore = at > 0 && char.IsAsciiDigit(name[at - 1]);
            bool digitAfter = end < name.Length && char.IsAsciiDigit(name[end]);
            if (!digitBefore && !digitAfter) return true;
        }
        return false;
    }
}
