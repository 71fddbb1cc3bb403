/*
 * Runs the window manager on probe windows, then reads the journal, the manager's lists and the
 * scene to see what happened. A window is registered before its first use, because its settings
 * are applied when the template is built. The first use builds the window and runs InitCtrl.
 * Opening then runs OnPreOpen and InitMsg at once and OnOpen when the animation ends; closing runs
 * ClearMsg and OnPreClose at once and OnClose at the end. Without an animation the finishing step
 * comes in the same call, so only animated tests step the host to reach it.
 */
namespace Sward.Game.Tests.UI;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.UI;

/// <summary>Opening, closing, groups, layers and failures of the window manager, on probe windows.</summary>
public sealed class WindowMgrTests : WindowTestBase
{
    /// <summary>
    /// Half of it, 0.15 s, lands in the middle of an animation; 0.05 s more than it lands just past
    /// the end.
    /// </summary>
    private const float AnimTime = 0.3f;

    /// <summary>
    /// Opening and closing share one type and one duration. The positions are left alone, so a test
    /// of the Position type sets them itself.
    /// </summary>
    private static void Animated(WindowInfo info, OpenAnimType type)
    {
        info.openAnimType = type;
        info.closeAnimType = type;
        info.animTime = AnimTime;
    }

    [Fact]
    public void EachCycleRunsTheStepsInOrderAndTheFinishingStepsAfterTheAnimation()
    {
        RegisterWindow<AlphaProbeWindow>(info => Animated(info, OpenAnimType.Alpha));

        Windows.OpenWindow<AlphaProbeWindow>();
        // OnOpen is not there yet, although hasOpen is already true: the flag follows the request,
        // not the end of the animation.
        Assert.Equal(["AlphaProbeWindow.InitCtrl", "AlphaProbeWindow.OnPreOpen", "AlphaProbeWindow.InitMsg"], ProbeJournal.Steps);
        var window = Window<AlphaProbeWindow>();
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.True(window.hasOpen);

        Host.RunFor(AnimTime + 0.05f);
        Assert.Equal("AlphaProbeWindow.OnOpen", ProbeJournal.Steps[^1]);

        ProbeJournal.Clear();
        Windows.CloseWindow<AlphaProbeWindow>();
        Assert.Equal(["AlphaProbeWindow.ClearMsg", "AlphaProbeWindow.OnPreClose"], ProbeJournal.Steps);
        Assert.False(window.hasOpen);
        // The object has to stay active while it fades out; it is switched off only with OnClose.
        Assert.True(window.SceneObject.ActiveSelf);

        Host.RunFor(AnimTime + 0.05f);
        Assert.Equal(["AlphaProbeWindow.ClearMsg", "AlphaProbeWindow.OnPreClose", "AlphaProbeWindow.OnClose"], ProbeJournal.Steps);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Empty(Windows.openList);
    }

    [Fact]
    public void OpeningAnOpenWindowNeitherRepeatsItsStepsNorRestartsItsAnimation()
    {
        RegisterWindow<AlphaProbeWindow>(info => Animated(info, OpenAnimType.Scale));
        Windows.OpenWindow<AlphaProbeWindow>();
        Host.RunFor(AnimTime / 2f);
        var window = Window<AlphaProbeWindow>();
        var halfway = window.Transform.LocalScale;
        // A wide range shows that the animation is under way without tying the test to its curve.
        Assert.InRange(halfway.X, 0.1f, 0.99f);

        Windows.OpenWindow<AlphaProbeWindow>();

        // No frame has passed since the second call, so a restarted animation would show here as a
        // scale of 0.
        Assert.Equal(halfway, window.Transform.LocalScale);
        Assert.Equal(["AlphaProbeWindow"], Windows.openList);
        // 0.15 s and 0.3 s together pass the end of the first animation, so a second OnOpen would
        // have been journalled by now.
        Host.RunFor(AnimTime);
        Assert.Equal(1, ProbeJournal.Count("AlphaProbeWindow.OnPreOpen"));
        Assert.Equal(1, ProbeJournal.Count("AlphaProbeWindow.InitMsg"));
        Assert.Equal(1, ProbeJournal.Count("AlphaProbeWindow.OnOpen"));
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
    }

