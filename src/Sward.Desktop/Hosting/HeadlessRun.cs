using Sward.Engine.Logging;
using Sward.Game.Hosting;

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
            if (i > 0) continue;
            StartCheck.ThrowIfFailed();
            // The first frame boots the managers, so a window opens after it.
            if (openWindow != null) WindowOpener.Open(openWindow);
        }
        world.Quit();
        Log.Info($"Headless run finished after {frames} frames.");
        return 0;
    }

    /// <summary>
    /// The game playing itself until <paramref name="untilLevel"/> (null: the last) is reached (or <paramref name="frames"/> have run):
    /// a line for each level reached and one at the end; exit code 1 with what it saw when it got stuck.
    /// </summary>
    public static int RunAutoplay(GameSession session, int? untilLevel, int? frames, ShutdownSignal shutdown, TextWriter output)
    {
        var world = session.World;
        GameEntry.Boot(world);
        var player = new Autoplay(untilLevel);
        AutoplayReport.PrintLevels(player, output);
        for (long i = 0; frames == null || i < frames; i++)
        {
            if (shutdown.RequestedBy is string signal)
            {
                Log.Info($"Autoplay stopped by {signal} after {player.GameSeconds:F0} s of game time.");
                break;
            }
            player.BeforeFrame();
            if (!player.IsPlaying) break;
            world.RunFrame(FrameSeconds);
            if (i == 0) StartCheck.ThrowIfFailed();
        }
        world.Quit();
        return AutoplayReport.PrintEnd(player, output);
    }
}
