namespace Sward.Game.Content;

using Sward.Engine.Assets;

/// <summary>Registers the windows of pets, skins, shop items, the sign-in calendar and the rate question.</summary>
public static class MetaTemplates
{
    public static void Register(AssetStore assets)
    {
        assets.RegisterTemplate(Win_PetWindow.Path, Win_PetWindow.Build);
        assets.RegisterTemplate(Win_SkinWindow.Path, Win_SkinWindow.Build);
        assets.RegisterTemplate(Win_ShopWindow.Path, Win_ShopWindow.Build);
        assets.RegisterTemplate(Win_SignWindow.Path, Win_SignWindow.Build);
        assets.RegisterTemplate(Win_RateWindow.Path, Win_RateWindow.Build);
    }
}
