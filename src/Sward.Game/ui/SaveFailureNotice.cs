namespace Sward.Game.UI;

using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Game.Core;

/// <summary>
/// Tells the player once per run, with a tip, that progress cannot be saved (a full disk, a locked or read-only
/// file). The game plays on; the store keeps the changes and keeps trying.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const string Message = "Progress cannot be saved right now. Keep playing; the game keeps trying.";

    private bool told;

    protected override void OnUpdate()
    {
        if (told || !World.Preferences.IsFailing) return;
        // Only once the windows exist, so a store failing at start is told when the first screen is up.
        if (GameStateMgr.Instance.curState is GameState.None or GameState.Loading) return;
        told = true;
        WindowMgr.Instance.OpenWindow<TipWindow>();
        TipWindow.Instance?.SetData(Message);
    }
}
