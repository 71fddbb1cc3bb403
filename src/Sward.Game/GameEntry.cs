using Sward.Engine.Core;

namespace Sward.Game;

/// <summary>Where a host hands over to the game: registers the game's content and loads the first scene.</summary>
public static class GameEntry
{
    /// <summary>Called once, with the world current, before the first frame.</summary>
    public static void Boot(World world)
    {
        world.MakeCurrent();
    }
}
