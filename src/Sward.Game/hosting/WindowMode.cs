namespace Sward.Game.Hosting;

/// <summary>How the game wants its window shown.</summary>
public enum WindowMode
{
    Windowed,
    /// <summary>A borderless window over the whole monitor.</summary>
    FullScreen,
}
