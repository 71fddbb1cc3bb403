using Raylib_cs;

namespace Sward.Desktop.Window;

/// <summary>
/// A plain message in the window for when the game cannot go on: drawn with the library's built-in font, so it
/// works even when the game's own fonts or assets are what failed. Opens a small window of its own if none is open.
/// </summary>
internal static class MessageScreen
{
    private const int FontSize = 20;
    private const int Margin = 24;

    /// <summary>Shows the lines until the player closes the window or presses a key or button.</summary>
    public static void Show(string title, IReadOnlyList<string> lines)
    {
        bool ownWindow = !Raylib.IsWindowReady();
        if (ownWindow)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitWindow(720, 260, GameWindow.Title);
            // No display (a server, a broken driver): the console already has the message.
            if (!Raylib.IsWindowReady()) return;
        }
        Raylib.SetTargetFPS(30);
        Raylib.EnableCursor();
        while (!Raylib.WindowShouldClose() && !Dismissed())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(40, 34, 38, 255));
            int y = Margin;
            Raylib.DrawText(title, Margin, y, FontSize + 8, new Color(255, 226, 110, 255));
            y += FontSize + 8 + Margin / 2;
            foreach (string line in lines)
            {
                Raylib.DrawText(line, Margin, y, FontSize, Color.RayWhite);
                y += FontSize + 8;
            }
            Raylib.DrawText("Press any key to close.", Margin, Raylib.GetScreenHeight() - Margin - FontSize, FontSize, Color.Gray);
            Raylib.EndDrawing();
        }
        if (ownWindow) Raylib.CloseWindow();
    }

    private static bool Dismissed() =>
        Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right);
}
