namespace Sward.Game.Tests.Acceptance;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Game.Core;
using Sward.Game.Progress;
using Sward.Game.Tests.SDKBundle;
using Sward.Game.World;

/// <summary>
/// The whole shipped game, booted headless on its real templates and tables, with the simulated ad network
/// scripted through <see cref="BundleTestBase.Settings"/> and a wall clock that moves only when a test moves it.
/// Steering goes through the main window's control area as a finger would.
/// </summary>
public abstract class AcceptanceTestBase : BundleTestBase
{
    protected const string ControlArea = "Win_MainWindow/Root/imgCtrl";

    protected static readonly DateTimeOffset Start = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);

    private bool fingerDown;

    protected AcceptanceTestBase()
    {
        Host.SetWallClock(Start);
        Host.SetRandomSeed(7);
        Network.adSeconds = 0.5f;
        Network.loadSeconds = 0.1f;
    }

    protected static PlayerItemView Player => PlayerMgr.Instance.ItemView!;

    /// <summary>Boots and lets the loading window fade out so nothing covers the control area.</summary>
    protected void BootGame()
    {
        Boot();
        Host.RunFor(0.5f);
    }

    /// <summary>
    /// Quits and starts the game again on the same store, as a new run of the app would: every object and every
    /// static of the game and the bundle goes, then the first scene boots anew.
    /// </summary>
    protected void Restart()
    {
        Host.World.Quit();
        foreach (var root in new List<Sward.Engine.Scenes.SceneObject>(World.Scenes.AllRoots())) Sward.Engine.Scenes.SceneObject.DestroyImmediate(root);
        SingletonRegistry.ResetAll();
        TazuGames.Bundles.Internal.BundleRegistry.ResetAll();
        fingerDown = false;
        BootGame();
    }

    /// <summary>Puts a finger down on the control area and moves it by <paramref name="offset"/> pixels; it stays down.</summary>
    protected void Steer(Vector2 offset)
    {
        var centre = Host.ScreenPointOf(ControlArea);
        Host.PointerDown(centre);
        fingerDown = true;
        Host.Step();
        Host.PointerMove(centre + offset * 0.5f);
        Host.Step();
        Host.PointerMove(centre + offset);
        Host.Step();
    }

    /// <summary>
    /// Keeps a finger on the control area pointing from the character to <paramref name="target"/> (x, z on the
    /// ground) until it is within <paramref name="near"/> or <paramref name="seconds"/> have passed; the finger stays down.
    /// </summary>
    protected bool SteerTo(Vector2 target, float seconds = 20f, float near = 0.6f, Func<bool>? until = null)
    {
        var centre = Host.ScreenPointOf(ControlArea);
        if (!fingerDown)
        {
            Host.PointerDown(centre);
            Host.Step();
            fingerDown = true;
        }
        for (float t = 0f; t < seconds; t += Engine.Hosting.HeadlessHost.DefaultFrameSeconds)
        {
            var at = new Vector2(Player.Trans.Position.X, Player.Trans.Position.Z);
            var way = target - at;
            if (way.Length() <= near) return true;
            if (until != null && until()) return false;
            // A drag up the screen walks up the island (+z), a drag right walks to +x. The finger shifts by a
            // hair every frame so that each frame delivers a drag, as a real hand does.
            Host.PointerMove(centre + Vector2.Normalize(way) * 100f + new Vector2(0f, t % 0.05f));
            Host.Step();
        }
        return false;
    }

    /// <summary>
    /// Mows rows across the soft grass of the first island from the bottom until <paramref name="stop"/> holds;
    /// <paramref name="whenFull"/> runs whenever the machine is full, and the row is then taken up again.
    /// </summary>
    protected void MowRows(Func<bool> stop, Action? whenFull = null)
    {
        if (Player.Trans.Position.Z < 18f) Assert.True(SteerTo(new Vector2(0f, 19f)), "walked off the boat");
        bool toLeft = true;
        bool Full() => whenFull != null && Player.IsCapabilityFull();
        for (float z = 19.5f; z < 39f && !stop();)
        {
            SteerTo(new Vector2(toLeft ? -6f : 6f, z), seconds: 8f, until: () => stop() || Full() || StoppedByWindow() != null);
            if (StoppedByWindow() is { } window)
            {
                WaveAway(window);
                continue;
            }
            if (Full())
            {
                whenFull!();
                continue;
            }
            toLeft = !toLeft;
            z += 1f;
        }
    }

    /// <summary>
    /// Steers onto an island sell point's pad: to its middle, or to its edge when the point is locked and stops the
    /// character there with its unlock window up.
    /// </summary>
    protected bool SteerOntoSellPoint(Vector2 point, float seconds = 20f)
    {
        static bool StoppedByUnlockWindow() => MapSellWindow.Instance is { hasOpen: true };
        return SteerTo(point, seconds, near: 0.8f, until: StoppedByUnlockWindow) || StoppedByUnlockWindow();
    }

    /// <summary>The window of a prop dropped in the rows, or of a locked sell point walked onto with grass, which stops the character.</summary>
    private static string? StoppedByWindow() =>
        PropWindow.Instance is { hasOpen: true } ? "Win_PropWindow" : MapSellWindow.Instance is { hasOpen: true } ? "Win_MapSellWindow" : null;

    /// <summary>Closes such a window as a player going on mowing would: without taking the prop or unlocking the point.</summary>
    private void WaveAway(string window)
    {
        Release();
        Host.RunFor(0.4f);
        Host.Click(window + "/Root/btnClose");
        Host.RunFor(0.4f);
    }

    protected void Release()
    {
        Host.PointerUp(Host.ScreenPointOf(ControlArea));
        fingerDown = false;
        Host.Step();
    }

    /// <summary>Onto a boat station's pad, down the middle of the deck first so no other station is brushed on the way.</summary>
    protected void WalkIntoStation(BoatShopType type)
    {
        var station = BoatMgr.Instance.GetShopItemView(type)!.Trans.Position;
        SteerTo(new Vector2(0f, station.Z), seconds: 6f);
        SteerTo(new Vector2(station.X, station.Z), seconds: 6f, near: 0.3f);
        Release();
        Host.RunFor(0.5f);
    }

    /// <summary>Back to the spawn point, off every pad.</summary>
    protected void WalkOff()
    {
        SteerTo(new Vector2(0f, 5.5f), seconds: 6f);
        Release();
        Host.RunFor(0.5f);
    }

    /// <summary>Watches the open rewarded card to its end and closes it, then waits past the reward's delay.</summary>
    protected void WatchOpenCard()
    {
        Assert.True(CardShown, "no ad card opened");
        Host.RunFor(Network.adSeconds + 0.05f);
        Host.Click("Win_AdCardWindow/Root/btnClose");
        Host.RunFor(0.2f);
    }

    protected static bool CardShown => Sward.Game.Platform.AdCardWindow.Instance is { } card && card.SceneObject.ActiveInHierarchy;

    protected static long Now => World.Clock.UnixSeconds;
}