    [Fact]
    public void OpeningAWindowOfAGroupClosesTheOtherOpenWindowsOfThatGroupOnly()
    {
        RegisterWindow<AlphaProbeWindow>(info => info.group = 2);
        RegisterWindow<BetaProbeWindow>(info => info.group = 2);
        RegisterWindow<GammaProbeWindow>(info => info.group = 3);
        Windows.OpenWindow<AlphaProbeWindow>();
        Windows.OpenWindow<GammaProbeWindow>();
        ProbeJournal.Clear();

        Windows.OpenWindow<BetaProbeWindow>();

        // The new window is built first, then the other window of its group is closed completely,
        // and only then does the new one open. Steps of Gamma are filtered out here; that it
        // stayed open is checked below.
        Assert.Equal(["BetaProbeWindow.InitCtrl",
            "AlphaProbeWindow.CloseWindow", "AlphaProbeWindow.ClearMsg", "AlphaProbeWindow.OnPreClose", "AlphaProbeWindow.OnClose",
            "BetaProbeWindow.OnPreOpen", "BetaProbeWindow.InitMsg", "BetaProbeWindow.OnOpen"], ProbeJournal.Steps.Where(s => !s.StartsWith("Gamma")));
        // The list is in opening order: Alpha drops out, Gamma moves up and Beta is added at the
        // end.
        Assert.Equal(["GammaProbeWindow", "BetaProbeWindow"], Windows.openList);
        Assert.False(Window<AlphaProbeWindow>().hasOpen);
        Assert.True(Window<GammaProbeWindow>().hasOpen);
    }

    /// <summary>
    /// Alpha and Beta keep the default group 0, which means no group when a window opens, so they
    /// may be open side by side.
    /// </summary>
    [Fact]
    public void OpeningAWindowOfGroupZeroClosesNothing()
    {
        RegisterWindow<AlphaProbeWindow>();
        RegisterWindow<BetaProbeWindow>();
        RegisterWindow<GammaProbeWindow>(info => info.group = 2);
        Windows.OpenWindow<GammaProbeWindow>();
        Windows.OpenWindow<AlphaProbeWindow>();

        Windows.OpenWindow<BetaProbeWindow>();

        Assert.Equal(["GammaProbeWindow", "AlphaProbeWindow", "BetaProbeWindow"], Windows.openList);
        // ClearMsg runs whenever an open window closes, so a sum of 0 shows that neither was
        // closed.
        Assert.Equal(0, ProbeJournal.Count("AlphaProbeWindow.ClearMsg") + ProbeJournal.Count("GammaProbeWindow.ClearMsg"));
    }

    [Fact]
    public void ClosingAGroupClosesEachOfItsOpenWindowsThroughItsOwnCloseWindow()
    {
        RegisterWindow<AlphaProbeWindow>();
        RegisterWindow<BetaProbeWindow>(info => info.group = 1);
        RegisterWindow<GammaProbeWindow>();
        Windows.OpenWindow<AlphaProbeWindow>();
        Windows.OpenWindow<BetaProbeWindow>();
        Windows.OpenWindow<GammaProbeWindow>();

        // Group 0 can still be closed on request, although opening one of its windows closes
        // nothing.
        Windows.CloseGroupWindow(0);

        Assert.Equal(["BetaProbeWindow"], Windows.openList);
        // Counts the virtual CloseWindow, which a window may override. Closing the windows by
        // another route would empty the list but leave these counts at 0.
        Assert.Equal(1, ProbeJournal.Count("AlphaProbeWindow.CloseWindow"));
        Assert.Equal(1, ProbeJournal.Count("GammaProbeWindow.CloseWindow"));
        Assert.Equal(0, ProbeJournal.Count("BetaProbeWindow.CloseWindow"));
    }

