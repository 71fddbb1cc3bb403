using System.Globalization;

namespace Sward.Game;

/// <summary>
/// The machine's fill texts ("12/60", or "73" under the basket), kept once made: the carried count moves through
/// the same few values all game, and a cut must not build a new text.
/// </summary>
internal sealed class FillTextCache
{
    private readonly Dictionary<long, string> texts = [];

    public string Count(int count) => Get(count, -1);

    public string CountOf(int count, int capacity) => Get(count, capacity);

    private string Get(int count, int capacity)
    {
        long key = ((long)count << 32) | (uint)capacity;
        if (!texts.TryGetValue(key, out var text))
        {
            text = capacity < 0
                ? count.ToString(CultureInfo.InvariantCulture)
                : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, capacity);
            texts.Add(key, text);
        }
        return text;
    }
}
