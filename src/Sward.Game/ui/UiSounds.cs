namespace Sward.Game.UI;

/// <summary>The sound clips of rewards and refusals under "Sound/".</summary>
public static class UiSounds
{
    /// <summary>A star lights on the level bar.</summary>
    public const string Star = "star";

    /// <summary>The first star opens the next level: brighter and longer than a star.</summary>
    public const string LevelOpen = "level";

    /// <summary>A bought upgrade.</summary>
    public const string Upgrade = "upgrade";

    /// <summary>A tap on something that cannot act: soft and dull, so it answers without scolding.</summary>
    public const string Denied = "denied";
}
