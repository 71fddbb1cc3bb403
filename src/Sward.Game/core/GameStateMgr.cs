namespace Sward.Game.Core;

using Sward.Engine.Logging;
using Sward.Game.UI;

/// <summary>Switches the game's state and opens the window that belongs to it.</summary>
public sealed class GameStateMgr : Singleton<GameStateMgr>
{
    private static readonly int stateCount = Enum.GetValues<GameState>().Length;

    public GameState curState = GameState.None;
    public GameState preState = GameState.None;

    public void Init() { }

    public void Clear() { }

    /// <summary>Closes the windows of groups 0 to 4, then opens the new state's window. Switching to the current state runs again.</summary>
    public void SwitchState(GameState state)
    {
        preState = curState;
        curState = state;
        for (int group = 0; group < stateCount; group++) WindowMgr.Instance.CloseGroupWindow(group);
        switch (state)
        {
            case GameState.None:
                break;
            case GameState.Loading:
                WindowMgr.Instance.OpenWindow<LoadingWindow>();
                break;
            case GameState.Main:
                WindowMgr.Instance.OpenWindow<MainWindow>();
                BattleMgr.Instance.StartBattle();
                break;
            case GameState.Battle:
                WindowMgr.Instance.OpenWindow<BattleWindow>();
                break;
            case GameState.GameOver:
                WindowMgr.Instance.OpenWindow<GameOverWindow>();
                break;
            default:
                Log.Error("Undefined:" + state);
                break;
        }
    }
}
