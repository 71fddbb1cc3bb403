/*
 * Puts single widgets on bare scene objects and steps time by hand to see what they show. For the
 * counting text, Counter leaves a widget resting on a value and CountFrames collects its text
 * frame by frame. The screen adapter acts as soon as it is added, so the screen and the element's
 * position are set up before it. The relay is checked by playing a short animation with one event.
 */
namespace Sward.Game.Tests.UI;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.UI;

/// <summary>The counting number text, the screen adapter and the animation relay.</summary>
public sealed class WidgetTests : GameTestBase
{
    /// <summary>
    /// At 0.1 s a frame, a half-second count takes five frames.
    /// </summary>
    private const float Frame = 0.1f;

    private static AnimText Counter(int shown)
    {
        var text = new SceneObject("counter").AddComponent<AnimText>();
        // The first value is shown without counting, so the widget starts at rest.
        text.SetTarget(shown);
        return text;
    }

    private List<string> CountFrames(AnimText text, int frames)
    {
        var shown = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            Host.Step(Frame);
            shown.Add(text.Value);
        }
        return shown;
    }

    /// <summary>
    /// The differences are 2, -3 and 0. No frame is stepped, so the text has to be right as soon as
    /// SetTarget returns.
    /// </summary>
    [Theory]
    [InlineData(100, 102)]
    [InlineData(100, 97)]
    [InlineData(100, 100)]
    public void ChangesOfAtMostThreeJump(int from, int to)
    {
        var text = Counter(from);

        text.SetTarget(to);

        Assert.Equal(to.ToString(), text.Value);
    }

    /// <summary>
    /// The distance covered is truncated, then applied to the start. From 0 to 7 it grows by 1.4 a
    /// frame: 1.4, 2.8, 4.2, 5.6, 7 gives 1, 2, 4, 5, 7. From 7 to 0 the same whole steps are taken
    /// off, giving 6, 5, 3, 2, 0.
    /// </summary>
    [Theory]
    [InlineData(100, 200, new[] { "120", "140", "160", "180", "200" })]
    [InlineData(0, 7, new[] { "1", "2", "4", "5", "7" })]
    [InlineData(7, 0, new[] { "6", "5", "3", "2", "0" })]
    public void LargerChangesCountOverHalfASecondTruncatedTowardTheStart(int from, int to, string[] frames)
    {
        var text = Counter(from);

        text.SetTarget(to);

        Assert.Equal(from.ToString(), text.Value);
        Assert.Equal(frames, CountFrames(text, 5));
    }

    [Fact]
    public void ANewTargetDuringACountStartsOverFromTheShownValue()
    {
        var text = Counter(0);
        text.SetTarget(100);
        CountFrames(text, 2);
        Assert.Equal("40", text.Value);

        text.SetTarget(0);

        // The new count gets the full half second again: from 40 down to 0 in five frames is 8 a
        // frame.
        Assert.Equal(["32", "24", "16", "8", "0"], CountFrames(text, 5));
    }

    [Fact]
    public void TheFirstValueAfterEnablingShowsAtOnceWithItsHead()
    {
        var text = Counter(10);
        text.SetHeadStr("x");
        text.SetTarget(500);
        Host.Step(Frame);
        Assert.StartsWith("x", text.Value);

        // Switched off in the middle of the count to 500. After enabling, the next value counts as
        // a first one, so 9000 appears without a frame, and the head is kept.
        text.SceneObject.SetActive(false);
        text.SceneObject.SetActive(true);
        text.SetTarget(9000);

        Assert.Equal("x9000", text.Value);
    }

    [Fact]
    public void AFreshCounterShowsItsFirstValueAtOnce()
    {
        var text = new SceneObject("counter").AddComponent<AnimText>();

        text.SetTarget(1234);

        Assert.Equal("1234", text.Value);
    }

    private const string Android8 = "Android OS 8.0.0 / API-26 (OPR6.170623.013/4283548)";
    private const string Android9 = "Android OS 9 / API-28 (PPR1.180610.011/4904810)";

    /// <summary>
    /// Only the Android 8 string on 1080 x 2340, a ratio of about 2.17, moves the element. Ratios
    /// of 1.78 and 1.33 do not, nor do the other systems, even where the Linux string also contains
    /// "26".
    /// </summary>
    [Theory]
    [InlineData(Android8, 1080, 2340, -88f)]
    [InlineData(Android8, 1080, 1920, 0f)]
    [InlineData(Android8, 1536, 2048, 0f)]
    [InlineData(Android9, 1080, 2340, 0f)]
    [InlineData("Ubuntu 24.04.1 LTS", 1080, 2340, 0f)]
    [InlineData("Linux 5.4.0-26-generic #30-Ubuntu SMP", 1080, 2340, 0f)]
    [InlineData("Microsoft Windows 10.0.22631", 1080, 2340, 0f)]
    public void OnlyTallScreensOfOldAndroidVersionsMoveTheElementDown(string system, int width, int height, float moved)
    {
        World.Screen.OperatingSystemDescription = system;
        World.Screen.Resize(width, height);
        var obj = new SceneObject("element");
        obj.AddComponent<RectTransform>().AnchoredPosition = new Vector2(5f, 100f);

        obj.AddComponent<SafeAdapt>();

        // Only Y changes: 100 becomes 12 in the first case, while X stays 5.
        Assert.Equal(new Vector2(5f, 100f + moved), obj.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Empty(Captured.Lines);
    }

    [Fact]
    public void AnAdaptedElementWithoutARectangleIsReported()
    {
        World.Screen.OperatingSystemDescription = Android8;
        World.Screen.Resize(1080, 2340);

        new SceneObject("element").AddComponent<SafeAdapt>();

        Assert.Equal(["RectTransfrom is null!"], Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void AnAnimationEventReachesTheCallbackWithItsName()
    {
        var controller = new AnimatorController("probe");
        // The event time is a fraction of the clip: 0.5 of 0.2 s is 0.1 s, which the 0.15 s run
        // below passes.
        controller.AddState("pop", 0.2f, looping: false).AddEvent(0.5f, "popped");
        var obj = new SceneObject("anim");
        obj.AddComponent<Animator>().Controller = controller;
        var relay = obj.AddComponent<AnimCallBack>();
        var heard = new List<string>();
        relay.CallBackEvent = heard.Add;

        Host.RunFor(0.15f);

        Assert.Equal(["popped"], heard);
    }
}
