namespace Sward.Game;

/// <summary>The game's table registry manager.</summary>
public sealed class RefDataMgr : BaseRefDataMgr<RefDataMgr>
{
    /// <summary>Loads the tables the boot needs: pets, skins, upgrades, in that order.</summary>
    public void InitBasic()
    {
        LoadGeneric(RefShopPet.cacheMap);
        LoadGeneric(RefShopSkin.cacheMap);
        LoadGeneric(RefUpgrade.cacheMap);
    }
}
