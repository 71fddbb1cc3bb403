namespace Sward.Engine.UI;

/// <summary>
/// Splits a text with colour tags into runs: <c>&lt;color=#RRGGBB&gt;</c> or <c>&lt;color=#RRGGBBAA&gt;</c> (also the
/// short #RGB and #RGBA forms) up to the matching <c>&lt;/color&gt;</c>; tags nest. Anything else between angle
/// brackets, a colour tag with a bad value and a closing tag with nothing open are shown as they are written.
/// A colour left open runs to the end.
/// </summary>
public static class RichText
{
    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";

    [ThreadStatic] private static List<Color>? openColors;

    /// <summary>Fills <paramref name="runs"/> (cleared first) with the runs of <paramref name="source"/>; empty runs are left out.</summary>
    public static void Parse(string source, List<TextRun> runs)
    {
        runs.Clear();
        var open = openColors ??= [];
        open.Clear();
        int segmentStart = 0;
        int i = source.IndexOf('<');
        while (i >= 0)
        {
            int next = i + 1;
            if (TryReadOpenTag(source, i, out var color, out int end))
            {
                AddRun(source, segmentStart, i, open, runs);
                open.Add(color);
                segmentStart = next = end;
            }
            else if (open.Count > 0 && source.AsSpan(i).StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
            {
                AddRun(source, segmentStart, i, open, runs);
                open.RemoveAt(open.Count - 1);
                segmentStart = next = i + CloseTag.Length;
            }
            i = next < source.Length ? source.IndexOf('<', next) : -1;
        }
        AddRun(source, segmentStart, source.Length, open, runs);
    }

    private static bool TryReadOpenTag(string source, int start, out Color color, out int end)
    {
        color = default;
        end = start;
        if (!source.AsSpan(start).StartsWith(OpenTag, StringComparison.OrdinalIgnoreCase)) return false;
        int valueStart = start + OpenTag.Length;
        int close = source.IndexOf('>', valueStart);
        if (close < 0) return false;
        var value = source.AsSpan(valueStart, close - valueStart);
        if (value.Length == 0 || value[0] != '#' || !Color.TryParseHex(value, out color)) return false;
        end = close + 1;
        return true;
    }

    private static void AddRun(string source, int start, int end, List<Color> open, List<TextRun> runs)
    {
        if (end <= start) return;
        Color? color = open.Count > 0 ? open[^1] : null;
        runs.Add(new TextRun(source.AsMemory(start, end - start), color));
    }
}