    [Fact]
    public void TheMaskLiesDirectlyBehindItsWindowOnTheSameCanvasUntilTheCloseAnimationEnds()
    {
        RegisterWindow<AlphaProbeWindow>();
        RegisterWindow<BetaProbeWindow>(info =>
        {
            Animated(info, OpenAnimType.Alpha);
            info.mask = true;
        });
        Windows.OpenWindow<AlphaProbeWindow>();
        Windows.OpenWindow<BetaProbeWindow>();
        var window = Window<BetaProbeWindow>();

        var mask = Assert.Single(ActiveMasks());
        Assert.Equal("Mask", mask.ItemGO.Name);
        Assert.Same(window.Transform.Parent, mask.ItemGO.Transform.Parent);
        // A lower sibling index lies further back. With Alpha at 0 and the mask at 1, Beta would
        // be at 2, so the mask covers Alpha but not its own window.
        Assert.Equal(window.Transform.GetSiblingIndex() - 1, mask.ItemGO.Transform.GetSiblingIndex());
        Assert.True(mask.ItemGO.Transform.GetSiblingIndex() > Window<AlphaProbeWindow>().Transform.GetSiblingIndex());
        Assert.Equal(UIMaskState.Use, mask.State);

        Windows.CloseWindow<BetaProbeWindow>();
        Host.RunFor(AnimTime / 2f);
        // Halfway through the close the window can still be seen, so its mask has to stay; it goes
        // when the animation ends.
        Assert.True(mask.ItemGO.ActiveSelf);
        Host.RunFor(AnimTime);
        Assert.False(mask.ItemGO.ActiveSelf);
        Assert.Equal(UIMaskState.None, mask.State);

        Windows.OpenWindow<BetaProbeWindow>();
        // A released mask stays in the list with state None and is taken again on the next open,
        // so the list does not grow.
        Assert.Same(mask, Assert.Single(Windows.maskItemViewList));
    }

    [Fact]
    public void TwoMaskedWindowsEachGetTheirOwnMask()
    {
        RegisterWindow<AlphaProbeWindow>(info => info.mask = true);
        RegisterWindow<BetaProbeWindow>(info => info.mask = true);
        Windows.OpenWindow<AlphaProbeWindow>();
        Windows.OpenWindow<BetaProbeWindow>();

        Assert.Equal(2, ActiveMasks().Count);
        foreach (var window in new BaseWindow[] { Window<AlphaProbeWindow>(), Window<BetaProbeWindow>() })
        {
            // Each window is checked against the sibling right behind it, which one shared mask
            // could not satisfy for both.
            var behind = window.Transform.Parent!.GetChild(window.Transform.GetSiblingIndex() - 1);
            Assert.Equal("Mask", behind.Name);
        }
    }

    [Fact]
    public void ReopeningDuringTheCloseAnimationStopsItAndKeepsOneMaskBehindTheWindow()
    {
        RegisterWindow<AlphaProbeWindow>(info =>
        {
            Animated(info, OpenAnimType.Scale);
            info.mask = true;
        });
        Windows.OpenWindow<AlphaProbeWindow>();
        Host.RunFor(AnimTime + 0.05f);
        Windows.CloseWindow<AlphaProbeWindow>();
        Host.RunFor(AnimTime / 2f);

        Windows.OpenWindow<AlphaProbeWindow>();
        // 0.6 s is twice the animation time, so a close animation still running would have
        // finished, run OnClose and hidden the window.
        Host.RunFor(AnimTime * 2f);

        var window = Window<AlphaProbeWindow>();
        Assert.Equal(0, ProbeJournal.Count("AlphaProbeWindow.OnClose"));
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        // The mask from the first opening was not yet released, so the reopened window must not
        // end up with a second one.
        var mask = Assert.Single(ActiveMasks());
        Assert.Equal(window.Transform.GetSiblingIndex() - 1, mask.ItemGO.Transform.GetSiblingIndex());
    }

