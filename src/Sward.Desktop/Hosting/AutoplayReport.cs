using Sward.Game.Hosting;

namespace Sward.Desktop.Hosting;

/// <summary>
/// What an autoplay run prints, with or without a window: a line for each level reached and for each of a fresh
/// player's first steps as they come, then each level's time, the group means and the total, and a closing line.
/// </summary>
internal static class AutoplayReport
{
    private const int ExitStuck = 1;

    public static void PrintLevels(Autoplay player, TextWriter output)
    {
        player.LevelReached += line =>
        {
            output.WriteLine(line);
            output.Flush();
        };
        player.FirstStepTaken += line =>
        {
            output.WriteLine(line);
            output.Flush();
        };
    }

    /// <summary>The closing line and the exit code: 1 with what the player saw when it got stuck.</summary>
    public static int PrintEnd(Autoplay player, TextWriter output)
    {
        foreach (var line in player.LevelTimeLines) output.WriteLine(line);
        if (player.IsStuck)
        {
            output.WriteLine(player.StuckReport);
            return ExitStuck;
        }
        output.WriteLine(player.DoneLine);
        return 0;
    }
}
