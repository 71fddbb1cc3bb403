/*
 * Opens the shipped windows on the headless host and drives them with taps, clicks, drags and
 * simulated time. Windows are opened through the window manager, and the results are read from the
 * window's Instance, from objects found by path and from the messages that Listen records. Listen
 * has to be called before the input whose messages a test wants to see. The RunFor calls after an
 * opening give the window time to settle before it is clicked.
 */
namespace Sward.Game.Tests.UI;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.UI;

/// <summary>The shipped basic windows: their templates, the main window's control area, the tip and the settings switches.</summary>
public sealed class BasicWindowsTests : WindowTestBase
{
    /// <summary>
    /// Filled by the handlers from Listen in order of arrival, so tests can compare whole
    /// sequences.
    /// </summary>
    private readonly List<(SendType Type, object Arg)> sent = [];

    private void Listen(params SendType[] types)
    {
        // Only the first argument is kept, so a type listened to here must be sent with at least
        // one.
        foreach (var type in types) Send.RegisterMsg(type, args => sent.Add((type, args[0])));
    }

    private static void Open<T>() where T : BaseWindowWrapper<T> => Windows.OpenWindow<T>();

    public static TheoryData<string, WindowType> Shipped => new()
    {
        { nameof(LoadingWindow), WindowType.System },
        { nameof(MainWindow), WindowType.Normal },
        { nameof(BattleWindow), WindowType.Normal },
        { nameof(PauseWindow), WindowType.Modal },
        { nameof(GameOverWindow), WindowType.Modal },
        { nameof(SettingWindow), WindowType.Modal },
        { nameof(TipWindow), WindowType.Tips },
    };

    [Theory]
    [MemberData(nameof(Shipped))]
    public void EveryBasicWindowOpensFromItsTemplateOnItsLayerWithoutAComplaint(string name, WindowType layer)
    {
        // The window is fetched and its type, layer and canvas are checked before DoOpen, so a
        // wrong template shows up apart from trouble in opening.
        var window = Windows.GetWindow(name);

        Assert.NotNull(window);
        Assert.Equal(name, window.GetType().Name);
        Assert.Equal(layer, window.windowInfo.windowType);
        // The type was matched with the expected layer just above, so this checks that the canvas
        // follows from it. The last arm serves LoadingWindow, the one System window in the table.
        Assert.Same(window.windowInfo.windowType switch
        {
            WindowType.Normal => Root.normalCanvas,
            WindowType.Modal => Root.modalCanvas,
            WindowType.Tips => Root.tipCanvas,
            _ => Root.systemCanvas,
        }, CanvasOf(window));
        window.DoOpen();
        Host.RunFor(1f);
        Assert.True(window.SceneObject.ActiveInHierarchy);
        // Opened on its own, the main window's level bar finds no level built and says so; nothing else may complain.
        Assert.DoesNotContain(Captured.Lines, line => !(name == nameof(MainWindow) && line.Message == "LevelInfo is null!"));
    }

    [Fact]
    public void TheControlAreaPassesPressDragAndReleaseOnOncePerOpening()
    {
        Listen(SendType.CtrlDown, SendType.CtrlDrag, SendType.CtrlUp);
        // The drag below has three steps, so it gives one press, three drags and one release.
        SendType[] oneDrag = [SendType.CtrlDown, SendType.CtrlDrag, SendType.CtrlDrag, SendType.CtrlDrag, SendType.CtrlUp];
        Open<MainWindow>();
        var from = Host.ScreenPointOf("Win_MainWindow/Root/imgCtrl");

        Host.Drag(from, from + new Vector2(0f, 120f), steps: 3);
        Assert.Equal(oneDrag, sent.Select(s => s.Type));
        Assert.All(sent, s => Assert.IsType<PointerEventData>(s.Arg));

        Windows.CloseWindow<MainWindow>();
        // Opened a second time to catch handlers that pile up: if each opening added its own, the
        // same drag would send ten messages and not five.
        Open<MainWindow>();
        sent.Clear();
        Host.Drag(from, from + new Vector2(0f, 120f), steps: 3);
        Assert.Equal(oneDrag, sent.Select(s => s.Type));
    }

    [Fact]
    public void TheControlAreaLiesBelowTheHudStripAndCoversTheRestOfTheScreen()
    {
        Open<MainWindow>();
        var ctrl = Host.FindUI("Win_MainWindow/Root/imgCtrl").GetComponent<RectTransform>()!.GetScreenRect();
        var top = Host.FindUI("Win_MainWindow/Root/TopPanel").GetComponent<RectTransform>()!.GetScreenRect();
        var coin = Host.FindUI("Win_MainWindow/Root/coinRT").GetComponent<RectTransform>()!.GetScreenRect();
        var gold = Host.FindUI("Win_MainWindow/Root/TopPanel/Gold").GetComponent<RectTransform>()!.GetScreenRect();

        // Y grows upwards here. The area starts at 0, its upper edge meets the lower edge of
        // TopPanel, and TopPanel ends at the screen's height, so the two fill the height with
        // neither gap nor overlap.
        Assert.Equal((0f, 0f, World.Screen.Width), (ctrl.X, ctrl.Y, ctrl.Width));
        Assert.Equal(top.Y, ctrl.Y + ctrl.Height, 3);
        Assert.Equal(World.Screen.Height, top.Y + top.Height, 3);
        Assert.True(gold.Contains(coin.Center));
        Assert.NotNull(MainWindow.Instance!.coinRT);

        Listen(SendType.CtrlDown);
        // A tap on the strip must not fall through to the control area.
        Host.Tap(top.Center);
        Host.Step();
        Assert.Empty(sent);
    }

