/*
 * Boots the whole game on a headless host with the real asset folder and checks what is in place
 * after the first frame: states, open windows, log lines, music and stored gold. Each test calls
 * `Boot` once, then drives the host by stepping frames, clicking scene paths or changing focus.
 * Preferences that boot reads have to be written before that call, while message handlers are
 * registered after it so that they count only what the test itself causes.
 */
namespace Sward.Game.Tests.Core;

using System.Globalization;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Hosting;
using Sward.Game.Progress;
using Sward.Game.UI;

public sealed class BootTests() : GameTestBase(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")))
{
    /// <summary>
    /// Booting alone is not enough: the step runs the first frame, at whose end the game has left
    /// its loading state.
    /// </summary>
    private void Boot()
    {
        GameEntry.Boot(Host.World);
        Host.Step();
    }

    [Fact]
    public void FirstFrameEndsInTheMainStateWithTheMainWindowOpen()
    {
        Boot();

        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
        // The previous state shows that the game passed through loading and did not start in the
        // main state directly.
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.preState);
        Assert.Equal(BattleState.Game, BattleMgr.Instance.state);
        Assert.True(BaseWindowWrapper<MainWindow>.Instance!.hasOpen);
        // A fresh save also gets the first-time guide over the play area.
        Assert.Equal(["MainWindow", "GuideWindow"], WindowMgr.Instance.openList);
        Assert.Equal("en-US", CultureInfo.CurrentCulture.Name);
        Assert.Equal("1.5", 1.5f.ToString(CultureInfo.CurrentCulture));
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void LoadingWindowFadesOutWithItsCloseAnimation()
    {
        Boot();
        var loading = BaseWindowWrapper<LoadingWindow>.Instance!;
        // The window counts as closed at once, but its scene object stays active until the close
        // animation has run, which 0.35 seconds covers.
        Assert.False(loading.hasOpen);
        Assert.True(loading.SceneObject.ActiveSelf);

        Host.RunFor(0.35f);
        Assert.False(loading.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BootLogsItsBannerThenTheBasicTablesInOrder()
    {
        Boot();
        var lines = Captured.Messages().ToList();
        int Index(string line) => lines.IndexOf(line);

        Assert.Equal(0, Index(" Launch Awake Begin......"));
        Assert.Equal(1, Index(" TazuFrameWork Version:0.1.5"));
        string[] tables = ["shoppet", "shopskin", "upgrade"];
        // Starts at the index of the version line, so the first table has to come after the
        // banner. Moving it to each table's end line then proves that the loads neither overlap
        // nor change order. A missing line gives -1 and fails the comparison.
        int previous = 1;
        foreach (var table in tables)
        {
            int start = Index("LoadTable:<" + table + "> start ...");
            // Matched by prefix because the row count follows the colon.
            int end = lines.FindIndex(l => l.StartsWith("LoadTable:<" + table + "> end !!! cnt:", StringComparison.Ordinal));
            Assert.True(start > previous && end > start, table);
            previous = end;
        }
    }

    [Fact]
    public void LosingFocusSendsOneSaveDataAndGainingSendsNothing()
    {
        Boot();
        int saves = 0;
        void Count(object[] _) => saves++;
        Send.RegisterMsg(SendType.SaveData, Count);

        Host.World.SetFocus(false);
        Assert.Equal(1, saves);
        Host.World.SetFocus(true);
        Assert.Equal(1, saves);
    }

    [Fact]
    public void QuitSendsQuitGame()
    {
        Boot();
        int quits = 0;
        void Count(object[] _) => quits++;
        Send.RegisterMsg(SendType.QuitGame, Count);
        Host.World.Quit();
        Assert.Equal(1, quits);
    }

    [Fact]
    public void MusicStartsAtBootOnlyWhenSwitchedOn()
    {
        Boot();
        Assert.Equal(1, Host.SilentAudio.CountPlaying(Launch.MusicClip));
    }

    [Fact]
    public void MusicStaysOffWhenThePlayerSwitchedItOff()
    {
        // Has to come before `Boot`, because the switch decides during boot whether the clip is
        // started at all.
        LocalSave.SetBool("OpenMusic", false);
        Boot();
        Assert.Equal(0, Host.SilentAudio.CountPlaying(Launch.MusicClip));
    }

    [Fact]
    public void MusicSwitchInTheSettingsSilencesAndRestoresTheMusic()
    {
        LocalSave.SetBool("OpenMusic", false);
        Boot();
        // Lets the loading window finish fading before the first click; the wait after the click
        // gives the settings window time to open.
        Host.RunFor(0.4f);
        Host.Click("Win_MainWindow/Root/TopPanel/btnSetting");
        Host.RunFor(0.5f);

        Host.Click("Win_SettingWindow/Root/imgBG/btnMusic");
        Assert.True(SettingsMgr.Instance.OpenMusic);
        Assert.Equal(1f, Host.SilentAudio.VolumeOf(Launch.MusicClip));

        Host.Click("Win_SettingWindow/Root/imgBG/btnMusic");
        Assert.Equal(0f, Host.SilentAudio.VolumeOf(Launch.MusicClip));
        // Switching off at run time only sets the volume to 0 and the clip keeps playing, so the
        // count stays 1. When the switch is already off at boot the clip is not started and the
        // count is 0.
        Assert.Equal(1, Host.SilentAudio.CountPlaying(Launch.MusicClip));
    }

    [Fact]
    public void StoredGoldIsReadAtBootSoTheNextEarningAddsToIt()
    {
        World.Preferences.SetInt(CurrencyMgr.GOLD, 500);
        Boot();

        Assert.Equal(500, CurrencyMgr.Instance.Gold);
        // The setter writes through to the preferences. Had boot not read the stored 500, this
        // would store 10 instead of 510.
        CurrencyMgr.Instance.Gold += 10;
        Assert.Equal(510, World.Preferences.GetInt(CurrencyMgr.GOLD, 0));
    }

    [Fact]
    public void SwitchingToMainAgainReopensTheMainWindow()
    {
        Boot();
        GameStateMgr.Instance.SwitchState(GameState.Main);
        Assert.Equal(GameState.Main, GameStateMgr.Instance.preState);
        // Switching to the current state is not ignored: the window list is rebuilt, and this time
        // without the guide that the first entry opened.
        Assert.Equal(["MainWindow"], WindowMgr.Instance.openList);
    }

    [Fact]
    public void UndefinedStateIsLoggedAndOpensNothing()
    {
        Boot();
        GameStateMgr.Instance.SwitchState((GameState)9);
        Assert.Contains("Undefined:9", Captured.Messages(LogLevel.Error));
        // The windows of the state being left are closed even though the new state has none to
        // open.
        Assert.Empty(WindowMgr.Instance.openList);
    }

    [Fact]
    public void AsynchronousLoadThatCompletesAtOnceSendsNoProgress()
    {
        Boot();
        World.Scenes.Register("Empty", () => { });
        int progress = 0;
        void Count(object[] _) => progress++;
        Send.RegisterMsg(SendType.LoadingProgress, Count);

        // The scene has nothing to build, so the load is complete at once and there is no
        // intermediate progress to report, even on the asynchronous path.
        LoadSceneMgr.Instance.LoadScene("Empty", GameState.Main, syn: false);
        Host.Step();

        Assert.Equal(0, progress);
        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
    }
}
