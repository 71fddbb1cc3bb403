/*
 * Boots the whole game on the shipped assets folder, with the upgrade table replaced by an
 * unplayable text in the theory and left alone in the last test. The replacement must be
 * registered before Boot, and one host step follows before the outcome is read from
 * GameEntry.StartFailure, the captured log and the game state. The row registries are static, so
 * they are cleared around each test.
 */
namespace Sward.Game.Tests.Data;

using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Hosting;

/// <summary>
/// An upgrade table the game cannot be played with (missing, empty, damaged, or without a starting value the machine
/// needs) stops the boot with one error naming the file, before any manager starts; the shipped tables boot.
/// </summary>
public sealed class RequiredTablesTests : GameTestBase
{
    /// <summary>
    /// BaseValue, the sixth cell, is the starting value: 40 for Power, 10 for Capacity.
    /// </summary>
    private const string Header = "UpgradeID|UpgradeType|Des|AttributeType|MaxLevel|BaseValue|AddValue|BaseCost|AddCost";
    private const string Power = "1000|GrassCutter|Blades|Power|5|40|30|40|420";
    private const string Capacity = "2001|Mower|Basket|Capacity|5|10|6|20|100";
    private const string Walk = "2002|Mower|Shoes|Speed|5|410|15|40|200";
    private const string Sell = "3001|Machine|Press|Speed|5|400|400|50|300";

    public RequiredTablesTests() : base(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets"))) => TableText.ClearRegistries();

    public override void Dispose()
    {
        TableText.ClearRegistries();
        base.Dispose();
    }

    /// <summary>
    /// Holds a label, the table text and the middle part of the expected message. The no-power case
    /// keeps row 1000 but sets its BaseValue to 0, so a start of zero is refused just like a
    /// missing row.
    /// </summary>
    public static TheoryData<string, string, string> Unplayable => new()
    {
        { "empty", "", "is missing or holds no rows" },
        { "random bytes", "\u00ff\u00fe\0\t\n\u00c3(\n", "is missing or holds no rows" },
        { "header only", TableText.Of(Header), "is missing or holds no rows" },
        { "no basket", TableText.Of(Header, Power, Walk, Sell), "gives no starting basket capacity (Mower Capacity)" },
        { "no power", TableText.Of(Header, Capacity, Walk, Sell, "1000|GrassCutter|Blades|Power|5|0|30|40|420"), "gives no starting cutting power (GrassCutter Power)" },
        { "no selling", TableText.Of(Header, Power, Capacity, Walk), "gives no starting selling speed (Machine Speed)" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void An_unplayable_upgrade_table_stops_the_boot_naming_the_file(string kind, string text, string fault)
    {
        // The label only tells the cases apart in the test results.
        _ = kind;
        // A registered record hides the shipped file.
        World.Assets.Register("refdata/upgrade", new TextAsset("upgrade", text));

        GameEntry.Boot(Host.World);
        Host.Step();

        var failure = GameEntry.StartFailure;
        Assert.NotNull(failure);
        // The failure names the shipped file's path even though the faulty text came from the
        // registered asset.
        string file = Path.Combine(AppContext.BaseDirectory, "assets", "refdata", "upgrade.txt");
        Assert.Equal(file, failure.File);
        Assert.Equal($"The table '{file}' {fault}, and the game cannot be played without it. Reinstall the game to restore it.", failure.Message);
        Assert.Contains(failure.Message, Captured.Messages(LogLevel.Error));
        Assert.NotEqual(GameState.Main, GameStateMgr.Instance.curState);
    }

    [Fact]
    public void The_shipped_tables_boot_the_game()
    {
        GameEntry.Boot(Host.World);
        Host.Step();

        Assert.Null(GameEntry.StartFailure);
        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
    }
}
