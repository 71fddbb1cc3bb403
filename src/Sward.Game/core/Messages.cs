namespace Sward.Game.Core;

using System.Numerics;
using System.Runtime.CompilerServices;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Data;
using Sward.Game.Meta;
using Sward.Game.Progress;
using Sward.Game.World;
using Bus = Sward.Game.Core.Send;

/// <summary>
/// The typed face of the bus: one entry per message id with the arguments it carries. Senders call
/// <c>Messages.X.Send(...)</c>; owners subscribe through their <see cref="Subscriptions"/>. The object[] wire of
/// <see cref="Send"/> stays the contract underneath, so raw senders and listeners still meet these.
/// </summary>
public static class Messages
{
    public static readonly Message TimeUpdate = new(SendType.TimeUpdate);
    public static readonly Message<float> LoadingProgress = new(SendType.LoadingProgress);
    public static readonly Message SignChane = new(SendType.SignChane);
    /// <summary>Change, new grade.</summary>
    public static readonly Message<int, int> GradeChange = new(SendType.GradeChange);
    /// <summary>Change, current experience, experience of the grade.</summary>
    public static readonly Message<int, int, int> ExpChange = new(SendType.ExpChange);
    /// <summary>Change, new total.</summary>
    public static readonly Message<int, int> GoldChange = new(SendType.GoldChange);
    /// <summary>Change, new best score.</summary>
    public static readonly Message<int, int> ScoreChange = new(SendType.ScoreChange);
    public static readonly Message RoleChange = new(SendType.RoleChange);
    public static readonly Message<int> SignDayChange = new(SendType.SignDayChange);
    /// <summary>The shop item id.</summary>
    public static readonly Message<int> TryUnLockItem = new(SendType.TryUnLockItem);
    public static readonly Message<ShopItemState> UnLockItemSuccess = new(SendType.UnLockItemSuccess);
    public static readonly Message<int> UseItemChange = new(SendType.UseItemChange);
    /// <summary>The task id.</summary>
    public static readonly Message<int> TaskComplete = new(SendType.TaskComplete);
    public static readonly Message<TaskType> TaskValueChange = new(SendType.TaskValueChange);
    public static readonly Message<PointerEventData> CtrlDown = new(SendType.CtrlDown);
    public static readonly Message<PointerEventData> CtrlUp = new(SendType.CtrlUp);
    public static readonly Message<PointerEventData> CtrlDrag = new(SendType.CtrlDrag);
    public static readonly Message StopMove = new(SendType.StopMove);
    /// <summary>The sell view the grass went to (a boat station or an island sell point), the gold it paid.</summary>
    public static readonly Message<object, int> TryCreateSellGold = new(SendType.TryCreateSellGold);
    /// <summary>Grass left on the level, the fill cut so far (0 to 1).</summary>
    public static readonly Message<int, float> CollectCountChange = new(SendType.CollectCountChange);
    /// <summary>The highest level reached.</summary>
    public static readonly Message<int> LevelCreateComplete = new(SendType.LevelCreateComplete);
    public static readonly Message ReadAllData = new(SendType.ReadAllData);
    /// <summary>The level unlocked.</summary>
    public static readonly Message<int> AddLevel = new(SendType.AddLevel);
    public static readonly Message ClearComplete = new(SendType.ClearComplete);
    public static readonly Message SaveData = new(SendType.SaveData);
    public static readonly Message ClearLastCollect = new(SendType.ClearLastCollect);
    public static readonly Message SaveLastLevelData = new(SendType.SaveLastLevelData);
    public static readonly Message ChooseLevel = new(SendType.ChooseLevel);
    public static readonly Message PetWinClose = new(SendType.PetWinClose);
    /// <summary>The pet id.</summary>
    public static readonly Message<int> ChoosePet = new(SendType.ChoosePet);
    public static readonly Message<int> PreviewPet = new(SendType.PreviewPet);
    public static readonly Message TryOpenPet = new(SendType.TryOpenPet);
    public static readonly Message RefreshPetView = new(SendType.RefreshPetView);
    public static readonly Message<PetInfo> PetLevelChange = new(SendType.PetLevelChange);
    public static readonly Message<PetInfo> OpenChoosePetPanel = new(SendType.OpenChoosePetPanel);
    public static readonly Message<int> ChoosePetChange = new(SendType.ChoosePetChange);
    public static readonly Message TryOpenUpgrade = new(SendType.TryOpenUpgrade);
    public static readonly Message<UpgradeType> ChooseUpgrade = new(SendType.ChooseUpgrade);
    public static readonly Message UpgradeDataInitComplete = new(SendType.UpgradeDataInitComplete);
    public static readonly Message<UpgradeType, AttributeType> UpgradeInfoChange = new(SendType.UpgradeInfoChange);
    public static readonly Message PlayerExitShop = new(SendType.PlayerExitShop);
    public static readonly Message MoveToNormalCamera = new(SendType.MoveToNormalCamera);
    /// <summary>The skin id.</summary>
    public static readonly Message<int> ChooseSkinChange = new(SendType.ChooseSkinChange);
    public static readonly Message<int> PreviewSkin = new(SendType.PreviewSkin);
    public static readonly Message<int> TryUseSkin = new(SendType.TryUseSkin);
    public static readonly Message TryOpenSkin = new(SendType.TryOpenSkin);
    public static readonly Message SkinWinClose = new(SendType.SkinWinClose);
    public static readonly Message RefreshSkin = new(SendType.RefreshSkin);
    public static readonly Message<PropInfo> PropBonusStart = new(SendType.PropBonusStart);
    public static readonly Message<PropInfo> PropBonusOver = new(SendType.PropBonusOver);
    /// <summary>The boost, its seconds left.</summary>
    public static readonly Message<PropInfo, float> PropBonusTimeChange = new(SendType.PropBonusTimeChange);
    /// <summary>The level travelled to.</summary>
    public static readonly Message<int> MoveToChooseLevel = new(SendType.MoveToChooseLevel);
    public static readonly Message MoveToNextLevel = new(SendType.MoveToNextLevel);
    public static readonly Message ShowRate = new(SendType.ShowRate);
    /// <summary>The level's new star count.</summary>
    public static readonly Message<int> LevelStartChange = new(SendType.LevelStartChange);
    /// <summary>What the star pays, the star's number.</summary>
    public static readonly Message<StarRewardType, int> AddStartReward = new(SendType.AddStartReward);
    /// <summary>The camera point, the station it looks at (may be null).</summary>
    public static readonly Message<Transform, BoatShopItemView?> MoveToShopNextCamera = new(SendType.MoveToShopNextCamera);
    public static readonly Message RefreshLevelInfo = new(SendType.RefreshLevelInfo);
    public static readonly Message MoveComplete = new(SendType.MoveComplete);
    public static readonly Message ResetFruit = new(SendType.ResetFruit);
    public static readonly Message SaveGrassData = new(SendType.SaveGrassData);
    public static readonly Message RefreshMapWin = new(SendType.RefreshMapWin);
    public static readonly Message CheckRefreshTimeChange = new(SendType.CheckRefreshTimeChange);
    public static readonly Message TryAddLevel = new(SendType.TryAddLevel);
    /// <summary>The camera point.</summary>
    public static readonly Message<Transform> MoveToTipCamera = new(SendType.MoveToTipCamera);
    /// <summary>Where the character walks to.</summary>
    public static readonly Message<Transform> MovePlayerPos = new(SendType.MovePlayerPos);
    public static readonly Message PlayerEnterShop = new(SendType.PlayerEnterShop);
    /// <summary>Where the character stands, the camera point.</summary>
    public static readonly Message<Transform, Transform> MoveToShopCamera = new(SendType.MoveToShopCamera);
    public static readonly Message QuitGame = new(SendType.QuitGame);
    /// <summary>The screen point the coins fly from.</summary>
    public static readonly Message<Vector3> TryShowFlyGold = new(SendType.TryShowFlyGold);
    /// <summary>The machine's fill (0 to 1), its text.</summary>
    public static readonly Message<float, string> CollectGrassCountChange = new(SendType.CollectGrassCountChange);
    public static readonly Message ShowPropBonus = new(SendType.ShowPropBonus);
    public static readonly Message HidePropBonus = new(SendType.HidePropBonus);
    /// <summary>True while the machine cuts hard grass.</summary>
    public static readonly Message<bool> CollectStateChange = new(SendType.CollectStateChange);
    public static readonly Message UpgradeWinClose = new(SendType.UpgradeWinClose);
    /// <summary>Where the character stands, the camera point.</summary>
    public static readonly Message<Transform, Transform> MoveToSkinShopCamera = new(SendType.MoveToSkinShopCamera);
    public static readonly Message PlayerEnterSkinShop = new(SendType.PlayerEnterSkinShop);
    public static readonly Message PlayerExitSkinShop = new(SendType.PlayerExitSkinShop);
    public static readonly Message RefreshLevelFill = new(SendType.RefreshLevelFill);
    public static readonly Message<PlayerCollectState> PlayerCollectStateChange = new(SendType.PlayerCollectStateChange);

