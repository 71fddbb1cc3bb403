namespace Sward.Game;

/// <summary>Stand-in: gives the HUD the character's machine.</summary>
public sealed class PlayerMgr : Singleton<PlayerMgr>
{
    public PlayerItemView ItemView { get; } = new();
}
