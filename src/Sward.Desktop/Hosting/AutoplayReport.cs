using Sward.Game;

namespace Sward.Desktop.Hosting;

/// <summary>
/// What an autoplay run prints, with or without a window: a line for each level reached and for each of a fresh
/// player's first steps as they come, then each level's time, the group means and the total, and a closing line.
/// </summary>
internal static class AutoplayReport
{
    private const int ExitStuck = 1;

    public static void PrintLevels(AutoPlayer player, TextWriter output)
    {
        player.LevelReached += (level, seconds, gold) =>
        {
            output.WriteLine(AutoPlayer.ReachedLine(level, seconds, gold));
            output.Flush();
        };
        player.FirstSteps.Taken += line =>
        {
            output.WriteLine(line);
            output.Flush();
        };
    }

    /// <summary>The closing line and the exit code: 1 with what the player saw when it got stuck.</summary>
    public static int PrintEnd(AutoPlayer player, TextWriter output)
    {
        foreach (var line in player.LevelTimes.Lines()) output.WriteLine(line);
        if (player.State == AutoplayState.Stuck)
        {
            output.WriteLine(player.StuckReport);
            return ExitStuck;
        }
        output.WriteLine(AutoPlayer.DoneLine(LevelMgr.Instance.UseLevel, player.GameSeconds));
        return 0;
    }
}
