namespace Sward.Game.Core;

using System.Globalization;
using Sward.Engine;

/// <summary>Colours written as in HTML: #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a basic colour name.</summary>
internal static class HtmlColor
{
    private static readonly Dictionary<string, uint> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000, ["white"] = 0xFFFFFF, ["red"] = 0xFF0000, ["lime"] = 0x00FF00, ["blue"] = 0x0000FF,
        ["yellow"] = 0xFFFF00, ["cyan"] = 0x00FFFF, ["aqua"] = 0x00FFFF, ["magenta"] = 0xFF00FF, ["fuchsia"] = 0xFF00FF,
        ["silver"] = 0xC0C0C0, ["gray"] = 0x808080, ["grey"] = 0x808080, ["maroon"] = 0x800000, ["olive"] = 0x808000,
        ["green"] = 0x008000, ["purple"] = 0x800080, ["teal"] = 0x008080, ["navy"] = 0x000080, ["orange"] = 0xFFA500,
        ["brown"] = 0xA52A2A, ["darkblue"] = 0x00008B, ["lightblue"] = 0xADD8E6,
    };

    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(text)) return false;
        // The engine's parser also takes digits without '#', which HTML does not.
        if (text[0] == '#') return text.Length > 1 && text[1] != '#' && Color.TryParseHex(text.AsSpan(1), out color);
        if (!named.TryGetValue(text, out uint rgb)) return false;
        color = new Color(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
        return true;
    }

    /// <summary>Six upper-case hex digits RRGGBB, without # and alpha.</summary>
    public static string ToRgbHex(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}");

    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
