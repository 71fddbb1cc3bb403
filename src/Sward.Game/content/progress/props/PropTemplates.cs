using Sward.Engine.Assets;

namespace Sward.Game.Content;

/// <summary>Registers the three prop pickups the prop manager takes from the pool as "Env/prop_" + type.</summary>
public static class PropTemplates
{
    public static void Register(AssetStore assets)
    {
        assets.RegisterTemplate(Prop_Basket.Path, Prop_Basket.Build);
        assets.RegisterTemplate(Prop_Magnet.Path, Prop_Magnet.Build);
        assets.RegisterTemplate(Prop_Power.Path, Prop_Power.Build);
    }
}
