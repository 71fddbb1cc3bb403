/*
 * Builds a small UI tree, instantiates its root under the same canvas and compares the copy with
 * its source. Settings and listeners are put on the source before the copy is made. The checks
 * then separate what a copy carries over (layout, fill, markup, interactability) from what it
 * starts without (click listeners and trigger entries).
 */
using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Engine.Tests.UI;

public class UICopyTests
{
    [Fact]
    public void Copies_keep_authored_settings_point_inside_the_copy_and_start_without_listeners()
    {
        using var ui = new UIScene();
        var canvas = ui.AddCanvas("Normal");
        var list = UIScene.AddRect("SR", canvas, new Vector2(400, 400), new Vector2(10, 20), Vector2.Zero, pivot: new Vector2(0, 1));
        var content = UIScene.AddRect("content", list, new Vector2(0, 900));
        var view = list.SceneObject.AddComponent<ScrollView>();
        view.Content = content;
        var fill = list.SceneObject.AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0.25f;
        var label = UIScene.AddRect("label", content, new Vector2(10, 10)).SceneObject.AddComponent<Text>();
        label.Value = "<color=#FF0000>9</color>";
        var button = label.SceneObject.AddComponent<Button>();
        button.Interactable = false;
        button.OnClick.Add(() => { });
        var trigger = content.SceneObject.AddComponent<EventTrigger>();
        trigger.Entries.Add(new EventTriggerEntry(EventTriggerType.PointerDown));

        var copy = SceneObject.Instantiate(list.SceneObject, canvas.Transform);

        var copiedRect = copy.GetComponent<RectTransform>()!;
        Assert.Equal((list.AnchorMin, list.AnchorMax, list.Pivot, list.SizeDelta, list.AnchoredPosition),
            (copiedRect.AnchorMin, copiedRect.AnchorMax, copiedRect.Pivot, copiedRect.SizeDelta, copiedRect.AnchoredPosition));
        // The reference has to be remapped to the copy's own child; left pointing at the source,
        // scrolling the copy would move the source's content.
        Assert.Same(copy.Find("content")!.GetComponent<RectTransform>(), copy.GetComponent<ScrollView>()!.Content);
        var copiedFill = copy.GetComponent<Image>()!;
        Assert.Equal((ImageType.Filled, FillMethod.Radial360, 0.25f), (copiedFill.Type, copiedFill.FillMethod, copiedFill.FillAmount));
        var copiedLabel = copy.Find("content/label")!;
        // Reads the parsed runs and not Value: the colour tag is markup, so a single run holding
        // just 9 remains.
        Assert.Equal("9", Assert.Single(copiedLabel.GetComponent<Text>()!.Runs).Text.ToString());
        var copiedButton = copiedLabel.GetComponent<Button>()!;
        Assert.False(copiedButton.Interactable);
        Assert.Equal(0, copiedButton.OnClick.Count);
        Assert.Empty(copy.Find("content")!.GetComponent<EventTrigger>()!.Entries);
        // The source keeps its entry, so the copy's empty list is its own and not the source's
        // list cleared.
        Assert.Single(trigger.Entries);
    }
}
