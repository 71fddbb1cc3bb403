using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>The boat where the character starts: its deck, gangway and the player and camera points.</summary>
public sealed class BoatMgr : Singleton<BoatMgr>
{
    public SceneObject? shopRootGO;

    public Transform? playerTR;

    public Transform? cameraTR;

    public void Init()
    {
        shopRootGO = ObjectPool.Instance.Get("Shop", "ShopRoot", ObjectPool.Instance.PoolTrans, false);
        playerTR = shopRootGO.Transform.Find("PlayerTR");
        cameraTR = shopRootGO.Transform.Find("CameraPos");
    }

    public void Update() { }
}
