/*
 * Takes table texts through both passes: LoadTableByText cuts the text into string cells, and
 * LoadByTable turns the parsed rows into row objects stored under their number key. Load does this
 * for the game's static registries, which are therefore cleared before and after each test.
 * LoadProbe uses a table of its own to reach the float, bool and list readers, and the two
 * ParseValue theories call the converter directly. Messages are checked along with values, because
 * many bad cells give a default and only the log shows it.
 */
namespace Sward.Game.Tests.Data;

using Sward.Engine.Logging;
using Sward.Game.Data;

/// <summary>The second pass and the cell readers, through the game's row classes and a probe row.</summary>
public sealed class TableRowTests : GameTestBase
{
    /// <summary>
    /// PetUnlockType stands last so that a test can cut it off and leave the other ten columns in
    /// place.
    /// </summary>
    private const string PetHeader = "ShopPetID|Des|BaseCost|AddCost|AttributeType|BaseValue|AddValue|MaxLevel|UnlockLevel|UnlockAD|PetUnlockType";

    public TableRowTests() => TableText.ClearRegistries();

    public override void Dispose()
    {
        TableText.ClearRegistries();
        base.Dispose();
    }

    private static void Load<TValue>(Dictionary<int, TValue> table, string name, params string[] lines) where TValue : RefBase, new() =>
        D2TableMgr.LoadByTable(table, D2TableMgr.LoadTableByText(name, TableText.Of(lines), 2, 3));

    [Fact]
    public void EveryColumnOfARowIsReadIntoItsField()
    {
        // The lower-case capacity also shows that enum names match in any case.
        Load(RefShopPet.cacheMap, "shoppet", PetHeader, "4|Dog|100|50|capacity|3|2|10|1|0|AD");

        var pet = RefShopPet.GetRef(4)!;
        Assert.Equal(
            (4, "Dog", 100, 50, AttributeType.Capacity, 3, 2, 10, 1, 0, PetUnlockType.AD),
            (pet.ShopPetID, pet.Des, pet.BaseCost, pet.AddCost, pet.AttributeType, pet.BaseValue, pet.AddValue, pet.MaxLevel, pet.UnlockLevel, pet.UnlockAD, pet.PetUnlockType));
        // Comparing the whole log proves that a good row adds nothing besides the closing message.
        Assert.Equal(["LoadTable:<shoppet> end !!! cnt:1"], Captured.Messages());
    }

    [Fact]
    public void ColumnsAreMatchedByNameInAnyOrder()
    {
        Load(RefTask.cacheMap, "task", "Condition|TaskType|TaskId", "30|BestScore|2");
        var task = RefTask.GetRef(2)!;
        Assert.Equal((2, TaskType.BestScore, 30), (task.TaskId, task.TaskType, task.Condition));
    }

    [Fact]
    public void KeysThatConvertToTheSameNumberKeepTheLastRowInTheFirstRowsPlace()
    {
        // The first pass keeps 1 and 01 apart as raw text, and both become key 1 here. The later
        // row replaces the value while the key keeps its place after 2. The count of 2 is the size
        // of the table, not the three parsed rows.
        Load(RefSign.cacheMap, "sign", "Day|RewardType|RewardNum", "2|Coin|20", "1|Coin|10", "01|Item|99");

        Assert.Equal([2, 1], RefSign.cacheMap.Keys);
        Assert.Equal((RewardType.Item, 99), (RefSign.cacheMap[1].RewardType, RefSign.cacheMap[1].RewardNum));
        Assert.True(Captured.Contains("LoadTable:<sign> end !!! cnt:2"));
    }