    /// <summary>
    /// Reads argument <paramref name="index"/> as <typeparamref name="T"/>, for handler shapes that are called with
    /// a raw argument array. A null passes for a reference type: the handler decides what a missing object means.
    /// </summary>
    public static bool TryRead<T>(object[] args, int index, out T value)
    {
        if (index < args.Length)
        {
            object? arg = args[index];
            if (arg is T typed)
            {
                value = typed;
                return true;
            }
            if (arg is null && default(T) is null)
            {
                value = default!;
                return true;
            }
        }
        value = default!;
        return false;
    }
}

/// <summary>
/// What every typed message shares: its id and the one policy for a message whose arguments do not match
/// (a wrong sender): it is logged once and its handlers are skipped, so one bad sender never stops the game.
/// </summary>
public abstract class MessageBase
{
    private bool reportedMalformed;

    protected MessageBase(SendType id)
    {
        Id = id;
        // After a reset of every singleton (a progress reset, a new test) the next malformed message is reported again.
        SingletonRegistry.Register(() => reportedMalformed = false);
    }

    public SendType Id { get; }

    /// <summary>Expected argument types, for the report of a malformed message.</summary>
    protected abstract string Shape { get; }

    protected void Malformed(object[] args)
    {
        if (reportedMalformed) return;
        reportedMalformed = true;
        Log.Error("Message " + Id + " ignored: expected (" + Shape + "), got (" + Describe(args) + ")");
    }

