namespace Sward.Game.Core;

/// <summary>Holds whether play runs; the camera follows the player only in <see cref="BattleState.Game"/>.</summary>
public sealed class BattleMgr : Singleton<BattleMgr>
{
    public BattleState state = BattleState.Wait;

    public void Init() => InitMsg();

    public void InitMsg() { }

    public void Clear() => ClearMsg();

    public void ClearMsg() { }

    public void StartBattle() => state = BattleState.Game;
}