    [Fact]
    public void AKeyThatIsNoNumberReadsAsZeroWithoutAMessage()
    {
        Load(RefSign.cacheMap, "sign", "Day|RewardType|RewardNum", "x|Coin|5");
        Assert.Equal([0], RefSign.cacheMap.Keys);
        // Only the error level is checked here, as a key that is no number is reported by a
        // warning.
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    /// <summary>
    /// A number selects the member with that value, so 2 reads as Task, and an empty cell reads as
    /// the zero value without an error.
    /// </summary>
    [Theory]
    [InlineData("Gold", UnLockType.Gold)]
    [InlineData("gold", UnLockType.Gold)]
    [InlineData("TASK", UnLockType.Task)]
    [InlineData("2", UnLockType.Task)]
    [InlineData("0", UnLockType.None)]
    [InlineData("", UnLockType.None)]
    public void EnumCellsReadByNameInAnyCaseOrByNumber(string cell, UnLockType expected)
    {
        Load(RefShop.cacheMap, "shop", "ItemId|UnLockType|Param|Desc", "1|" + cell + "|0|d");
        Assert.Equal(expected, RefShop.GetRef(1)!.UnLockType);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Gold,Task is made of two valid names but is refused as a whole, although .NET's own enum
    /// parsing accepts such lists.
    /// </summary>
    [Theory]
    [InlineData("Silver")]
    [InlineData("Gold,Task")]
    public void AnUnknownEnumNameLogsAndReadsAsTheZeroValue(string cell)
    {
        Load(RefShop.cacheMap, "shop", "ItemId|UnLockType|Param|Desc", "1|" + cell + "|7|d");

        // Param still reads 7, so a bad enum cell costs neither the row nor its other cells.
        var item = RefShop.GetRef(1)!;
        Assert.Equal((UnLockType.None, 7), (item.UnLockType, item.Param));
        Assert.Equal(["字段名UnLockType:填写错误 UnLockType枚举不存在" + cell + "这个值, 将返回一个默认值"], Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void AMissingEnumColumnDropsEveryRowWithItsRowMessage()
    {
        // The rows below have ten cells to match the shortened header, so the fault is the absent
        // column and not a short row.
        string header = PetHeader.Replace("|PetUnlockType", "");
        Load(RefShopPet.cacheMap, "shoppet", header, "1|a|1|1|Power|1|1|1|1|1", "2|b|1|1|Speed|1|1|1|1|1");

        Assert.Empty(RefShopPet.cacheMap);
        var errors = Captured.Messages(LogLevel.Error).ToList();
        Assert.Equal(6, errors.Count);
        Assert.Equal("表\"Sward.Game.Data.RefShopPet\"：第3行第PetUnlockType列数据填写错误: ", errors[0]);
        Assert.Equal("shoppet表第3行解析错误 字段填写错误或是枚举不存在或是存在空行", errors[2]);
        Assert.Equal("shoppet表第4行解析错误 字段填写错误或是枚举不存在或是存在空行", errors[5]);
        Assert.True(Captured.Contains("LoadTable:<shoppet> end !!! cnt:0", LogLevel.Info));
    }

    [Fact]
    public void AMissingIntegerOrTextColumnLogsTheCellErrorOnEveryRowAndReadsZeroOrEmpty()
    {
        // Two absent columns in two rows give four errors. Unlike an absent enum column, these
        // leave the row in the table.
        Load(RefShop.cacheMap, "shop", "ItemId|UnLockType", "1|Gold", "2|None");

        Assert.Equal(2, RefShop.cacheMap.Count);
        Assert.Equal((0, ""), (RefShop.GetRef(2)!.Param, RefShop.GetRef(2)!.Desc));
        Assert.Equal(
            [
                "表\"Sward.Game.Data.RefShop\"：第3行第Param列数据填写错误: ",
                "表\"Sward.Game.Data.RefShop\"：第3行第Desc列数据填写错误: ",
                "表\"Sward.Game.Data.RefShop\"：第4行第Param列数据填写错误: ",
                "表\"Sward.Game.Data.RefShop\"：第4行第Desc列数据填写错误: ",
            ],
            Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void AShortRowReadsZeroAndTheEnumsZeroValueForItsMissingCells()
    {
        // The header names six columns and the row fills two. The other four cells exist as empty
        // text, so they read as zero values and not as absent columns.
        Load(RefShopSkin.cacheMap, "shopskin", "ShopSkinID|Cost|SkinType|SkinChooseType|SkinUnlockType|ADCount", "5|12");

        var skin = RefShopSkin.GetRef(5)!;
        Assert.Equal((12, SkinType.Skin, SkinChooseType.GrassCutter, SkinUnlockType.Free, 0), (skin.Cost, skin.SkinType, skin.SkinChooseType, skin.SkinUnlockType, skin.ADCount));
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void IntegerCellsThatAreNoNumberReadZeroWithoutAMessage()
    {
        // 12x is not read up to its first letter, and 99999999999 is beyond the int range, so both
        // give 0. A negative number is accepted.
        Load(RefTask.cacheMap, "task", "TaskId|TaskType|Condition", "1|GameTimes|12x", "2|GameTimes|-4", "3|GameTimes|99999999999");
        Assert.Equal([0, -4, 0], RefTask.cacheMap.Values.Select(t => t.Condition));
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void RowLinesCountParsedRowsFromThreeNotFileLines()
    {
        // The blank line and the single-cell line are skipped, so the bad row is the second parsed row.
        Load(RefShopPet.cacheMap, "shoppet", PetHeader, "1|a|1|1|Power|1|1|1|1|1|AD", " ", "lonely", "2|b|1|1|Power|1|1|1|1|1|Nope");
        // This message carries no line number, so the numbering itself is checked below with an
        // absent column.
        Assert.True(Captured.Contains("字段名PetUnlockType:填写错误 PetUnlockType枚举不存在Nope这个值, 将返回一个默认值"));

        TableText.ClearRegistries();
        Captured.Clear();
        Load(RefShop.cacheMap, "shop", "ItemId|UnLockType|Param", "1|None|0", " ", "2|None|0");
        Assert.Equal("表\"Sward.Game.Data.RefShop\"：第4行第Desc列数据填写错误: ", Captured.Messages(LogLevel.Error).Last());
    }

    [Fact]
    public void ALookupMissLogsTheClassAndKeyAndGivesNothing()
    {
        // The constructor has emptied the registries, so any key misses. The caller gets null and
        // must handle it.
        Assert.Null(RefUpgrade.GetRef(99));
        Assert.Null(RefShopPet.GetRef(-3));
        Assert.Equal(["error RefUpgrade key:99", "error RefShopPet key:-3"], Captured.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("-0.25", -0.25f)]
    [InlineData("", 0f)]
    [InlineData("1,5x", 0f)]
    public void FloatCellsUseAPointAndReadZeroWhenNoNumber(string cell, float expected)
    {
        var probe = LoadProbe("Ratio", cell);
        Assert.Equal(expected, probe.Ratio);
        // Looks only for messages that name Ratio, so the probe's other columns cannot affect the
        // result.
        Assert.DoesNotContain(Captured.Messages(LogLevel.Error), m => m.Contains("Ratio"));
    }

    /// <summary>
    /// The last argument says whether an error is expected. Empty text is a silent false, while yes
    /// is also false but is reported with the cell's text.
    /// </summary>
    [Theory]
    [InlineData("True", true, false)]
    [InlineData("true", true, false)]
    [InlineData("FALSE", false, false)]
    [InlineData("", false, false)]
    [InlineData("yes", false, true)]
    public void BoolCellsReadTrueOrFalseInAnyCaseAndReportAnythingElse(string cell, bool expected, bool reported)
    {
        var probe = LoadProbe("Flag", cell);
        Assert.Equal(expected, probe.Flag);
        Assert.Equal(reported, Captured.Contains("表\"Sward.Game.Tests.Data.RefProbe\"：第3行第Flag列数据填写错误: " + cell));
    }

    [Fact]
    public void ListCellsSplitAtSemicolonsAndReportPiecesThatFail()
    {
        Assert.Equal([1, 2, 3], LoadProbe("Numbers", "1;2;3").Numbers);
        Assert.Empty(LoadProbe("Numbers", "").Numbers);

        Captured.Clear();
        // The failed piece is left out and the others keep their order. Two messages follow, one
        // from ParseValue for the piece and one for the whole cell.
        Assert.Equal([1, 3], LoadProbe("Numbers", "1;x;3").Numbers);
        Assert.Contains(Captured.Messages(LogLevel.Error), m => m.StartsWith("ParseValue type:System.Int32, value:x, failed: "));
        Assert.True(Captured.Contains("表\"Sward.Game.Tests.Data.RefProbe\"：第3行第Numbers列数据填写错误: 1;x;3"));
    }

    [Fact]
    public void ListsOfAGivenSeparatorReportAnEmptyTextAndFailedPieces()
    {
        // The pieces are trimmed and match in any case, so the space after the comma does no harm.
        Assert.Equal([AttributeType.Speed, AttributeType.Capacity], LoadProbe("Kinds", "speed, Capacity").Kinds);

        Captured.Clear();
        Assert.Empty(LoadProbe("Kinds", "").Kinds);
        Assert.True(Captured.Contains("原字符串：为空"));

        Captured.Clear();
        // Weight is no member of the enum, so it is dropped and the message quotes the whole text.
        Assert.Equal([AttributeType.Power], LoadProbe("Kinds", "Power,Weight").Kinds);
        Assert.True(Captured.Contains("字符串转换失败,原字符串为Power,Weight"));
    }

    /// <summary>
    /// Empty text gives the type's zero value, or an empty string for string. The long case is
    /// above the int range, so it cannot pass through an int on the way.
    /// </summary>
    [Theory]
    [InlineData("", typeof(string), "")]
    [InlineData("", typeof(int), 0)]
    [InlineData("", typeof(AttributeType), AttributeType.Power)]
    [InlineData(" speed ", typeof(AttributeType), AttributeType.Speed)]
    [InlineData(" text ", typeof(string), "text")]
    [InlineData("0", typeof(float), 0f)]
    [InlineData("2.5", typeof(float), 2.5f)]
    [InlineData("-7", typeof(int), -7)]
    [InlineData("tRUE", typeof(bool), true)]
    [InlineData("9000000000", typeof(long), 9000000000L)]
    [InlineData("x", typeof(double), null)]
    public void ParseValueConvertsByType(string text, Type type, object? expected) =>
        Assert.Equal(expected, BaseRefDataMgr<RefDataMgr>.ParseValue(text, type));

    /// <summary>
    /// Null sets a failed conversion apart from a cell that really holds zero. The last case fails
    /// by overflow.
    /// </summary>
    [Theory]
    [InlineData("abc", typeof(int))]
    [InlineData("maybe", typeof(bool))]
    [InlineData("Weight", typeof(AttributeType))]
    [InlineData("99999999999", typeof(int))]
    public void ParseValueLogsAFailureAndGivesNothing(string text, Type type)
    {
        Assert.Null(BaseRefDataMgr<RefDataMgr>.ParseValue(text, type));
        var error = Assert.Single(Captured.Messages(LogLevel.Error));
        // Only the start of the message is compared, which leaves the text after failed: open.
        Assert.StartsWith("ParseValue type:" + type.FullName + ", value:" + text + ", failed: ", error);
    }

    /// <summary>
    /// Builds a one-row table in which a single cell differs from a fixed set, so a test sees the
    /// effect of that cell alone. The column should be one of the five names below, and the cell
    /// must not contain '|', which Of turns into a tab.
    /// </summary>
    private static RefProbe LoadProbe(string column, string cell)
    {
        var cells = new Dictionary<string, string> { ["Id"] = "1", ["Ratio"] = "0", ["Flag"] = "False", ["Numbers"] = "", ["Kinds"] = "Power" };
        cells[column] = cell;
        var table = new Dictionary<int, RefProbe>();
        // Keys and Values of one dictionary run in the same order, so the header and the cells
        // line up.
        var rows = D2TableMgr.LoadTableByText("probe", TableText.Of(string.Join('|', cells.Keys), string.Join('|', cells.Values)), 2, 3);
        D2TableMgr.LoadByTable(table, rows);
        return table[1];
    }
}