    private static string Describe(object[] args)
    {
        var parts = new string[args.Length];
        for (int i = 0; i < args.Length; i++) parts[i] = args[i]?.GetType().Name ?? "null";
        return string.Join(", ", parts);
    }

    protected static bool TryRead<T>(object[] args, int index, out T value) => Messages.TryRead(args, index, out value);

    protected static string Name<T>() => typeof(T).Name;

    /// <summary>
    /// One argument slot of a reused array: a value type is boxed once and rewritten in place on every send
    /// (receivers read it during the message), a reference is stored as it is.
    /// </summary>
    protected struct Slot<T>
    {
        private object? box;

        public object? Put(T value)
        {
            if (!typeof(T).IsValueType) return value;
            if (box == null) box = value;
            else Unsafe.As<byte, T>(ref Unsafe.As<RawBox>(box).Data) = value;
            return box;
        }

        // A boxed value's data starts where the first field of a class would, right after the type pointer.
        private sealed class RawBox
        {
            public byte Data;
        }
    }
}

/// <summary>A message without arguments.</summary>
public sealed class Message(SendType id) : MessageBase(id)
{
    protected override string Shape => "";

    public void Send() => Bus.SendMsg(Id, Bus.EmptyArgs);

    internal BroadcastCallBack Bind(Action handler) => _ => handler();
}

