namespace Sward.Game.Core;

using System.Globalization;

/// <summary>
/// The texts of whole numbers, each made once: the prices floating over a sale repeat the same few values many
/// times a minute, and the count under the basket climbs through every value up to what the island holds.
/// </summary>
public static class NumberText
{
    private static string?[] texts = new string?[1024];

    public static string Of(int value) =>
        value >= 0 && value < texts.Length
            ? texts[value] ??= Make(value)
            : Make(value);

    /// <summary>Makes the texts of 0 to <paramref name="upTo"/> now, while loading, so play can count that far without making any.</summary>
    public static void Prepare(int upTo)
    {
        if (upTo >= texts.Length) Array.Resize(ref texts, upTo + 1);
        for (int i = 0; i <= upTo; i++) texts[i] ??= Make(i);
    }

    private static string Make(int value) => value.ToString(CultureInfo.InvariantCulture);
}
