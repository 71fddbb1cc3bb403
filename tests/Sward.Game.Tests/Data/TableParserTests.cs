namespace Sward.Game.Tests.Data;

using Sward.Engine.Assets;
using Sward.Engine.Logging;
using Sward.Game.Data;

/// <summary>The first pass: lines, header, rows keyed by their raw first cell, and its diagnostics.</summary>
public sealed class TableParserTests : GameTestBase
{
    /// <summary>
    /// The result is ordered, so tests can compare its keys with the order of rows in the file.
    /// </summary>
    private static OrderedDictionary<string, Dictionary<string, string>> Parse(string text) => D2TableMgr.LoadTableByText("t", text, 2, 3);

    [Fact]
    public void RowsMapEveryHeaderColumnToItsTrimmedCellInFileOrder()
    {
        var rows = Parse(TableText.Of(" Id | Name |Count", "2| b |7", "1|a|5"));

        Assert.Equal(["2", "1"], rows.Keys);
        Assert.Equal(new Dictionary<string, string> { ["Id"] = "2", ["Name"] = "b", ["Count"] = "7" }, rows["2"]);
        Assert.Equal("a", rows["1"]["Name"]);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void WindowsLineEndsAreTrimmedAndALoneCarriageReturnIsABlankLineThatKeepsItsNumber()
    {
        var rows = Parse("free\r\nId\tName\r\n1\tx\r\n\r\nlonely\r\n");

        Assert.Equal("x", rows["1"]["Name"]);
        Assert.True(Captured.Contains("这是一个空行,表:t , 行:5", LogLevel.Error));
    }

    [Fact]
    public void ConsecutiveLineFeedsDoNotMakeALine()
    {
        // Empty pieces are dropped before lines are numbered: free is 1, the header 2 and lonely
        // 3, although lonely is the sixth line of the text.
        var rows = Parse("free\n\nId\tName\n\n\nlonely\n1\tx");

        Assert.Equal(["1"], rows.Keys);
        Assert.True(Captured.Contains("这是一个空行,表:t , 行:3", LogLevel.Error));
    }

    [Fact]
    public void AShortRowGetsEmptyTextsAndCellsBeyondTheHeaderAreIgnored()
    {
        var rows = Parse(TableText.Of("Id|Name|Count", "1|a", "2|b|3|extra"));

        Assert.Equal("", rows["1"]["Count"]);
        // The row keeps one entry per header column, so the fourth cell is gone.
        Assert.Equal(3, rows["2"].Count);
        Assert.Equal("3", rows["2"]["Count"]);
    }

    [Fact]
    public void ASingleCellRowUnderAWiderHeaderIsReportedAndSkippedButASingleColumnTableReadsIt()
    {
        // One cell under a wider header is treated as a blank line. With a one-column header the
        // same shape is a complete row.
        var wide = Parse(TableText.Of("Id|Name", "1|a", "lonely", "3|c"));
        Assert.Equal(["1", "3"], wide.Keys);
        Assert.True(Captured.Contains("这是一个空行,表:t , 行:4", LogLevel.Error));

        Captured.Clear();
        var narrow = Parse(TableText.Of("Id", "7"));
        Assert.Equal(["7"], narrow.Keys);
        Assert.Empty(Captured.Lines);
    }

    [Fact]
    public void ADuplicateFirstCellKeepsTheFirstRowAndLogsTableKeyAndLine()
    {
        // Lines are counted from the free text: header 2, first row 3, duplicate 4.
        var rows = Parse(TableText.Of("Id|Name", "1|first", "1|second"));

        Assert.Equal("first", Assert.Single(rows).Value["Name"]);
        var error = Assert.Single(Captured.Messages(LogLevel.Error));
        Assert.Contains("name:t", error);
        Assert.Contains("key:1", error);
        Assert.Contains("line:4", error);
    }

    [Fact]
    public void TheFirstCellIsTheRawTextSoPaddedKeysAreDistinctRows()
    {
        var rows = Parse(TableText.Of("Id|Name", "1|a", " 1|b"));
        // The row key keeps its leading space while the Id cell inside the row is trimmed.
        Assert.Equal(["1", " 1"], rows.Keys);
        Assert.Equal("1", rows[" 1"]["Id"]);
    }

    [Fact]
    public void ADuplicateColumnNameTakesTheLaterCell()
    {
        var rows = Parse(TableText.Of("Id|Name|Name", "1|a|b"));
        // Cells are stored under their column name, so the second Name replaces the first.
        Assert.Equal("b", rows["1"]["Name"]);
    }

    [Fact]
    public void ABlankHeaderLineEndsThePassAtTheFirstRow()
    {
        var rows = Parse("free\n \t \n1\ta\n2\tb\n");

        Assert.Empty(rows);
        Assert.Equal(["ParseTable fieldCnt null(fieldLine: 2), name: t"], Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheFreeTextLineIsNeverReadAndALaterHeaderLineIsOnlyARow()
    {
        var rows = D2TableMgr.LoadTableByText("t", "A\tB\nId\tName\n1\tx\nId\tName\n", 2, 3);
        Assert.Equal(["1", "Id"], rows.Keys);
        Assert.Equal("x", rows["1"]["Name"]);
    }

    /// <summary>
    /// Line feeds alone make no lines at all, and a lone free-text line ends before the header.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\n\n\n")]
    [InlineData("only free text")]
    public void TextWithoutRowsGivesAnEmptyTable(string text) => Assert.Empty(Parse(text));

    [Fact]
    public void AnAbsentAssetGivesAnEmptyTableAndAnAssetIsNamedByItsFile()
    {
        Assert.Empty(D2TableMgr.LoadTable(null, 2, 3));

        D2TableMgr.LoadTable(new TextAsset("shoppet", "free\nId\tName\nlonely\n"), 2, 3);
        Assert.True(Captured.Contains("这是一个空行,表:shoppet , 行:3"));
    }

    [Fact]
    public void RandomBytesAndAHugeLineDoNotBreakEitherPass()
    {
        // The fixed seed gives the same 50 texts in each run. These rounds assert nothing, since
        // an exception from either pass is what would fail the test.
        var random = new Random(1234);
        for (int round = 0; round < 50; round++)
        {
            var bytes = new byte[random.Next(0, 4000)];
            random.NextBytes(bytes);
            // Bias towards the separators so that headers and rows actually form.
            for (int i = 0; i < bytes.Length; i++)
                if (bytes[i] % 7 == 0) bytes[i] = (byte)(i % 3 == 0 ? '\n' : '\t');
            var rows = Parse(System.Text.Encoding.UTF8.GetString(bytes));
            D2TableMgr.LoadByTable(RefShopPet.cacheMap, rows);
        }

        // One row with a cell of 2,000,000 characters and 100,000 more cells than the header
        // names. The long cell must come through whole.
        string huge = "free\nShopPetID\tDes\n1\t" + new string('x', 2_000_000) + "\t" + string.Join('\t', Enumerable.Repeat("9", 100_000)) + "\n";
        var hugeRows = Parse(huge);
        D2TableMgr.LoadByTable(RefShopPet.cacheMap, hugeRows);
        Assert.Equal(2_000_000, hugeRows["1"]["Des"].Length);
        TableText.ClearRegistries();
    }
}
