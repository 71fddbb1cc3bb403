/*
 * Holds a colour whose channels are not multiplied by alpha, and derives new colours from it
 * without changing it. Darker and Lighter are Mix towards Black and White, so they keep the alpha;
 * amounts outside 0..1 are not clamped.
 */
namespace Sward.AssetGen.Imaging;

/// <summary>A straight-alpha colour with channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        // The leading # is optional. FF8000 gives 1, about 0.502, 0 and full alpha; a pair such as
        // GG throws in Convert.ToInt32.
        var digits = hex.TrimStart('#');
        if (digits.Length is not (6 or 8))
            throw new ArgumentException($"Expected #RRGGBB or #RRGGBBAA, got '{hex}'.", nameof(hex));
        float Channel(int index) => Convert.ToInt32(digits.Substring(index * 2, 2), 16) / 255f;
        return new Color(Channel(0), Channel(1), Channel(2), digits.Length == 8 ? Channel(3) : 1f);
    }

    public static Color Grey(float level) => new(level, level, level);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Blends the colour channels towards <paramref name="other"/>, keeping this alpha.</summary>
    public Color Mix(Color other, float amount) => new(
        R + (other.R - R) * amount,
        G + (other.G - G) * amount,
        B + (other.B - B) * amount,
        A);

    /// <summary>
    /// An amount of 0.25 takes a channel of 0.8 to 0.6.
    /// </summary>
    public Color Darker(float amount) => Mix(Black, amount);

    public Color Lighter(float amount) => Mix(White, amount);
}
