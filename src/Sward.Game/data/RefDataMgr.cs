namespace Sward.Game.Data;

using System.Collections;
using Sward.Engine.Logging;
using Sward.Game.Core;

/// <summary>The game's table registry manager.</summary>
public sealed class RefDataMgr : BaseRefDataMgr<RefDataMgr>
{
    // Tables to load as routines in Init. The boot loads its tables synchronously through InitBasic, so none are listed.
    private static readonly Func<IEnumerator>[] tableRoutines = [];

    /// <summary>Loads the tables the boot needs: pets, skins, upgrades, in that order.</summary>
    public void InitBasic()
    {
        LoadGeneric(RefShopPet.cacheMap);
        LoadGeneric(RefShopSkin.cacheMap);
        LoadGeneric(RefUpgrade.cacheMap);
    }

    /// <summary>A routine that loads the listed tables one after another on the routine runner.</summary>
    public IEnumerator Init()
    {
        Log.Info("RefDataMgr Init Start!!!");
        foreach (var routine in tableRoutines) yield return CoDelegator.StartRoutine(routine());
        Log.Info("RefDataMgr Init End!!!");
    }
}
