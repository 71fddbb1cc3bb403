using Sward.Engine.Logging;
using Sward.Game;

namespace Sward.Desktop.Hosting;

/// <summary>The game's frame loop with no window: a fixed number of 1/60 s frames as fast as they run.</summary>
internal static class HeadlessRun
{
    public const float FrameSeconds = 1f / 60f;

    public static int Run(GameSession session, int frames, ShutdownSignal shutdown, string? openWindow = null)
    {
        var world = session.World;
        GameEntry.Boot(world);
        for (int i = 0; i < frames; i++)
        {
            if (shutdown.RequestedBy is string signal)
            {
                world.Quit();
                Log.Info($"Headless run stopped by {signal} after {i} frames.");
                return 0;
            }
            world.RunFrame(FrameSeconds);
            // The first frame boots the managers, so a window opens after it.
            if (i == 0 && openWindow != null) WindowOpener.Open(openWindow);
        }
        world.Quit();
        Log.Info($"Headless run finished after {frames} frames.");
        return 0;
    }
}
