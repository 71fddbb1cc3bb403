using System.Globalization;

namespace Sward.Engine.UI;

/// <summary>A colour with straight (not premultiplied) alpha; each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f, 1f);

    public static Color Clear => new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Keeps this alpha and takes red, green and blue from <paramref name="rgb"/>.</summary>
    public Color WithRgb(Color rgb) => rgb with { A = A };

    /// <summary>Parses #RGB, #RGBA, #RRGGBB or #RRGGBBAA (the # is optional); alpha defaults to opaque.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length > 0 && text[0] == '#') text = text[1..];
        bool shortForm = text.Length is 3 or 4;
        if (!shortForm && text.Length is not (6 or 8)) return false;
        int digits = shortForm ? 1 : 2;
        int channels = text.Length / digits;
        Span<float> values = [0f, 0f, 0f, 1f];
        for (int i = 0; i < channels; i++)
        {
            if (!int.TryParse(text.Slice(i * digits, digits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int v))
                return false;
            values[i] = (shortForm ? v * 17 : v) / 255f;
        }
        color = new Color(values[0], values[1], values[2], values[3]);
        return true;
    }
}
