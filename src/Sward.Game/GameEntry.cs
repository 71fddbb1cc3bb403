using Sward.Engine.Core;
using Sward.Game.Content;

namespace Sward.Game;

/// <summary>Where a host hands over to the game: registers the game's content and loads the first scene.</summary>
public static class GameEntry
{
    /// <summary>Called once, before the first frame; the first frame then boots the managers.</summary>
    public static void Boot(World world)
    {
        world.MakeCurrent();
        ContentCatalog.Register(World.Assets, World.Scenes);
        World.Scenes.LoadScene(LaunchScene.Name);
    }
}
