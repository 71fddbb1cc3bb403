using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>The boat where the character starts: its deck, gangway and the player and camera points.</summary>
public sealed class BoatMgr : Singleton<BoatMgr>
{
    public SceneObject? shopRootGO;

    public Transform? playerTR;

    public Transform? cameraTR;

    /// <summary>A sale's floating gold is shown at most this often, so a burst of five reads as one.</summary>
    private const float SellGoldInterval = 0.065f;

    private float lastSellGoldTime = float.NegativeInfinity;

    public void Init()
    {
        shopRootGO = WorldPool.TryTake("Shop", "ShopRoot");
        playerTR = shopRootGO?.Transform.Find("PlayerTR");
        cameraTR = shopRootGO?.Transform.Find("CameraPos");
        Send.RegisterMsg(SendType.TryCreateSellGold, OnTryCreateSellGold);
    }

    private void OnTryCreateSellGold(object[] args)
    {
        if (args.Length < 2 || args[0] is not WorldSellPoint point || args[1] is not int gold) return;
        float now = Engine.Core.World.Time.Time;
        if (now - lastSellGoldTime < SellGoldInterval) return;
        lastSellGoldTime = now;
        point.CreateSellGold(gold);
    }

    public void Update() { }
}
