/*
 * Drives the settings panel with clicks and taps in a booted game, then checks both the live
 * effect and what the preference store holds. The constructor and Restart both go through Start,
 * which builds a host on the same temporary folder, boots it and opens the window. A restart
 * therefore keeps the saved data but rebuilds the singletons and the scene, so objects found
 * before it must be looked up again.
 */
namespace Sward.Game.Tests.UI;

using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Engine.Logging;
using Sward.Engine.Storage;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Hosting;
using Sward.Game.Tests.Fakes;
using Sward.Game.UI;

/// <summary>The settings a desktop player expects: stored at once, restored on the next start, reset behind a question.</summary>
public sealed class SettingWindowTests : IDisposable
{
    private const string Panel = "Win_SettingWindow/Root/imgBG/";

    private readonly string folder = Directory.CreateTempSubdirectory("sward-settings-").FullName;
    private HeadlessHost host;

    public SettingWindowTests() => host = Start();

    public void Dispose()
    {
        host.Dispose();
        SingletonRegistry.ResetAll();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A run of the game on the test's data folder, booted and with the settings window open.</summary>
    private HeadlessHost Start()
    {
        SingletonRegistry.ResetAll();
        var started = new HeadlessHost(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")),
            PreferenceStore.Open(Path.Combine(folder, "prefs.db")), folder);
        GameEntry.Boot(started.World);
        started.Step();
        WindowMgr.Instance.OpenWindow<SettingWindow>();
        started.RunFor(0.5f);
        return started;
    }

    private void Restart()
    {
        // The old host goes first, so that two hosts never have the same database open and its
        // last changes are down before the new one reads them.
        host.Dispose();
        host = Start();
    }

    private string State(string button) => host.FindUI(Panel + button + "/txtState").GetComponent<Text>()!.Value;

    public static TheoryData<string, string> Switches => new()
    {
        { "btnMusic", "OpenMusic" },
        { "btnSound", "OpenSound" },
        { "btnVibrate", "OpenVirate" },
        { "btnFullScreen", "FullScreen" },
        { "btnBatterySaver", "BatterySaver" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void EachSwitchFlipsItsStoredValueAtOnceAndIsShownAsStoredOnTheNextStart(string button, string key)
    {
        string before = State(button);
        // The starting state is read from the panel, so the same test serves switches that start
        // on and switches that start off.
        bool wasOn = before == "On";

        host.Click(Panel + button);

        Assert.Equal(wasOn ? "Off" : "On", State(button));
        // The fallback -1 is neither 0 nor 1, so a key that was never written fails here instead
        // of passing as off.
        Assert.Equal(wasOn ? 0 : 1, World.Preferences.GetInt(key, -1));
        Assert.False(World.Preferences.HasPendingChanges);      // committed with that frame

        Restart();
        Assert.Equal(wasOn ? "Off" : "On", State(button));
    }

    [Fact]
    public void FullScreenSwitchedByTheKeyShowsInTheOpenPanel()
    {
        // Set behind the panel's back, so the label can only change if the open window follows the
        // setting itself.
        SettingsMgr.Instance.FullScreen = true;             // what F11 does
        host.Step();

        Assert.Equal("On", State("btnFullScreen"));
    }

    [Fact]
    public void TheVolumeSliderSetsEverySoundAndSwitchesMuteTheirChannel()
    {
        var bar = host.FindUI(Panel + "sldVolume").GetComponent<RectTransform>()!.GetScreenRect();
        // A quarter along the bar means volume 0.25: a bar from X 100 with width 400 is tapped at
        // X 200.
        host.Tap(new Vector2(bar.X + bar.Width * 0.25f, bar.Center.Y));
        host.Step();

        Assert.Equal(0.25f, SettingsMgr.Instance.Volume, 0.01f);
        Assert.Equal(0.25f, host.SilentAudio.VolumeOf(Launch.MusicClip), 0.01f);

        // Muting takes the music clip to 0 but leaves the volume setting alone, which is why 0.25
        // is still expected after the restart.
        host.Click(Panel + "btnMusic");
        Assert.Equal(0f, host.SilentAudio.VolumeOf(Launch.MusicClip));

        Restart();
        Assert.Equal(0.25f, SettingsMgr.Instance.Volume, 0.01f);
        Assert.Equal(0.25f, host.FindUI(Panel + "sldVolume/imgFill").GetComponent<Image>()!.FillAmount, 0.01f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    [InlineData(1f)]
    public void TheVolumeKnobSitsAtTheEndOfTheFillBothWhenTappedAndWhenRestored(float volume)
    {
        var area = host.FindUI(Panel + "sldVolume/HandleArea").GetComponent<RectTransform>()!.GetScreenRect();
        // Looks the knob up on each call, because Restart replaces the host and a kept rectangle
        // would belong to the disposed one.
        float KnobX() => host.FindUI(Panel + "sldVolume/HandleArea/imgHandle").GetComponent<RectTransform>()!.GetScreenRect().Center.X;
        var bar = host.FindUI(Panel + "sldVolume").GetComponent<RectTransform>()!.GetScreenRect();
        // Taps at either end land just inside the bar.
        float tapX = Math.Clamp(bar.X + bar.Width * volume, bar.X + 0.5f, bar.Max.X - 0.5f);
        host.Tap(new Vector2(tapX, bar.Center.Y));
        host.Step();
        Assert.Equal(volume, SettingsMgr.Instance.Volume, 0.01f);
        // The knob travels over HandleArea, not over the whole bar, and follows the volume really
        // set, which a tap half a pixel inside the end makes slightly different from the requested
        // one. An area from X 100 with width 200 and volume 0.6 puts the knob at X 220.
        float expected = area.X + area.Width * SettingsMgr.Instance.Volume;
        Assert.Equal(expected, KnobX(), 1f);

        Restart();
        // The position worked out before the restart is compared with the new panel's knob, with
        // one unit of tolerance.
        Assert.Equal(expected, KnobX(), 1f);
    }

    /// <summary>
    /// NaN fails every range comparison, so it is a case of its own and reads as full volume; -3
    /// goes to the lower end and 7 to the upper.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    public void AStoredVolumeOutOfRangeIsBroughtIntoIt(float stored, float read)
    {
        // Written straight to the store, past the settings manager. No frame is stepped before the
        // restart, so the value has to be in the database by the time the old host is disposed.
        World.Preferences.SetFloat(SettingsMgr.Instance.VOLUME_KEY, stored);
        // The settings are read from the store when the game starts.
        Restart();
        Assert.Equal(read, SettingsMgr.Instance.Volume);
    }

    [Fact]
    public void VibrationRumblesOnlyWhileSwitchedOn()
    {
        var haptics = new FakeHaptics();
        World.Platform.Haptics = haptics;

        host.Click(Panel + "btnVibrate");                   // off: nothing
        host.Click(Panel + "btnVibrate");                   // on: a short pulse to feel it
        Haptics.Vibrate(0.1f);

        // The switch's own pulse is 0.2 and the direct call adds 0.1. A pulse on switching off
        // would make a third entry.
        Assert.Equal([0.2f, 0.1f], haptics.Pulses);
    }

    [Fact]
    public void ResetAsksFirstAndCancelKeepsEverything()
    {
        LocalSave.SetInt("Gold", 500);
        host.Click(Panel + "btnReset");
        Assert.True(host.FindUI(Panel + "Confirm").ActiveInHierarchy);

        host.Click(Panel + "Confirm/btnResetNo");

        Assert.False(host.FindUI(Panel + "Confirm").ActiveInHierarchy);
        // The fallback 0 differs from 500, so a key lost on cancel would show.
        Assert.Equal(500, LocalSave.GetInt("Gold", 0));
    }

    [Fact]
    public void ConfirmedResetClearsEveryKeyAndSaveFileAndStartsOverInTheSameRun()
    {
        LocalSave.SetInt("Gold", 500);
        // Music is switched off first, so that finding it on after the reset proves the stored
        // choice was dropped.
        host.Click(Panel + "btnMusic");
        File.WriteAllText(LocalSave.GetPath("Data_Collect_1.txt"), "{}");
        host.Click(Panel + "btnReset");

        host.Click(Panel + "Confirm/btnResetYes");
        host.RunFor(1f);

        Assert.False(LocalSave.HasKey("Gold"));
        Assert.True(SettingsMgr.Instance.OpenMusic);
        Assert.False(File.Exists(LocalSave.GetPath("Data_Collect_1.txt")));
        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
        Assert.True(BaseWindowWrapper<MainWindow>.Instance!.hasOpen);
        Assert.False(BaseWindowWrapper<SettingWindow>.Instance!.hasOpen);
        // Starting over happens in the same world, so leftovers of the first start would show as a
        // second Launch root or a second playing music clip.
        Assert.Single(World.Scenes.AllRoots(), r => r.GetComponent<Launch>() != null);
        Assert.Equal(1, host.SilentAudio.CountPlaying(Launch.MusicClip));
        Assert.Empty(host.Captured.Messages(LogLevel.Error));
    }
}
