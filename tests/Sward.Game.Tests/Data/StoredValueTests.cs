/*
 * Checks the typed wrappers around a single stored preference. Setting Value writes to LocalSave
 * at once, Load and Read take the stored value, and Cache changes only the value in memory.
 */
namespace Sward.Game.Tests.Data;

using Sward.Engine.Core;
using Sward.Game.Data;

public sealed class StoredValueTests : GameTestBase
{
    [Fact]
    public void AValueStartsAtItsDefaultIsStoredAtOnceAndLoadsBack()
    {
        var level = new StoredInt("LogLevel", 1);
        Assert.Equal(1, level.Value);
        Assert.Equal(1, level.Load());

        level.Value = 7;
        Assert.Equal(7, LocalSave.GetInt("LogLevel", 0));
        // The new value can be read back at once, yet it still counts as a pending change.
        Assert.True(World.Preferences.HasPendingChanges);
        Assert.Equal(7, new StoredInt("LogLevel", 1).Load());
    }

    [Fact]
    public void EachKindKeepsTheStoredFormat()
    {
        new StoredBool("MAP_FREE", true).Value = false;
        new StoredString("name", "").Value = "x";
        new StoredLong("Level_2_LevelRefreshTime", 0).Value = 1_700_000_000_123L;

        // A bool is stored as an integer, and the fallback of 5 proves that the 0 was really
        // written.
        Assert.Equal(0, LocalSave.GetInt("MAP_FREE", 5));
        Assert.Equal("x", LocalSave.GetString("name", ""));
        Assert.Equal("1700000000123", LocalSave.GetString("Level_2_LevelRefreshTime", ""));
        Assert.Equal(1_700_000_000_123L, new StoredLong("Level_2_LevelRefreshTime", 0).Load());
    }

    /// <summary>
    /// The last text is a number beyond the range of a long, so overflow gives the default too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("99999999999999999999")]
    public void TextThatIsNoNumberReadsAsTheDefault(string text)
    {
        LocalSave.SetString("t", text);
        Assert.Equal(-1L, new StoredLong("t", -1).Read());
    }

    [Fact]
    public void CacheChangesTheValueWithoutStoringIt()
    {
        var level = new StoredInt("USE_LEVEL", 1);
        LocalSave.SetInt("USE_LEVEL", 40);
        // The stored 40 is clamped to 35 in memory only.
        level.Cache(Math.Clamp(level.Read(), 1, 35));
        Assert.Equal(35, level.Value);
        Assert.Equal(40, LocalSave.GetInt("USE_LEVEL", 0));
    }
}
