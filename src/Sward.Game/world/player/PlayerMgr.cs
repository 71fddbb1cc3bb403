using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>Owns the one character view.</summary>
public sealed class PlayerMgr : Singleton<PlayerMgr>
{
    private PlayerItemView? itemView;
    private readonly Vector3 playerSpawnPos = new(0f, 0f, 5.5f);

    public PlayerItemView? ItemView => itemView;

    public Vector3 PlayerSpawnPos => playerSpawnPos;

    public void Init()
    {
        itemView = new PlayerItemView(new SceneObject("Player"));
        itemView.SetData(playerSpawnPos);
    }

    public void Update() { }
}
