/*
 * Gathers the numbers of a GameSnapshot so that a host can compare them over a long run and notice
 * growth. Snapshot reads the level, gold and free pool count from their managers, takes the list
 * sizes from ViewSizes and has CountObjects walk the tree under each scene root.
 */
namespace Sward.Game.Hosting;

using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Game.Data;
using Sward.Game.Progress;
using Sward.Game.UI;
using Sward.Game.World;

/// <summary>Takes <see cref="GameSnapshot"/>s; not for every frame (it walks the scenes and makes a list).</summary>
public static class GameDiagnostics
{
    /// <summary>
    /// The arguments are positional and the first four are all int, so their order must follow the
    /// GameSnapshot record; a swap would still compile.
    /// </summary>
    public static GameSnapshot Snapshot() =>
        new(LevelMgr.Instance.UseLevel, CurrencyMgr.Instance.Gold, CountObjects(), ObjectPool.Instance.FreeCount, ViewSizes());

    /// <summary>The game's own lists of views, which should stay within what one level and the windows need.</summary>
    private static List<(string, int)> ViewSizes()
    {
        var collect = CollectMgr.Instance;
        var flights = BezierMgr.Instance;
        var upgrade = UpgradeWindow.Instance;
        // A window without an instance reports 0, so its entry stays in the list and a zero can
        // mean either no window or an empty one.
        return
        [
            ("sell_points", LevelMgr.Instance.mapSellViewList.Count),
            ("grass_waiting", collect.WaitItemList.Count),
            ("grass_collected", collect.CollectItemList.Count),
            ("grass_to_sell", collect.WaitSellList.Count),
            ("grass_lookup", collect.LookupCount),
            ("fruit", collect.decorateViewList.Count),
            ("fruit_free", collect.unUsedecorateViewList.Count),
            ("hud_stars", MainWindow.Instance?.topPanelProxy.StarViewList.Count ?? 0),
            ("upgrade_rows", upgrade?.ItemProxyList.Count ?? 0),
            ("upgrade_tabs", upgrade?.ItemChooseList.Count ?? 0),
            ("prop_pickups", PropMgr.Instance.ItemViewList.Count),
            ("map_entries", MapWindow.Instance?.mapItemViewList.Count ?? 0),
            ("flights", flights.ListUse.Count),
            ("flights_free", flights.ListUnUse.Count),
        ];
    }

    private static int CountObjects()
    {
        int count = 0;
        foreach (var root in World.Scenes.AllRoots()) count += CountTree(root.Transform);
        return count;
    }

    private static int CountTree(Transform transform)
    {
        // Starts at 1 for the object itself: a root with two children, one of which has a child of
        // its own, gives 1 + 1 + 2 = 4.
        int count = 1;
        for (int i = 0; i < transform.ChildCount; i++) count += CountTree(transform.GetChild(i));
        return count;
    }
}
