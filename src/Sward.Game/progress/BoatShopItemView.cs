namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.World;

/// <summary>
/// A station the character can walk into: its trigger volume "UI", the point "PlayerPos" the character is put on
/// and the point "CameraPos" the camera goes to. Only the character (tag "Player") counts as entering.
/// </summary>
public abstract class BoatShopItemView
{
    public const string PlayerTag = "Player";

    protected readonly TriggerProxy? triggerProxy;
    protected readonly Transform? playerTR;
    protected readonly Transform? cameraTR;
    protected readonly Transform? UITR;

    protected BoatShopItemView(SceneObject itemGO, BoatShopType shopType)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        ShopType = shopType;
        playerTR = Trans.Find("PlayerPos");
        cameraTR = Trans.Find("CameraPos");
        UITR = Trans.Find("UI");
        if (UITR == null) return;
        triggerProxy = Util.AddMissingComponent<TriggerProxy>(UITR.SceneObject);
        Listen(triggerProxy);
    }

    public SceneObject ItemGO { get; }

    public Transform Trans { get; }

    public BoatShopType ShopType { get; }

    public Transform? CameraTR => cameraTR;

    public Transform? PlayerTR => playerTR;

    public virtual void SetData() => Util.SetExtenActive(ItemGO, IsCanShow());

    public virtual void ClearData() => Util.SetExtenActive(ItemGO, false);

    public virtual void Update() { }

    public abstract void PlayerEnter();

    public abstract void PlayerExit();

    public virtual bool IsCanShow() => true;

    public virtual void Show() => Util.SetExtenActive(ItemGO, true);

    public virtual void OnEnterAction(SceneObject obj)
    {
        if (obj.CompareTag(PlayerTag)) PlayerEnter();
    }

    public virtual void OnExitAction(SceneObject obj)
    {
        if (obj.CompareTag(PlayerTag)) PlayerExit();
    }

    protected void Listen(TriggerProxy proxy)
    {
        proxy.EnterAction += OnEnterAction;
        proxy.ExitAction += OnExitAction;
    }
}
