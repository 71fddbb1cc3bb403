/*
 * Checks the warnings of both passes: short rows and tables without rows in the first, keys that
 * are no number in the second. Parsed rows and RefProbe tables stay local to the tests, so no
 * registry has to be cleared.
 */
namespace Sward.Game.Tests.Data;

using Sward.Engine.Logging;
using Sward.Game.Data;

/// <summary>Rows that are lost or made up while loading a table are named with their file and line.</summary>
public sealed class TableWarningTests : GameTestBase
{
    [Theory]
    [InlineData("Id|Ratio|Flag", "1|0.5", "ParseTable too few columns (2 of 3), missing cells read as empty, name:probe, line:3")]
    [InlineData("Id|Ratio", "", "ParseTable no rows, name:probe")]
    public void TheFirstPassWarnsAboutShortRowsAndEmptyTables(string header, string row, string warning)
    {
        // An empty row text adds only an empty line, which is dropped, so the table has a header
        // and no rows.
        var rows = D2TableMgr.LoadTableByText("probe", TableText.Of(header, row), 2, 3);

        Assert.True(Captured.Contains(warning, LogLevel.Warning), string.Join("\n", Captured.Messages()));
        // The rows kept are the same as without the warning.
        Assert.Equal(row.Length == 0 ? 0 : 1, rows.Count);
    }

    [Fact]
    public void AKeyThatIsNoNumberStillLandsOnZeroButIsNamed()
    {
        var table = new Dictionary<int, RefProbe>();
        // Both rows end under key 0, and the later one wins, so 0.5 replaces 0.25.
        D2TableMgr.LoadByTable(table, D2TableMgr.LoadTableByText("probe", TableText.Of("Id|Ratio", "0|0.25", "x7|0.5"), 2, 3));

        Assert.Equal(0.5f, table[0].Ratio);
        Assert.True(Captured.Contains("probe表第4行 key Id:'x7' is not a number, the row is stored under key 0", LogLevel.Warning),
            string.Join("\n", Captured.Messages()));
    }

    [Fact]
    public void AWellFormedTableWarnsAboutNothing()
    {
        var table = new Dictionary<int, RefProbe>();
        // The row keyed -2 shows that a negative key counts as a number and raises no warning.
        D2TableMgr.LoadByTable(table, D2TableMgr.LoadTableByText("probe", TableText.Of("Id|Ratio", "1|0.25", "-2|0.5"), 2, 3));

        Assert.Equal(2, table.Count);
        Assert.Empty(Captured.Messages(LogLevel.Warning));
    }
}
