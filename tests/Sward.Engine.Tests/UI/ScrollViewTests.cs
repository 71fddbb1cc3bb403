/*
 * Checks that a vertical scroll view moves its content by wheel, drag and normalised position, and
 * keeps it within range. AddList builds the same list for the tests: a masked 400 x 400 viewport
 * with content hanging from its top edge. The content's anchored y is the scroll offset, from 0 at
 * the top to the content height minus 400 at the bottom, so normally 600. The normalised position
 * runs the other way, from 1 at the top to 0 at the bottom.
 */
using System.Numerics;
using Sward.Engine.UI;

namespace Sward.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 400 x 400 vertical list in the middle of the canvas, its content 1000 high and anchored to the top.</summary>
    private static (ScrollView View, RectTransform Content) AddList(UIScene ui, float contentHeight = 1000)
    {
        var canvas = ui.AddCanvas("Normal");
        var viewport = UIScene.AddImage("SR", canvas, new Vector2(400, 400));
        // Invisible but still a raycast target, so the wheel and drags reach the list where no
        // item lies under the pointer.
        viewport.Color = Color.Clear;
        viewport.SceneObject.AddComponent<RectMask>();
        // Anchors and pivot are on the top edge, so offset 0 lines up both tops and a positive y
        // moves the content up. The width delta of 0 makes it as wide as the viewport.
        var content = UIScene.AddRect("content", viewport, new Vector2(0, contentHeight),
            anchorMin: new Vector2(0, 1), anchorMax: Vector2.One, pivot: new Vector2(0.5f, 1));
        var view = viewport.SceneObject.AddComponent<ScrollView>();
        view.Content = content;
        return (view, content);
    }

    [Fact]
    public void Wheel_scrolls_by_the_sensitivity_and_stops_at_the_ends()
    {
        using var ui = new UIScene();
        var (view, content) = AddList(ui);
        var centre = new Vector2(375, 667);
        Assert.Equal(1f, view.VerticalNormalizedPosition);

        // Scrolling up at the top must change nothing.
        ui.Host.Scroll(centre, 1f);
        ui.Host.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y);

        ui.Host.Scroll(centre, -1f);
        ui.Host.Step();
        // One notch down moves 50 units, so the normalised position is 1 - 50 / 600.
        Assert.Equal(50f, content.AnchoredPosition.Y);
        Assert.Equal(1f - 50f / 600f, view.VerticalNormalizedPosition, 4);

        // A hundred notches would be 5000 units; the offset stops at 1000 - 400 = 600.
        ui.Host.Scroll(centre, -100f);
        ui.Host.Step();
        Assert.Equal(600f, content.AnchoredPosition.Y);
        Assert.Equal(0f, view.VerticalNormalizedPosition, 4);
    }

    [Theory]
    [InlineData(750, 1334, 150f, 150f)]
    [InlineData(1500, 2668, 200f, 100f)]
    [InlineData(750, 1334, 5000f, 600f)]
    [InlineData(750, 1334, -300f, 0f)]
    public void Drag_moves_the_content_with_the_pointer_within_range(int width, int height, float dragPixels, float expectedOffset)
    {
        using var ui = new UIScene(width, height);
        var (_, content) = AddList(ui);
        var centre = new Vector2(width / 2f, height / 2f);

        // The distance is in pixels and the offset in canvas units, so 200 pixels at scale 2 give
        // 100. The sideways 30 must leave x at 0, as the list only scrolls vertically.
        ui.Host.Drag(centre, centre + new Vector2(30, dragPixels), steps: 4);

        Assert.Equal(expectedOffset, content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, content.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(1000f, 0.5f, 300f, 0.5f)]
    [InlineData(1000f, 2f, 0f, 1f)]
    [InlineData(1000f, -1f, 600f, 0f)]
    [InlineData(300f, 0f, 0f, 1f)]
    public void Normalised_position_places_the_content_and_is_clamped(float contentHeight, float set, float expectedOffset, float expectedRead)
    {
        using var ui = new UIScene();
        var (view, content) = AddList(ui, contentHeight);
        // A start away from both ends, so an expected offset of 0 proves that the setter moved the
        // content.
        content.AnchoredPosition = new Vector2(0, 123);

        view.VerticalNormalizedPosition = set;

        // The offset is (1 - position) x 600 after clamping to 0..1. Content 300 high fits the
        // viewport and leaves no range, so it stays at 0 and reads as 1 whatever was set.
        Assert.Equal(expectedOffset, content.AnchoredPosition.Y, 3);
        Assert.Equal(expectedRead, view.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void Dragging_the_list_from_one_of_its_buttons_scrolls_without_clicking_it()
    {
        using var ui = new UIScene();
        var (_, content) = AddList(ui);
        var item = UIScene.AddRect("item", content, new Vector2(200, 100), new Vector2(0, -60), new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1))
            .SceneObject.AddComponent<Image>();
        int clicks = 0;
        item.SceneObject.AddComponent<Button>().OnClick.Add(() => clicks++);
        var itemPoint = item.RectTransform.GetScreenRect().Center;

        // The item moves up with the pointer, from y = 757 to 857, so the release still happens
        // over the button. The click is therefore dropped because of the drag, not because the
        // pointer left.
        ui.Host.Drag(itemPoint, itemPoint + new Vector2(0, 100), steps: 3);

        Assert.Equal(0, clicks);
        Assert.Equal(100f, content.AnchoredPosition.Y, 3);
        // A plain click must work again after the drag. The item's centre at y = 857 is still
        // inside the viewport, which ends at 867, so the mask does not hide it.
        ui.Host.Click("SR/content/item");
        Assert.Equal(1, clicks);
    }
}
