/*
 * Sets the shop item in use, through the save before boot or through ShopMgr afterwards, and
 * compares the names of the visible models under the character's wear node with the one expected.
 */
namespace Sward.Game.Tests.World;

using Sward.Game.Data;
using Sward.Game.Meta;

/// <summary>The shop item in use shows on the character, and only that one.</summary>
public sealed class WornItemTests : WorldTestBase
{
    /// <summary>
    /// Tests activity in the hierarchy, so a model under a hidden parent does not count as shown.
    /// </summary>
    private static List<string> Shown()
    {
        var wear = Player.ItemGO.Find("Root/Wear")!.Transform;
        var shown = new List<string>();
        for (int i = 0; i < wear.ChildCount; i++)
            if (wear.GetChild(i).SceneObject.ActiveInHierarchy) shown.Add(wear.GetChild(i).SceneObject.Name);
        return shown;
    }

    [Fact]
    public void TheItemInUseAtStartIsWornAndAChoiceSwapsIt()
    {
        // Saved before Boot so that startup finds it.
        LocalSave.SetInt(ShopMgr.USE_ITEM_ID, 1);
        Boot();
        Assert.Equal(["wear_1"], Shown());

        ShopMgr.Instance.UseItemId = 7;
        Assert.Equal(["wear_7"], Shown());
    }

    [Fact]
    public void EveryShopItemHasAModelOnTheCharacter()
    {
        Boot();
        foreach (var row in RefShop.cacheMap.Values)
        {
            ShopMgr.Instance.UseItemId = row.ItemId;
            Assert.Equal(["wear_" + row.ItemId], Shown());
        }
        // Id 0 means nothing is worn, so the last model must disappear too.
        ShopMgr.Instance.UseItemId = 0;
        Assert.Empty(Shown());
    }
}
