namespace Sward.Game.Data;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Game.Content;
using Sward.Game.Core;

/// <summary>
/// Clears everything the player has (every stored key and save file) and starts the game over at level 1 in the
/// same run, as a fresh install would: every object and manager of the running game goes, then the first scene
/// boots new ones.
/// </summary>
public static class ProgressReset
{
    public static void ResetAndRestart()
    {
        Log.Info("Resetting all progress and restarting the game.");
        LocalSave.DeleteAll();
        World.Preferences.Commit();
        // Destroyed now, while the managers they talk to in their last calls still exist.
        var roots = new List<SceneObject>(World.Scenes.AllRoots());
        foreach (var root in roots) SceneObject.DestroyImmediate(root);
        SingletonRegistry.ResetAll();
        World.Scenes.LoadScene(LaunchScene.Name);
    }
}
