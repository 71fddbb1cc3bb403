using System.Globalization;

namespace Sward.Engine;

/// <summary>A colour with alpha, each channel from 0 to 1; shared by the scene's materials and the UI.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    /// <summary>Fully transparent black.</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>From 0..255 channels, as colour pickers and "#RRGGBBAA" texts give them.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Keeps this alpha and takes red, green and blue from <paramref name="rgb"/>.</summary>
    public Color WithRgb(Color rgb) => rgb with { A = A };

    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            from.R + (to.R - from.R) * t,
            from.G + (to.G - from.G) * t,
            from.B + (to.B - from.B) * t,
            from.A + (to.A - from.A) * t);
    }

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
