/*
 * Enters the Loading state, loads a scene in one call or across frames, then enters the state the
 * caller chose.
 */
namespace Sward.Game.Core;

using System.Collections;
using Sward.Engine.Core;

/// <summary>Loads a scene behind the loading window and switches to the next state when it is in.</summary>
public sealed class LoadSceneMgr : Singleton<LoadSceneMgr>
{
    public void Init() { }

    public void Clear() { }

    public void LoadScene(string sceneName, GameState nextState, bool syn)
    {
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        // StartRoutine runs the routine to its first wait, so a load already at 1 switches state
        // before LoadScene returns.
        if (syn) LoadSceneSyn(sceneName, nextState);
        else CoDelegator.StartRoutine(LoadSceneAsyn(sceneName, nextState));
    }

    private static void LoadSceneSyn(string sceneName, GameState nextState)
    {
        World.Scenes.LoadScene(sceneName);
        GameStateMgr.Instance.SwitchState(nextState);
    }

    private IEnumerator LoadSceneAsyn(string sceneName, GameState nextState)
    {
        var operation = World.Scenes.LoadSceneAsync(sceneName);
        // Reports progress once a frame and only below 1; completion shows as the state switch,
        // not as a final message.
        while (operation.Progress < 1f)
        {
            Messages.LoadingProgress.Send(operation.Progress);
            yield return null;
        }
        GameStateMgr.Instance.SwitchState(nextState);
    }
}
