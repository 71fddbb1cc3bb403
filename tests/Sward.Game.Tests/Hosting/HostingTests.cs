/*
 * Boots the game headless and drives it through the static host-facing classes GameWindows,
 * GameDisplay and GameDiagnostics, then compares the answers with the singletons that hold the
 * real state. Each test calls Boot first, because those singletons and their windows belong to the
 * booted world.
 */
namespace Sward.Game.Tests.Hosting;

using Sward.Engine.Logging;
using Sward.Game.Data;
using Sward.Game.Hosting;
using Sward.Game.Meta;
using Sward.Game.Progress;
using Sward.Game.Tests.World;
using Sward.Game.UI;
using Sward.Game.World;

/// <summary>What a host sees of the game through its seam: windows by name, the wanted window mode, the snapshot.</summary>
public sealed class HostingTests : BootedGameTestBase
{
    [Fact]
    public void Windows_are_opened_and_found_by_class_name_and_an_unknown_name_opens_nothing()
    {
        Boot();
        Assert.Contains(nameof(PetWindow), GameWindows.Names);
        // BaseWindow is the shared base of the windows, so it must not be offered as a name to
        // open.
        Assert.DoesNotContain(nameof(BaseWindow), GameWindows.Names);
        Assert.Null(GameWindows.FindOpen(nameof(PetWindow)));

        GameWindows.Open(nameof(PetWindow));
        Host.Step();
        Assert.Same(PetWindow.Instance!.SceneObject, GameWindows.FindOpen(nameof(PetWindow)));

        GameWindows.Close(nameof(PetWindow));
        // A closed window is still found until its closing animation ends, so a full second passes
        // before the lookup.
        Host.RunFor(1f);
        Assert.Null(GameWindows.FindOpen(nameof(PetWindow)));

        // WindowMgr is a class of the game but no window; the name must end in an error line and
        // leave the open list untouched.
        GameWindows.Open("WindowMgr");
        Assert.Contains(Captured.Messages(LogLevel.Error), m => m.Contains("No window class 'WindowMgr'", StringComparison.Ordinal));
        Assert.DoesNotContain("WindowMgr", WindowMgr.Instance.openList);
    }

    [Fact]
    public void Full_screen_is_wanted_through_the_stored_setting()
    {
        Boot();
        Assert.Equal(WindowMode.Windowed, GameDisplay.WantedMode);

        GameDisplay.ToggleFullScreen();
        Assert.Equal(WindowMode.FullScreen, GameDisplay.WantedMode);
        // The toggle has to go through the stored setting, because WantedMode is expected to
        // follow it.
        Assert.True(SettingsMgr.Instance.FullScreen);

        GameDisplay.ToggleFullScreen();
        Assert.Equal(WindowMode.Windowed, GameDisplay.WantedMode);
    }

    [Fact]
    public void The_snapshot_shows_the_level_and_the_sizes_of_the_lists_that_could_grow()
    {
        Boot();
        GameWindows.Open(nameof(UpgradeWindow));
        Host.RunFor(0.5f);

        var snapshot = GameDiagnostics.Snapshot();
        Assert.Equal(LevelMgr.Instance.UseLevel, snapshot.Level);
        Assert.Equal(CurrencyMgr.Instance.Gold, snapshot.Gold);
        Assert.True(snapshot.SceneObjects > 0);
        // Compares names and order together, so adding, renaming or moving a view size in the
        // snapshot means changing this list too.
        Assert.Equal(
            ["sell_points", "grass_waiting", "grass_collected", "grass_to_sell", "grass_lookup", "fruit", "fruit_free", "hud_stars",
             "upgrade_rows", "upgrade_tabs", "prop_pickups", "map_entries", "flights", "flights_free"],
            snapshot.ViewSizes.Select(v => v.Name));
        var sizes = snapshot.ViewSizes.ToDictionary(v => v.Name, v => v.Count);
        Assert.Equal(UpgradeWindow.Instance!.ItemProxyList.Count, sizes["upgrade_rows"]);
        Assert.True(sizes["upgrade_tabs"] > 0);
        // The lookup size is checked against the live collection, which ties the reported number
        // to its source.
        Assert.Equal(CollectMgr.Instance.WaitItemList.Count, sizes["grass_lookup"]);
    }
}
