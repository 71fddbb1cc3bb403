/*
 * Lists the phases of play; BattleMgr starts in Wait and StartBattle sets Game.
 */
namespace Sward.Game.Core;

public enum BattleState
{
    Wait = 0,
    Game = 1,
    Pause = 2,
    WaitRevive = 3,
    GameOver = 4,
}
