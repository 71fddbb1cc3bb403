namespace Sward.Game.Hosting;

using Sward.Engine.Core;
using Sward.Game.Content;
using Sward.Game.Core;

/// <summary>Where a host hands over to the game: registers the game's content and loads the first scene.</summary>
public static class GameEntry
{
    /// <summary>
    /// Set by the first frame when the game cannot be played (a table it needs is missing or damaged); the managers
    /// are then not booted, and the host ends the start with it. Null otherwise.
    /// </summary>
    public static UnplayableTableException? StartFailure { get; internal set; }

    /// <summary>Called once, before the first frame; the first frame then boots the managers.</summary>
    public static void Boot(World world)
    {
        StartFailure = null;
        // A boot is a fresh game: nothing a previous world in this process left in a game singleton may leak into it.
        // The bundle is left alone: it starts on its own and may already hold reports made before the boot.
        SingletonRegistry.ResetAll();
        world.MakeCurrent();
        ContentCatalog.Register(World.Assets, World.Scenes);
        World.Scenes.LoadScene(LaunchScene.Name);
    }
}
