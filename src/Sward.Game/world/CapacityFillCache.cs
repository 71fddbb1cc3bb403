using System.Globalization;

namespace Sward.Game;

/// <summary>
/// The machine's fill as the HUD is told it: the fill boxed once and its text ("12/60", or "73" under the
/// basket), kept once made. The carried count moves through the same few values all game, and a cut must not
/// allocate.
/// </summary>
internal sealed class CapacityFillCache
{
    private readonly Dictionary<long, (object Fill, string Text)> entries = [];

    public (object Fill, string Text) Get(int count, int capacity, bool unlimited)
    {
        long key = ((long)count << 33) | ((long)(uint)capacity << 1) | (unlimited ? 1L : 0L);
        if (!entries.TryGetValue(key, out var entry))
        {
            string text = unlimited
                ? count.ToString(CultureInfo.InvariantCulture)
                : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, capacity);
            entry = ((float)count / capacity, text);
            entries.Add(key, entry);
        }
        return entry;
    }
}
