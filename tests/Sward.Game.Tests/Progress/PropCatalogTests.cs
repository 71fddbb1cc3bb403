/*
 * Checks the prop rows against the PropType enum and against the registered pickup templates, so a
 * prop added in one place but not in the others fails here.
 */
namespace Sward.Game.Tests.Progress;

using Sward.Engine.Core;
using Sward.Game.Content;
using Sward.Game.Progress;

/// <summary>The prop rows are the one list every other place reads, so a missing or doubled row is a fault.</summary>
public sealed class PropCatalogTests : GameTestBase
{
    [Fact]
    public void EveryPropTypeHasExactlyOneRow()
    {
        foreach (var type in Enum.GetValues<PropType>())
            Assert.Single(PropCatalog.Rows, row => row.Type == type);
        // The loop finds missing and doubled types; the equal count then rules out a row whose
        // type is not in the enum.
        Assert.Equal(Enum.GetValues<PropType>().Length, PropCatalog.Rows.Count);
    }

    [Theory]
    [InlineData(PropType.Basket, "prop_Basket", "iconADBasket")]
    [InlineData(PropType.Magnet, "prop_Magnet", "iconADMagnet")]
    [InlineData(PropType.Power, "prop_Power", "iconADPower")]
    public void EachRowsPickupIsRegisteredUnderItsName(PropType type, string pickup, string icon)
    {
        // Templates have to be registered before Exists is asked, since the pickup is looked up by
        // the name its row gives.
        PropTemplates.Register(World.Assets);
        var row = PropCatalog.Find(type)!;
        Assert.Equal(pickup, row.PickupName);
        Assert.Equal(icon, row.Icon);
        Assert.True(World.Assets.Exists("Templates/Env/" + pickup));
    }
}
