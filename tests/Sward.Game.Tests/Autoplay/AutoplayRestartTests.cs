namespace Sward.Game.Tests.Autoplay;

using Sward.Engine.Assets;
using Sward.Engine.Hosting;
using Sward.Engine.Storage;
using Sward.Game.Autoplay;
using Sward.Game.Core;
using Sward.Game.Hosting;
using Sward.Game.Progress;
using Sward.Game.World;

/// <summary>A game that dies in the middle of play and starts again on its saves still gets to the next level.</summary>
public sealed class AutoplayRestartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sward-autoplay-").FullName;

    public AutoplayRestartTests()
    {
        SingletonRegistry.ResetAll();
        TazuGames.Bundles.Internal.BundleRegistry.ResetAll();
    }

    public void Dispose()
    {
        SingletonRegistry.ResetAll();
        TazuGames.Bundles.Internal.BundleRegistry.ResetAll();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(5.0)]
    [InlineData(40.0)]
    public void AGameKilledMidPlayGoesOnToLevelTwoAfterARestart(double killedAfter)
    {
        int fieldBefore;
        using (var host = Start())
        {
            var first = new AutoPlayer(untilLevel: 2);
            Play(host, first, killedAfter);
            Assert.Equal(AutoplayState.Playing, first.State);
            fieldBefore = CollectMgr.Instance.TotalCollectCount;
            // No quit: the host goes away as a killed process does, with only what each frame stored.
        }

        using (var host = Start())
        {
            Assert.Equal(fieldBefore, CollectMgr.Instance.TotalCollectCount);
            var second = new AutoPlayer(untilLevel: 2);
            Play(host, second, 1200);
            Assert.True(second.State == AutoplayState.Done, second.StuckReport);
            Assert.Equal(2, LevelMgr.Instance.UseLevel);
        }
    }

    private HeadlessHost Start()
    {
        // A new process: the ads bundle starts afresh too.
        TazuGames.Bundles.Internal.BundleRegistry.ResetAll();
        var assets = new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets"));
        var host = new HeadlessHost(assets, PreferenceStore.Open(Path.Combine(folder, "prefs.db")), folder);
        GameEntry.Boot(host.World);
        host.Step();
        return host;
    }

    private static void Play(HeadlessHost host, AutoPlayer player, double gameSeconds)
    {
        while (player.State == AutoplayState.Playing && player.GameSeconds < gameSeconds)
        {
            player.BeforeFrame();
            host.Step();
        }
    }
}
