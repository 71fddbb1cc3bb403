using System.Globalization;

namespace Sward.Game;

/// <summary>
/// The texts of small whole numbers, each made once: the prices floating over a sale repeat the same few values
/// many times a minute.
/// </summary>
public static class NumberText
{
    private static readonly string?[] texts = new string?[1024];

    public static string Of(int value) =>
        value >= 0 && value < texts.Length
            ? texts[value] ??= value.ToString(CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);
}
