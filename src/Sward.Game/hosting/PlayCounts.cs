namespace Sward.Game.Hosting;

/// <summary>What an autoplay run has done so far; the difference of two shows what was done between them.</summary>
public readonly record struct PlayCounts(int Travels, long GoldEarned, long ItemsCut)
{
    public static PlayCounts operator -(PlayCounts now, PlayCounts since) =>
        new(now.Travels - since.Travels, now.GoldEarned - since.GoldEarned, now.ItemsCut - since.ItemsCut);
}