/// <summary>A message with one argument. Sends reuse one array and one box; a nested send of the same id gets its own.</summary>
public sealed class Message<T1>(SendType id) : MessageBase(id)
{
    private readonly object?[] args = new object?[1];
    private Slot<T1> slot1;
    private int sending;

    protected override string Shape => Name<T1>();

    public void Send(T1 a1)
    {
        if (sending > 0)
        {
            Bus.SendMsg(Id, new object[] { a1! });
            return;
        }
        sending++;
        try
        {
            args[0] = slot1.Put(a1);
            Bus.SendMsg(Id, args!);
        }
        finally
        {
            sending--;
            if (!typeof(T1).IsValueType) args[0] = null;
        }
    }

    internal BroadcastCallBack Bind(Action<T1> handler) => o =>
    {
        if (TryRead(o, 0, out T1 a1)) handler(a1);
        else Malformed(o);
    };

    /// <summary>For a handler that only needs to know the message came.</summary>
    internal static BroadcastCallBack Bind(Action handler) => _ => handler();
}

/// <summary>A message with two arguments.</summary>
public sealed class Message<T1, T2>(SendType id) : MessageBase(id)
{
    private readonly object?[] args = new object?[2];
    private Slot<T1> slot1;
    private Slot<T2> slot2;
    private int sending;

    protected override string Shape => Name<T1>() + ", " + Name<T2>();

    public void Send(T1 a1, T2 a2)
    {
        if (sending > 0)
        {
            Bus.SendMsg(Id, new object[] { a1!, a2! });
            return;
        }
        sending++;
        try
        {
            args[0] = slot1.Put(a1);
            args[1] = slot2.Put(a2);
            Bus.SendMsg(Id, args!);
        }
        finally
        {
            sending--;
            if (!typeof(T1).IsValueType) args[0] = null;
            if (!typeof(T2).IsValueType) args[1] = null;
        }
    }

    internal BroadcastCallBack Bind(Action<T1, T2> handler) => o =>
    {
        if (TryRead(o, 0, out T1 a1) && TryRead(o, 1, out T2 a2)) handler(a1, a2);
        else Malformed(o);
    };

    internal static BroadcastCallBack Bind(Action handler) => _ => handler();
}

/// <summary>A message with three arguments.</summary>
public sealed class Message<T1, T2, T3>(SendType id) : MessageBase(id)
{
    private readonly object?[] args = new object?[3];
    private Slot<T1> slot1;
    private Slot<T2> slot2;
    private Slot<T3> slot3;
    private int sending;

    protected override string Shape => Name<T1>() + ", " + Name<T2>() + ", " + Name<T3>();

    public void Send(T1 a1, T2 a2, T3 a3)
    {
        if (sending > 0)
        {
            Bus.SendMsg(Id, new object[] { a1!, a2!, a3! });
            return;
        }
        sending++;
        try
        {
            args[0] = slot1.Put(a1);
            args[1] = slot2.Put(a2);
            args[2] = slot3.Put(a3);
            Bus.SendMsg(Id, args!);
        }
        finally
        {
            sending--;
            if (!typeof(T1).IsValueType) args[0] = null;
            if (!typeof(T2).IsValueType) args[1] = null;
            if (!typeof(T3).IsValueType) args[2] = null;
        }
    }

    internal BroadcastCallBack Bind(Action<T1, T2, T3> handler) => o =>
    {
        if (TryRead(o, 0, out T1 a1) && TryRead(o, 1, out T2 a2) && TryRead(o, 2, out T3 a3)) handler(a1, a2, a3);
        else Malformed(o);
    };

    internal static BroadcastCallBack Bind(Action handler) => _ => handler();
}
