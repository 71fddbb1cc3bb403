namespace Sward.Game.World;

using System.Globalization;
using Sward.Game.Core;

/// <summary>
/// The machine's fill as the HUD is told it: the fill and its text ("12/60", or "73" under the basket and while a
/// load taken in under it is still over the capacity: "125/10" reads as a fault), kept once made. The carried count
/// moves through the same few values all game, and a cut must not
/// allocate.
/// </summary>
internal sealed class CapacityFillCache
{
    private readonly Dictionary<long, string> fillTexts = [];

    public (float Fill, string Text) Get(int count, int capacity, bool unlimited) =>
        ((float)count / capacity, unlimited || count > capacity ? NumberText.Of(count) : FillText(count, capacity));

    private string FillText(int count, int capacity)
    {
        long key = ((long)count << 32) | (uint)capacity;
        if (!fillTexts.TryGetValue(key, out var text))
        {
            text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, capacity);
            fillTexts.Add(key, text);
        }
        return text;
    }
}
