using Raylib_cs;

namespace Sward.Desktop.Hosting;

/// <summary>
/// Tells the player why the game did not start: always on the standard error, and for a windowed start in a small
/// message window too (drawn with the window layer's built-in font, so no game asset is needed), which closes on a
/// key, a click, the close button or after <see cref="ShowSeconds"/>.
/// </summary>
internal static class StartFailureNotice
{
    public const int ShowSeconds = 15;
    private const int Width = 720;
    private const int Height = 220;
    private const int FontSize = 20;
    private const int Margin = 24;

    public static int Report(StartFailedException failure, bool windowed)
    {
        try
        {
            Console.Error.WriteLine("sward: " + failure.Message);
        }
        catch (IOException)
        {
            // Nowhere to tell on the console; the window still does.
        }
        if (windowed) ShowWindow(failure.Message);
        return failure.ExitCode;
    }

    private static void ShowWindow(string message)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Width, Height, "Sward");
            if (!Raylib.IsWindowReady()) return;
            Raylib.SetTargetFPS(30);
            var lines = Wrap(message, Width - 2 * Margin);
            double until = Raylib.GetTime() + ShowSeconds;
            while (!Raylib.WindowShouldClose() && Raylib.GetTime() < until
                   && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(40, 44, 52, 255));
                for (int i = 0; i < lines.Count; i++)
                    Raylib.DrawText(lines[i], Margin, Margin + i * (FontSize + 8), FontSize, Color.RayWhite);
                Raylib.DrawText("Press any key to close.", Margin, Height - Margin - FontSize, FontSize, Color.LightGray);
                Raylib.EndDrawing();
            }
            Raylib.CloseWindow();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No window layer: the console has said it.
        }
    }

    /// <summary>The message in lines that fit the window's width.</summary>
    private static List<string> Wrap(string message, int width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in message.Split(' '))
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
        return lines;
    }
}
