using Sward.Desktop.Rendering;

namespace Sward.Desktop.Tests.Rendering;

/// <summary>The solid pass goes from the top layer of the world down, so the depth test drops what lies beneath.</summary>
public sealed class SolidDrawTests
{
    [Fact]
    public void Higher_draws_go_first_and_draws_of_one_height_keep_the_order_they_were_collected_in()
    {
        // The layers of an island as collected: the sea first (it exists from the start), then what stands on it.
        (string Name, float Height)[] collected =
            [("sea", -0.6f), ("character", 1f), ("lawn", -0.18f), ("shallows", -0.6f), ("grass a", 0f), ("rim", -0.39f), ("grass b", 0f)];
        var draws = new List<SolidDraw>();
        for (int i = 0; i < collected.Length; i++) draws.Add(new SolidDraw(collected[i].Height, i, null, null, null));

        draws.Sort(SolidDraw.TopFirst.Instance);

        string[] expected = ["character", "grass a", "grass b", "lawn", "rim", "sea", "shallows"];
        Assert.Equal(expected, draws.Select(d => collected[d.Order].Name));
    }
}
