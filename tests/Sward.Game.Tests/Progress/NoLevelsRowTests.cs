/*
 * Loads one upgrade row and one pet row from column dictionaries, wraps them in UpgradeInfo and
 * PetInfo, and checks that both count as full. No table file is involved, so only MaxLevel differs
 * between the two cases.
 */
namespace Sward.Game.Tests.Progress;

using Sward.Game.Data;
using Sward.Game.Meta;
using Sward.Game.Progress;

/// <summary>An upgrade or pet row of no levels (MaxLevel 0 or less) is full from the start: its bar is a number, never NaN.</summary>
public sealed class NoLevelsRowTests : GameTestBase
{
    /// <summary>
    /// At level 0, dividing by a MaxLevel of 0 would be 0 / 0, which is NaN for floats, and -3
    /// would give an empty bar. Both must give 1 instead.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    public void A_row_without_levels_is_full_and_maxed(string maxLevel)
    {
        var upgrade = new RefUpgrade();
        upgrade.LoadByLine(new Dictionary<string, string>
        {
            ["UpgradeID"] = "9001", ["UpgradeType"] = "Mower", ["Des"] = "none", ["AttributeType"] = "Capacity",
            ["MaxLevel"] = maxLevel, ["BaseValue"] = "10", ["AddValue"] = "1", ["BaseCost"] = "10", ["AddCost"] = "10",
        }, 3);
        upgrade.ClearData();
        var pet = new RefShopPet();
        pet.LoadByLine(new Dictionary<string, string>
        {
            ["ShopPetID"] = "91", ["Des"] = "none", ["BaseCost"] = "0", ["AddCost"] = "0", ["AttributeType"] = "Power",
            ["BaseValue"] = "1", ["AddValue"] = "1", ["MaxLevel"] = maxLevel, ["UnlockLevel"] = "0", ["UnlockAD"] = "0", ["PetUnlockType"] = "AD",
        }, 3);
        pet.ClearData();

        var upgradeInfo = new UpgradeInfo(upgrade);
        var petInfo = new PetInfo(pet);

        Assert.Equal(1f, upgradeInfo.GetFill());
        Assert.True(upgradeInfo.IsMax());
        Assert.False(upgradeInfo.IsCanUpgrade());
        Assert.Equal(1f, petInfo.GetFill());
        // Costs and unlock thresholds are all 0 in this row, yet unlocking is still refused and
        // the level stays at 0.
        Assert.False(petInfo.TryUnlock());
        Assert.Equal(0, petInfo.Level);
    }
}
