namespace Sward.Game.Tests.Acceptance;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Meta;
using Sward.Game.Progress;
using Sward.Game.World;

/// <summary>
/// A store damaged by hand or by an older build, booted on the whole game: a bad value is read as its default or
/// clamped, the boot reaches the island, and the rest of the progress is still there.
/// </summary>
public sealed class DamagedSaveTests : AcceptanceTestBase
{
    // The progress that must survive any one damaged key: gold, a second level open, a star, a bought upgrade, a pet.
    private static readonly (string Key, int Value)[] Kept =
    [
        (CurrencyMgr.GOLD, 77),
        (LevelMgr.LOG_LEVEL, 2),
        ("Level_1_STAR_COUNT", 1),
        ("Upgrade_2001", 3),
        ("PET_LEVEL_2", 1),
        (PetMgr.USE_PET, 2),
    ];

    public static TheoryData<string, object> DamagedKeys => new()
    {
        { PetMgr.USE_PET, 99 },
        { PetMgr.USE_PET, "dog" },
        { SkinMgr.USE_SKIN, 4242 },
        { SkinMgr.USE_SKIN, 1.5f },
        { "PET_LEVEL_2", 99 },
        { "PET_LEVEL_2", -4 },
        { "AD_COUNT_1006", -3 },
        { "AD_COUNT_1006", 1000 },
        { "Level_1_STAR_COUNT", 9 },
        { "Level_1_STAR_COUNT", "three" },
        { LevelMgr.LOG_LEVEL, "two" },
        { LevelMgr.LOG_LEVEL, -3 },
        { LevelMgr.USE_LEVEL, 0 },
        { LevelMgr.USE_LEVEL, "x" },
        { "Level_2_LEVEL_REFRESH_TIME", "soon" },
        { "Level_2_LEVEL_REFRESH_TIME", "99999999999999999999" },
        { CurrencyMgr.GOLD, "lots" },
        { CurrencyMgr.GOLD, 2.5f },
        { CurrencyMgr.GOLD, -50 },
        { "Upgrade_2001", 9999 },
        { "Upgrade_2001", -7 },
        { "Upgrade_1000", "sharp" },
        { "MapSell1_0", "yes" },
        { SignMgr.LAST_SIGNED_TIME, "not a date" },
        { "REMOVE_NO_KEY", "x" },
    };

    [Theory]
    [MemberData(nameof(DamagedKeys))]
    public void ADamagedKeyNeverStopsTheBootNorLosesTheRestOfTheProgress(string key, object stored)
    {
        foreach (var (keptKey, value) in Kept) World.Preferences.SetInt(keptKey, value);
        Store(key, stored);

        BootGame();
        Host.RunFor(1f);

        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
        Assert.NotNull(LevelMgr.Instance.CurrentLevelGO);
        Assert.NotNull(PlayerMgr.Instance.ItemView);
        // The table's own lookup reports a pet id it has no row for; the fallback to no pet follows.
        Assert.DoesNotContain(Captured.Messages(LogLevel.Error), m => !m.StartsWith("error RefShopPet key:", StringComparison.Ordinal));
        foreach (var (keptKey, value) in Kept)
            if (keptKey != key && !(key == "PET_LEVEL_2" && keptKey == PetMgr.USE_PET))
                Assert.Equal(value, World.Preferences.GetInt(keptKey, int.MinValue));
        Assert.InRange(LevelMgr.Instance.UseLevel, 1, LevelMgr.Instance.LogLevel);
        Assert.InRange(LevelMgr.Instance.LevelInfoDic[1].StarCount, 0, 3);
        Assert.True(Player.CollectCapacity() > 0);
        Assert.True(CurrencyMgr.Instance.Gold >= 0);
    }

    private static void Store(string key, object value)
    {
        switch (value)
        {
            case int i: World.Preferences.SetInt(key, i); break;
            case float f: World.Preferences.SetFloat(key, f); break;
            default: World.Preferences.SetString(key, (string)value); break;
        }
    }

    public static TheoryData<string, int, int> OutOfRangeLevels => new()
    {
        // The basket row has 4 levels of 10 items on a base of 80; the Brown Dog at level 1 adds 15.
        { "Upgrade_2001", -7, 80 + 15 },
        { "Upgrade_2001", 9999, 80 + 4 * 10 + 15 },
        // The Brown Dog carries 10 + 5 a level, up to level 5.
        { "PET_LEVEL_2", 99, 80 + 35 },
        { "PET_LEVEL_2", -4, 80 + 10 },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeLevels))]
    public void StoredLevelsOutsideTheirRowAreClampedToIt(string key, int stored, int capacity)
    {
        World.Preferences.SetInt(PetMgr.USE_PET, 2);
        World.Preferences.SetInt("PET_LEVEL_2", 1);
        World.Preferences.SetInt(key, stored);

        BootGame();

        Assert.Equal(capacity, Player.CollectCapacity());
    }

    [Fact]
    public void ANegativeStoredGoldReadsAsNone()
    {
        World.Preferences.SetInt(CurrencyMgr.GOLD, -50);
        BootGame();
        Assert.Equal(0, CurrencyMgr.Instance.Gold);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(35)]
    [InlineData(99)]
    public void AStoredLevelBeyondTheNineTemplatesBuildsAnIslandWithGrass(int level)
    {
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, level);
        World.Preferences.SetInt(LevelMgr.USE_LEVEL, level);

        BootGame();

        Assert.Equal(Math.Min(level, LevelMgr.MAX_WORLD_LEVEL), LevelMgr.Instance.UseLevel);
        Assert.NotNull(LevelMgr.Instance.CurrentLevelGO);
        Assert.True(CollectMgr.Instance.OriginCount > 0);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }
}
