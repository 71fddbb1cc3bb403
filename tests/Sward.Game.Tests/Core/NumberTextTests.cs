/*
 * Checks that `NumberText` gives the plain decimal text of a number whether or not it was
 * prepared, negative numbers included, and that preparing a count makes repeated requests below it
 * return the same string object.
 */
namespace Sward.Game.Tests.Core;

using Sward.Game.Core;

public sealed class NumberTextTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1023, "1023")]
    [InlineData(1024, "1024")]
    [InlineData(15730, "15730")]
    [InlineData(-3, "-3")]
    public void TextsReadAsThePlainNumberBeforeAndAfterPreparing(int value, string text)
    {
        Assert.Equal(text, NumberText.Of(value));
        NumberText.Prepare(20_000);
        Assert.Equal(text, NumberText.Of(value));
    }

    [Fact]
    public void APreparedCountHandsOutTheSameTextEachTime()
    {
        NumberText.Prepare(5_000);
        Assert.Same(NumberText.Of(4_321), NumberText.Of(4_321));
        Assert.Same(NumberText.Of(17), NumberText.Of(17));
    }
}
