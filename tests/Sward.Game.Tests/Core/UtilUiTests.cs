/*
 * Checks the `Util` shortcuts for images, texts and event triggers, each on a component that
 * `Make` puts on its own scene object. The base class gets a store over the assets folder beside
 * the test binaries, so the sprite tests depend on "coin" being in the Common atlas there. Results
 * are read back from the component, and failures from the captured log.
 */
namespace Sward.Game.Tests.Core;

using Sward.Engine;
using Sward.Engine.Assets;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;

/// <summary>The sprite, text, colour and listener shortcuts, on the shipped sprites.</summary>
public sealed class UtilUiTests() : GameTestBase(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")))
{
    private static T Make<T>() where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    [Fact]
    public void SetSpriteShowsTheAtlasSpriteAndCanTakeItsNativeSize()
    {
        var image = Make<Image>();
        // The last argument asks for the native size, so the rectangle takes the sprite's width
        // and height.
        Util.SetSprite(image, "coin", "Common", true);

        Assert.Equal("coin", image.Sprite!.Name);
        Assert.Equal(new System.Numerics.Vector2(image.Sprite.Width, image.Sprite.Height), image.RectTransform.SizeDelta);
        Assert.Empty(Captured.Lines);
    }

    [Fact]
    public void AMissingSpriteIsLoggedTwiceAndClearsTheImage()
    {
        var image = Make<Image>();
        // A valid sprite is set first, so the null at the end proves that the failed call cleared
        // it.
        Util.SetSprite(image, "coin", "Common", false);
        Util.SetSprite(image, "nothing", "Common", true);
        // A null image must not throw. The two errors expected below are the total for all three
        // calls.
        Util.SetSprite(null, "nothing", "Common", true);

        Assert.Null(image.Sprite);
        Assert.Equal(["Load_UISprite: sprite = Atlas/Common/nothing, failed!", "Sprite is null Common/nothing"], Captured.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Seven significant digits turn 1234567.8 into 1234568 and hide the binary rounding error of
    /// 0.1; whole numbers show no decimals.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "1.5")]
    [InlineData(100f, "100")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1234567.8f, "1234568")]
    [InlineData(-2.25f, "-2.25")]
    public void NumbersShowWithUpToSevenSignificantDigitsAndAPoint(float value, string expected)
    {
        var text = Make<Text>();
        Util.SetText(text, value);
        Assert.Equal(expected, text.Value);
    }

    [Fact]
    public void DatesShowYearMonthDayWithoutLeadingZeros()
    {
        var text = Make<Text>();
        Util.SetText(text, new DateTime(2024, 3, 7, 23, 59, 0));
        Assert.Equal("2024-3-7", text.Value);
        // A null text is accepted; the test only needs this call not to throw.
        Util.SetText(null, 1f);
    }

    [Fact]
    public void AlphaAndColourSettersKeepTheOtherChannels()
    {
        var image = Make<Image>();
        image.Color = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        Util.SetAlpha(image, 0.9f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.9f), image.Color);

        // The alpha of 0 passed in is ignored, and the 0.9 from the step before stays.
        Util.SetRGB(image, new Color(1f, 0f, 0.5f, 0f));
        Assert.Equal(new Color(1f, 0f, 0.5f, 0.9f), image.Color);
    }

    [Fact]
    public void ListenersJoinTheFirstEntryOfTheirTypeAndLeaveEveryEntryOfIt()
    {
        var trigger = Make<EventTrigger>();
        var firstDown = new EventTriggerEntry(EventTriggerType.PointerDown);
        var secondDown = new EventTriggerEntry(EventTriggerType.PointerDown);
        trigger.Entries.Add(firstDown);
        trigger.Entries.Add(secondDown);
        Action<PointerEventData> onDown = _ => { };
        Action<PointerEventData> onDrag = _ => { };

        Util.AddListener(trigger, EventTriggerType.PointerDown, onDown);
        // Put in by hand, since AddListener fills only the first entry of a type. RemoveListener
        // then has to clean both.
        secondDown.Callbacks.Add(onDown);
        Util.AddListener(trigger, EventTriggerType.Drag, onDrag);

        Assert.Equal([onDown], firstDown.Callbacks);
        // No Drag entry existed, so AddListener appended one behind the two PointerDown entries,
        // at index 2.
        var dragEntry = trigger.Entries[2];
        Assert.Equal((EventTriggerType.Drag, onDrag), (dragEntry.Type, Assert.Single(dragEntry.Callbacks)));

        Util.RemoveListener(trigger, EventTriggerType.PointerDown, onDown);
        // `onDrag` was never added for PointerDown, so this must change nothing, least of all the
        // Drag entry.
        Util.RemoveListener(trigger, EventTriggerType.PointerDown, onDrag);
        Assert.Empty(firstDown.Callbacks);
        Assert.Empty(secondDown.Callbacks);
        Assert.Single(dragEntry.Callbacks);
    }
}
