namespace Sward.Game.Content;

using Sward.Engine;
using Sward.Engine.Assets;
using Sward.Engine.Rendering;
using Sward.Game.Progress;

/// <summary>The sell points, the boat's stations, their materials and the windows of levels and selling.</summary>
public static class ProgressContent
{
    public static void Register(AssetStore assets)
    {
        assets.RegisterTemplate(MapSell.Path, MapSell.Build);
        assets.RegisterTemplate(ShopStations.Folder + nameof(BoatShopType.Upgrade), ShopStations.Upgrade);
        assets.RegisterTemplate(ShopStations.Folder + nameof(BoatShopType.Sell), ShopStations.Sell);
        assets.RegisterTemplate(ShopStations.Folder + nameof(BoatShopType.Next), ShopStations.Next);
        assets.RegisterTemplate(ShopStations.Folder + nameof(BoatShopType.Skin), ShopStations.Skin);
        assets.RegisterTemplate(ShopStations.Folder + nameof(BoatShopType.Pet), ShopStations.Pet);
        // The sell point's press: slate violet while it cannot buy, orange while it can; neither may pass for grass.
        assets.Register(Material.PathOf("lock"), new Material("lock", Color.FromBytes(0x5E, 0x50, 0x78)));
        assets.Register(Material.PathOf("unlock"), new Material("unlock", Color.FromBytes(0xFF, 0x74, 0x20)));
        assets.RegisterTemplate(Win_MapSellWindow.Path, Win_MapSellWindow.Build);
        assets.RegisterTemplate(Win_MapWindow.Path, Win_MapWindow.Build);
    }
}