    [Fact]
    public void APositionAnimationRunsFromDefaultToOpenAndBackOnRealTimeWhilePaused()
    {
        var defaultPos = new Vector3(0f, -900f, 0f);
        var openPos = new Vector3(20f, 40f, 0f);
        RegisterWindow<AlphaProbeWindow>(info =>
        {
            Animated(info, OpenAnimType.Position);
            info.defaultPos = defaultPos;
            info.openPos = openPos;
        });
        // A time scale of 0 stops game time, so the window can only move if its animation runs on
        // real time.
        World.Time.TimeScale = 0f;
        var window = Window<AlphaProbeWindow>();

        // The second cycle shows that closing leaves the window ready to run the same way again.
        for (int cycle = 0; cycle < 2; cycle++)
        {
            Windows.OpenWindow<AlphaProbeWindow>();
            Assert.Equal(defaultPos, window.Transform.LocalPosition);
            Host.RunFor(AnimTime / 2f);
            // The limits are one unit inside both ends, -899 to 39, so the window must have left
            // the start and not yet arrived.
            Assert.InRange(window.Transform.LocalPosition.Y, defaultPos.Y + 1f, openPos.Y - 1f);
            Host.RunFor(AnimTime);
            Assert.Equal(openPos, window.Transform.LocalPosition);
            // The journal is not cleared between cycles, so the count goes from 1 to 2.
            Assert.Equal(cycle + 1, ProbeJournal.Count("AlphaProbeWindow.OnOpen"));

            Windows.CloseWindow<AlphaProbeWindow>();
            // The close starts from the open position; no frame has moved the window yet.
            Assert.Equal(openPos, window.Transform.LocalPosition);
            Host.RunFor(AnimTime + 0.05f);
            Assert.Equal(defaultPos, window.Transform.LocalPosition);
            Assert.False(window.SceneObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(OpenAnimType.Scale)]
    [InlineData(OpenAnimType.Alpha)]
    [InlineData(OpenAnimType.ScaleAndAlpha)]
    public void ScaleAndAlphaAnimationsStartEmptyAndEndFullThenEmpty(OpenAnimType type)
    {
        RegisterWindow<AlphaProbeWindow>(info => Animated(info, type));
        var window = Window<AlphaProbeWindow>();
        var group = window.GetComponent<Sward.Engine.UI.CanvasGroup>()!;
        // A property the type does not animate is expected to stay 1 throughout. For Alpha, the
        // scale stays 1 while the alpha goes 0, 1, 0.
        bool scales = type != OpenAnimType.Alpha;
        bool fades = type != OpenAnimType.Scale;

        Windows.OpenWindow<AlphaProbeWindow>();
        Assert.Equal(scales ? 0f : 1f, window.Transform.LocalScale.X);
        Assert.Equal(fades ? 0f : 1f, group.Alpha);
        Host.RunFor(AnimTime + 0.05f);
        Assert.Equal((1f, 1f), (window.Transform.LocalScale.X, group.Alpha));

        Windows.CloseWindow<AlphaProbeWindow>();
        Host.RunFor(AnimTime + 0.05f);
        Assert.Equal((scales ? 0f : 1f, fades ? 0f : 1f), (window.Transform.LocalScale.X, group.Alpha));
        Assert.Equal(1, ProbeJournal.Count("AlphaProbeWindow.OnClose"));
    }

    [Fact]
    public void ACustomAnimationIsReportedAndTheStepFinishesAtOnce()
    {
        RegisterWindow<AlphaProbeWindow>(info => Animated(info, OpenAnimType.Custom));

        Windows.OpenWindow<AlphaProbeWindow>();
        Windows.CloseWindow<AlphaProbeWindow>();

        // One report for opening and one for closing. No frame is stepped, so both finishing steps
        // must have run inside the calls themselves.
        Assert.Equal(2, Captured.Count("未实现"));
        Assert.Equal(1, ProbeJournal.Count("AlphaProbeWindow.OnOpen"));
        Assert.Equal(1, ProbeJournal.Count("AlphaProbeWindow.OnClose"));
        Assert.False(Window<AlphaProbeWindow>().SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATapBesideTheContentClosesTheWindowThroughItsOwnCloseWindow()
    {
        RegisterWindow<AlphaProbeWindow>(info => info.closeOnEmpty = true);
        Windows.OpenWindow<AlphaProbeWindow>();
        var window = Window<AlphaProbeWindow>();
        // As the first child it lies behind the content, so a tap on the panel reaches the panel
        // and only a tap beside it gets here.
        Assert.Equal("EmptyClose", window.Transform.GetChild(0).Name);

        // A click on the content itself must leave the window open.
        Host.Click("Win_AlphaProbeWindow/Root/imgBG");
        Assert.True(window.hasOpen);

        Host.Tap(EmptyPoint);
        Host.Step();

        // The tap has to go through the window's own CloseWindow, so that an override there also
        // takes effect.
        Assert.Equal(1, ProbeJournal.Count("AlphaProbeWindow.CloseWindow"));
        Assert.False(window.hasOpen);
        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(WindowType.Normal)]
    [InlineData(WindowType.Modal)]
    [InlineData(WindowType.Tips)]
    [InlineData(WindowType.System)]
    public void AWindowIsMadeOnTheCanvasOfItsLayer(WindowType type)
    {
        RegisterWindow<AlphaProbeWindow>(info => info.windowType = type);
        var expected = type switch
        {
            WindowType.Normal => Root.normalCanvas,
            WindowType.Modal => Root.modalCanvas,
            WindowType.Tips => Root.tipCanvas,
            _ => Root.systemCanvas,
        };

        // The window is built by this first access, without being opened, and its parent is
        // already the canvas of its layer.
        Assert.Same(expected, CanvasOf(Window<AlphaProbeWindow>()));
        Assert.Equal("Win_AlphaProbeWindow", Window<AlphaProbeWindow>().Name);
    }

    [Fact]
    public void ClosingOrAskingForANeverOpenedWindowMakesItClosedAndLogsNothing()
    {
        RegisterWindow<AlphaProbeWindow>();
        RegisterWindow<BetaProbeWindow>();
        // Drops what was logged during set-up, so the last check covers only the calls below.
        Captured.Clear();

        // Closing a window that was never used still builds it, but runs none of the closing
        // steps; InitCtrl is its only journal entry.
        Windows.CloseWindow<AlphaProbeWindow>();
        // Merely asking for the instance builds the window too and leaves it inactive.
        var beta = BaseWindowWrapper<BetaProbeWindow>.Instance;

        var alpha = Assert.IsType<AlphaProbeWindow>(Windows.allList["AlphaProbeWindow"]);
        Assert.False(alpha.SceneObject.ActiveSelf);
        Assert.False(alpha.hasOpen);
        Assert.NotNull(beta);
        Assert.False(beta.SceneObject.ActiveSelf);
        Assert.Same(beta, Windows.GetWindow("BetaProbeWindow"));
        Assert.Empty(Windows.openList);
        Assert.Equal(["AlphaProbeWindow.InitCtrl", "BetaProbeWindow.InitCtrl"], ProbeJournal.Steps);
        Assert.Empty(Captured.Lines);
    }

    [Fact]
    public void AMissingTemplateIsReportedOnceAndEveryUseAfterwardsFailsQuietlyWhilePlayGoesOn()
    {
        Windows.OpenWindow<MissingProbeWindow>();
        Windows.CloseWindow<MissingProbeWindow>();
        Windows.OpenWindow<MissingProbeWindow>();
        Host.StepFrames(3);

        // The first open gives the first three lines: the failed load, the missing resource and
        // the null window. The close and the second open add one null-window line each, in the
        // same words, and the load is not reported again.
        Assert.Equal([
            "Failed UIPrb_Local from ui/Win_MissingProbeWindow",
            "无法获得窗口MissingProbeWindow资源！",
            "open window fail window is null MissingProbeWindow",
            "open window fail window is null MissingProbeWindow",
            "open window fail window is null MissingProbeWindow",
        ], Captured.Messages(LogLevel.Error));
        Assert.Null(BaseWindowWrapper<MissingProbeWindow>.Instance);
        Assert.Empty(Windows.openList);
    }

    [Fact]
    public void ATemplateWithoutItsWindowComponentIsReported()
    {
        // The template still has its settings and its panel, so loading succeeds and only the
        // lookup of the component fails.
        RegisterWindow<UnscriptedProbeWindow>(withComponent: false);

        Windows.OpenWindow<UnscriptedProbeWindow>();

        Assert.Equal(["预制上没有挂对应的脚本:UnscriptedProbeWindow", "open window fail window is null UnscriptedProbeWindow"],
            Captured.Messages(LogLevel.Error));
        Assert.Null(BaseWindowWrapper<UnscriptedProbeWindow>.Instance);
    }

    [Fact]
    public void ASecondUIRootRemovesItselfAndKeepsTheFirst()
    {
        var first = Root;

        // The second root finds the first one in place while it is being created, logs that and
        // removes itself.
        World.Assets.Load<Sward.Engine.Assets.Template>(Sward.Game.Content.UiTemplates.UIRootPath)!.Instantiate();

        Assert.Same(first, UIRootTwoD.Instance);
        Assert.True(Captured.Contains(" UIRoot2D Already Awaked !!! "));
        // No frame is stepped, so the second root must be gone from the scene as soon as
        // Instantiate returns.
        Assert.Single(World.Scenes.AllRoots(), r => r.Name == "UIRoot");
    }
}
