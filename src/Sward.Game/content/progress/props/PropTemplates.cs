namespace Sward.Game.Content;

using Sward.Engine.Assets;
using Sward.Game.Progress;

/// <summary>Registers the pickup of every prop row, where the prop manager takes it from the pool.</summary>
public static class PropTemplates
{
    public static void Register(AssetStore assets)
    {
        foreach (var row in PropCatalog.Rows)
            assets.RegisterTemplate("Templates/" + PropCatalog.PickupFolder + "/" + row.PickupName, row.BuildPickup);
    }
}
