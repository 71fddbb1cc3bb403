/*
 * Gives each test its own headless host and clears the static registries around it, since
 * singletons would otherwise carry state from one test into the next.
 */
namespace Sward.Game.Tests;

using Sward.Engine.Assets;
using Sward.Engine.Hosting;
using Sward.Engine.Logging;
using Sward.Game.Core;

/// <summary>A fresh headless world and fresh singletons for every test.</summary>
public abstract class GameTestBase : IDisposable
{
    protected GameTestBase(AssetStore? assets = null)
    {
        // Registries are emptied before the host exists, so nothing left by an earlier test can
        // reach the new world.
        SingletonRegistry.ResetAll();
        TazuGames.Bundles.Internal.BundleRegistry.ResetAll();
        Host = new HeadlessHost(assets);
    }

    protected HeadlessHost Host { get; }

    protected CaptureSink Captured => Host.Captured;

    public virtual void Dispose()
    {
        Host.Dispose();
        SingletonRegistry.ResetAll();
        TazuGames.Bundles.Internal.BundleRegistry.ResetAll();
        GC.SuppressFinalize(this);
    }
}
