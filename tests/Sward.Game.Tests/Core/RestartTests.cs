/*
 * Runs the game twice over one temporary folder to show that a setting changed in the first run is
 * read from the preference file by the second.
 */
namespace Sward.Game.Tests.Core;

using Sward.Engine.Assets;
using Sward.Engine.Hosting;
using Sward.Engine.Storage;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Hosting;

public sealed class RestartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sward-restart-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private HeadlessHost BootFromFolder()
    {
        // Drops the managers of the previous run, so the setting can only come back through the
        // file and not from memory.
        SingletonRegistry.ResetAll();
        var host = new HeadlessHost(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")),
            PreferenceStore.Open(Path.Combine(folder, "prefs.db")), folder);
        GameEntry.Boot(host.World);
        host.Step();
        return host;
    }

    [Fact]
    public void WhatOneRunStoredIsReadBackByTheNext()
    {
        // The block disposes the first host before the second opens the same file.
        using (var first = BootFromFolder())
        {
            Assert.Equal(1, first.SilentAudio.CountPlaying(Launch.MusicClip));
            SettingsMgr.Instance.OpenMusic = false;
            first.Step();
        }

        using var second = BootFromFolder();
        Assert.False(SettingsMgr.Instance.OpenMusic);
        Assert.Equal(0, second.SilentAudio.CountPlaying(Launch.MusicClip));
        // Leaves no manager behind that still refers to this test's host.
        SingletonRegistry.ResetAll();
    }
}
