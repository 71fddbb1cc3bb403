namespace Sward.Desktop.Window;

/// <summary>The window's first size: portrait 540 x 960, shrunk to fit a smaller monitor with room for its panels.</summary>
internal static class WindowSizing
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinimumWidth = 180;
    public const int MinimumHeight = 320;

    /// <summary>Share of the monitor the window may take, leaving space for task bars and title bars.</summary>
    private const float MonitorShare = 0.9f;

    /// <param name="monitorWidth">0 when the monitor is unknown.</param>
    public static (int Width, int Height) Initial(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (DefaultWidth, DefaultHeight);
        float fit = MathF.Min(1f, MathF.Min(monitorWidth * MonitorShare / DefaultWidth, monitorHeight * MonitorShare / DefaultHeight));
        int width = Math.Max(MinimumWidth, (int)(DefaultWidth * fit));
        int height = Math.Max(MinimumHeight, (int)(DefaultHeight * fit));
        return (width, height);
    }
}