    [Fact]
    public void AModalMaskKeepsTapsFromTheControlAreaBehindIt()
    {
        Listen(SendType.CtrlDown);
        Open<MainWindow>();
        Open<GameOverWindow>();
        Host.RunFor(0.5f);

        Host.Tap(EmptyPoint);
        Host.Step();

        Assert.Empty(sent);
        // The mask takes the tap without closing the window it belongs to.
        Assert.True(GameOverWindow.Instance!.hasOpen);
    }

    [Theory]
    [InlineData("Win_PauseWindow/Root/imgBG/btnClose")]
    [InlineData("Win_PauseWindow/Root/imgBG/btnResume")]
    public void ThePauseButtonsCloseItWithTheClickSound(string button)
    {
        int clicks = 0;
        // The click sound is a replaceable delegate, so counting its calls needs no audio.
        ButtonSound.Play = () => clicks++;
        Open<PauseWindow>();
        Host.RunFor(0.5f);

        Host.Click(button);
        Host.RunFor(0.5f);

        Assert.False(PauseWindow.Instance!.SceneObject.ActiveSelf);
        Assert.Equal(1, clicks);
        // The mask has to go with the window, or it would keep taps from whatever lies behind it.
        Assert.Empty(ActiveMasks());
    }

    [Fact]
    public void PauseAndSettingsShareAGroupSoOnlyOneOfThemIsOpen()
    {
        Open<PauseWindow>();
        Open<SettingWindow>();

        // Opening the second window closes the first, so only the later one is left in the list.
        Assert.Equal([nameof(SettingWindow)], Windows.openList);
    }

    [Fact]
    public void TheSettingsSwitchesStoreTheirValueAtOnceAndShowIt()
    {
        Open<SettingWindow>();
        Host.RunFor(0.5f);
        Assert.Equal("On", Host.FindUI("Win_SettingWindow/Root/imgBG/btnMusic/txtState").GetComponent<Text>()!.Value);

        Host.Click("Win_SettingWindow/Root/imgBG/btnMusic");

        // Read straight after the click, without running time in between, since the value must not
        // wait for the window to close.
        Assert.False(SettingsMgr.Instance.OpenMusic);
        Assert.True(SettingsMgr.Instance.OpenVirate);
        Assert.Equal("Off", Host.FindUI("Win_SettingWindow/Root/imgBG/btnMusic/txtState").GetComponent<Text>()!.Value);

        // Two clicks bring the switch back to where it began, so a switch that can only turn off
        // would fail.
        Host.Click("Win_SettingWindow/Root/imgBG/btnVibrate");
        Host.Click("Win_SettingWindow/Root/imgBG/btnVibrate");
        Assert.True(SettingsMgr.Instance.OpenVirate);
    }

    [Fact]
    public void ATipClosesTwoSecondsAfterItsLastTextAndLetsTapsThrough()
    {
        Listen(SendType.CtrlDown);
        Open<MainWindow>();
        Open<TipWindow>();
        var tip = TipWindow.Instance!;
        tip.SetData("LEVEL UNLOCK");
        Host.RunFor(1.5f);

        tip.SetData("again");
        // By now 3.3 seconds have passed since the first text but only 1.8 since the second, so
        // the tip is still open only if SetData restarts the two seconds. The 0.3 seconds further
        // down make it 2.1, and it closes.
        Host.RunFor(1.8f);
        Assert.True(tip.hasOpen);
        Assert.Equal("again", tip.txtTip.Value);

        Host.Tap(Host.ScreenPointOf("Win_TipWindow/Root/imgBG"));
        Host.Step();
        // The tap on the tip's own image reaches the control area as a single press.
        Assert.Single(sent);

        Host.RunFor(0.3f);
        Assert.False(tip.hasOpen);
        Assert.Null(tip.CoDelay);
    }

    [Fact]
    public void ATipWaitsOnGameTime()
    {
        Open<TipWindow>();
        TipWindow.Instance!.SetData("paused");
        World.Time.TimeScale = 0f;

        // Longer than the two seconds a tip normally stays, but with the time scale at 0 no game
        // time passes.
        Host.RunFor(3f);

        Assert.True(TipWindow.Instance.hasOpen);
    }

    [Fact]
    public void TheLoadingBarKeepsFillingOnRealTime()
    {
        // Set before the window opens, so the bar never sees running game time.
        World.Time.TimeScale = 0f;
        Open<LoadingWindow>();
        var fill = Host.FindUI("Win_LoadingWindow/Root/imgBarBG/imgBarFill").GetComponent<Image>()!;

        Host.RunFor(0.3f);
        float early = fill.FillAmount;
        Host.RunFor(0.3f);

        // The bar must be partway after 0.3 seconds, neither stuck at empty nor already full, so
        // that there is room for the growth checked next.
        Assert.InRange(early, 0.1f, 0.5f);
        Assert.True(fill.FillAmount > early);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }
}
