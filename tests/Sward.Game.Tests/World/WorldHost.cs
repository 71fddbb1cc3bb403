namespace Sward.Game.Tests.World;

using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Hosting;
using Sward.Engine.Storage;
using Sward.Game.Core;
using Sward.Game.Hosting;
using Sward.Game.World;

/// <summary>The booted game over a data folder that outlives one run, and a finger on the control area.</summary>
internal sealed class WorldHost : IDisposable
{
    public const string ControlArea = "Win_MainWindow/Root/imgCtrl";

    private WorldHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public static WorldHost Boot(string folder)
    {
        SingletonRegistry.ResetAll();
        var host = new HeadlessHost(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")),
            PreferenceStore.Open(Path.Combine(folder, "prefs.db")), folder);
        host.SetRandomSeed(7);
        GameEntry.Boot(host.World);
        host.Step();
        host.RunFor(0.5f);
        return new WorldHost(host);
    }

    public static PlayerItemView Player => PlayerMgr.Instance.ItemView!;

    /// <summary>Puts a finger down on the control area and moves it by <paramref name="offset"/> pixels; it stays down.</summary>
    public void Steer(Vector2 offset)
    {
        var centre = Host.ScreenPointOf(ControlArea);
        Host.PointerDown(centre);
        Host.Step();
        Host.PointerMove(centre + offset * 0.5f);
        Host.Step();
        Host.PointerMove(centre + offset);
        Host.Step();
    }

    public void Release()
    {
        Host.PointerUp(Host.ScreenPointOf(ControlArea));
        Host.Step();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="seconds"/> have passed; true when it held.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        for (float t = 0f; t < seconds; t += HeadlessHost.DefaultFrameSeconds)
        {
            if (done()) return true;
            Host.Step();
        }
        return done();
    }

    public void Dispose()
    {
        Host.Dispose();
        SingletonRegistry.ResetAll();
    }
}
