using Raylib_cs;

namespace Sward.Desktop.Window;

/// <summary>
/// A plain message in the window for when the game cannot go on or cannot start: drawn with the library's built-in
/// font, so it works even when the game's own fonts or assets are what failed. Opens a small window of its own if
/// none is open; closes on a key, a click, the close button or after <see cref="ShowSeconds"/>.
/// </summary>
internal static class MessageScreen
{
    public const int ShowSeconds = 30;
    private const int Width = 720;
    private const int Height = 260;
    private const int FontSize = 20;
    private const int TitleSize = 28;
    private const int Margin = 24;

    public static void Show(string title, IReadOnlyList<string> paragraphs)
    {
        try
        {
            bool ownWindow = !Raylib.IsWindowReady();
            if (ownWindow)
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Error);
                Raylib.InitWindow(Width, Height, GameWindow.Title);
                // No display (a server, a broken driver): the console already has the message.
                if (!Raylib.IsWindowReady()) return;
            }
            Raylib.SetTargetFPS(30);
            Raylib.EnableCursor();
            var lines = new List<string>();
            foreach (string paragraph in paragraphs) Wrap(paragraph, Raylib.GetScreenWidth() - 2 * Margin, lines);
            double until = Raylib.GetTime() + ShowSeconds;
            while (!Raylib.WindowShouldClose() && Raylib.GetTime() < until && !Dismissed())
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(40, 34, 38, 255));
                Raylib.DrawText(title, Margin, Margin, TitleSize, new Color(255, 226, 110, 255));
                int y = Margin + TitleSize + Margin / 2;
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
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No window layer: the console has said it.
        }
    }

    private static bool Dismissed() =>
        Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right);

    /// <summary>Adds <paramref name="text"/> to <paramref name="lines"/> in lines that fit <paramref name="width"/>.</summary>
    private static void Wrap(string text, int width, List<string> lines)
    {
        string line = "";
        foreach (string word in text.Split(' '))
        {
            string next = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureText(next, FontSize) > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = next;
        }
        if (line.Length > 0) lines.Add(line);
    }
}
