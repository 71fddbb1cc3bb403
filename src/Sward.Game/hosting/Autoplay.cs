namespace Sward.Game.Hosting;

using Sward.Game.Autoplay;
using Sward.Game.Progress;

/// <summary>
/// The game playing itself through the touches and taps of a player, for a host to run before each frame and report:
/// a line for each level reached and one at the end.
/// </summary>
public sealed class Autoplay
{
    /// <summary>The last level there is, where a run without a level to stop at ends.</summary>
    public const int LastLevel = LevelMgr.MAX_WORLD_LEVEL;

    private readonly AutoPlayer player;

    /// <param name="untilLevel">The level at which the run ends; null plays to the last one.</param>
    /// <param name="playOn">Past the last level it plays on round the islands instead of ending.</param>
    public Autoplay(int? untilLevel = null, bool playOn = false)
    {
        player = new AutoPlayer(untilLevel ?? LastLevel, playOn: playOn);
        player.LevelReached += (level, seconds, gold) => LevelReached?.Invoke(AutoPlayer.ReachedLine(level, seconds, gold));
    }

    /// <summary>The line for each new level: <c>autoplay level=K reached game_s=T gold=G</c>.</summary>
    public event Action<string>? LevelReached;

    /// <summary>A line for each first step of a new player: the first sale, the first upgrade in reach and bought.</summary>
    public event Action<string>? FirstStepTaken
    {
        add => player.FirstSteps.Taken += value;
        remove => player.FirstSteps.Taken -= value;
    }

    /// <summary>The game time of each level, the means of each five and the total, for the end of a run.</summary>
    public IEnumerable<string> LevelTimeLines => player.LevelTimes.Lines();

    public bool IsPlaying => player.State == AutoplayState.Playing;

    /// <summary>Ten minutes of game time brought no gold, cut or level.</summary>
    public bool IsStuck => player.State == AutoplayState.Stuck;

    public string StateName => player.State.ToString();

    public double GameSeconds => player.GameSeconds;

    /// <summary>The level being played now.</summary>
    public static int Level => LevelMgr.Instance.UseLevel;

    /// <summary>What the player saw when it got stuck.</summary>
    public string StuckReport => player.StuckReport;

    /// <summary>The closing line of a run that ended well: <c>autoplay done level=N game_s=T</c>.</summary>
    public string DoneLine => AutoPlayer.DoneLine(Level, player.GameSeconds);

    public PlayCounts Counts => new(player.Tally.Travels, player.Tally.GoldEarned, player.Tally.ItemsCut);

    /// <summary>Call before each frame: the player looks at the game and touches or taps.</summary>
    public void BeforeFrame() => player.BeforeFrame();
}
