namespace Sward.Desktop.Window;

/// <summary>How much of the window the player can see, which decides how many frames it is worth.</summary>
internal enum WindowPresence
{
    Focused,
    Unfocused,
    Minimized,
}

/// <summary>
/// Frames a second by the window's presence: the asked-for rate while it has the focus (fewer with the battery
/// saver), a few while another window has it (the game and its sound go on), none while minimized (the loop
/// sleeps). The game's timers run on frame seconds, so a lower rate shows the same game in fewer pictures.
/// </summary>
internal static class FrameCap
{
    public const int Unfocused = 10;
    public const int BatterySaver = 30;

    /// <returns>The frame-rate cap; 0 when no frame should be drawn at all.</returns>
    public static int For(WindowPresence presence, bool batterySaver, int requested) => presence switch
    {
        WindowPresence.Minimized => 0,
        WindowPresence.Unfocused => Math.Min(requested, Unfocused),
        _ => batterySaver ? Math.Min(requested, BatterySaver) : requested,
    };
}
