/*
 * Checks which graphic catches the pointer, and that drawing order, alpha and clipping agree with
 * the canvas and object order. The main theory keeps a full-screen floor on the Normal canvas and
 * adds one situation above it, so an expected "floor" means the added object let the pointer
 * through. Two further tests look at the complete lists: RaycastAll gives hits topmost first,
 * while Collect gives draw items from the bottom up.
 */
using System.Numerics;
using Sward.Engine.UI;

namespace Sward.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// The centre of the 750 x 1334 screen, where squares added without a position are centred.
    /// </summary>
    private static readonly Vector2 Point = new(375, 667);
    private static readonly Vector2 Square = new(100, 100);

    [Theory]
    [InlineData("higher sort order wins though made first", "tip")]
    [InlineData("equal sort order: later canvas wins", "late")]
    [InlineData("later sibling wins", "second")]
    [InlineData("child over parent", "child")]
    [InlineData("transparent graphic still catches", "clear")]
    [InlineData("raycast target off passes through", "floor")]
    [InlineData("group not blocking passes through", "floor")]
    [InlineData("inactive object ignored", "floor")]
    [InlineData("disabled graphic ignored", "floor")]
    [InlineData("clipped-out part ignored", "floor")]
    [InlineData("unclipped part caught", "content")]
    [InlineData("world-space canvas ignored", "floor")]
    [InlineData("inactive canvas ignored", "floor")]
    public void Topmost_target_catches_the_pointer(string situation, string expected)
    {
        using var ui = new UIScene();
        // Tips is created before Normal, so its win in the first case can only come from the
        // higher sort order, not from creation order.
        var tips = ui.AddCanvas("Tips", sortOrder: 2);
        var normal = ui.AddCanvas("Normal", sortOrder: 0);
        ui.AddCanvas("Modal", sortOrder: 1);
        UIScene.AddFullImage("floor", normal);

        switch (situation)
        {
            case "higher sort order wins though made first":
                UIScene.AddImage("tip", tips, Square);
                UIScene.AddImage("normalTop", normal, Square);
                break;
            case "equal sort order: later canvas wins":
                // Shares sort order 0 with Normal, which leaves creation order to break the tie
                // against the floor.
                UIScene.AddImage("late", ui.AddCanvas("Late", sortOrder: 0), Square);
                break;
            case "later sibling wins":
                UIScene.AddImage("first", normal, Square);
                UIScene.AddImage("second", normal, Square);
                break;
            case "child over parent":
                UIScene.AddImage("child", UIScene.AddImage("parent", tips, Square), Square);
                break;
            case "transparent graphic still catches":
                UIScene.AddImage("clear", tips, Square).Color = Color.Clear;
                break;
            case "raycast target off passes through":
                UIScene.AddImage("glass", tips, Square).RaycastTarget = false;
                break;
            case "group not blocking passes through":
                var panel = UIScene.AddRect("panel", tips, Square);
                // The group is on the parent while the ghost image keeps its own raycast setting,
                // so the block has to be looked up through the ancestors.
                panel.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                UIScene.AddImage("ghost", panel, Square);
                break;
            case "inactive object ignored":
                UIScene.AddImage("hidden", tips, Square).SceneObject.SetActive(false);
                break;
            case "disabled graphic ignored":
                UIScene.AddImage("off", tips, Square).Enabled = false;
                break;
            case "clipped-out part ignored":
                // The viewport sits 300 above the point; its content reaches down over the point.
                var high = UIScene.AddRect("viewport", tips, Square, new Vector2(0, 300));
                high.SceneObject.AddComponent<RectMask>();
                UIScene.AddImage("content", high, new Vector2(100, 800));
                break;
            case "unclipped part caught":
                // Here the viewport covers y 617 to 717, so the same tall content is visible at
                // the point and catches it.
                var here = UIScene.AddRect("viewport", tips, Square);
                here.SceneObject.AddComponent<RectMask>();
                UIScene.AddImage("content", here, new Vector2(100, 800));
                break;
            case "world-space canvas ignored":
                // Sort order 9 and a size of 2000 x 2000 would put the board on top of everything
                // if world-space canvases took part in screen hits.
                var world = ui.AddCanvas("World", sortOrder: 9);
                world.RenderMode = CanvasRenderMode.WorldSpace;
                world.GetComponent<RectTransform>()!.SizeDelta = new Vector2(2000, 2000);
                UIScene.AddFullImage("board", world);
                break;
            case "inactive canvas ignored":
                UIScene.AddImage("tip", tips, Square);
                tips.SceneObject.SetActive(false);
                break;
        }

        Assert.Equal(expected, ui.HitAt(Point));
    }

    [Fact]
    public void RaycastAll_lists_every_target_topmost_first()
    {
        using var ui = new UIScene();
        var normal = ui.AddCanvas("Normal");
        var modal = ui.AddCanvas("Modal", sortOrder: 1);
        UIScene.AddFullImage("floor", normal);
        UIScene.AddImage("card", modal, Square);
        // Lies over the card with the same size, yet must be missing from the hits because it is
        // no raycast target.
        UIScene.AddImage("label", modal, Square).RaycastTarget = false;
        var hits = new List<UIRaycastHit>();

        World.Events.RaycastAll(Point, hits);

        Assert.Equal(["card", "floor"], hits.Select(h => h.Object.Name));
        // The floor fills the screen from (0, 0), so a point with negative coordinates is over no
        // UI at all.
        Assert.False(World.Events.IsPointerOverUI(new Vector2(-5, -5)));
    }

    [Fact]
    public void Draw_list_is_in_drawing_order_with_group_alpha_and_mask_clip()
    {
        using var ui = new UIScene();
        // Created before Normal but sorted above it, so the window must come after the floor in
        // the draw list.
        var modal = ui.AddCanvas("Modal", sortOrder: 1);
        var normal = ui.AddCanvas("Normal");
        UIScene.AddFullImage("floor", normal);
        var window = UIScene.AddRect("window", modal, new Vector2(200, 200));
        window.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        window.SceneObject.AddComponent<RectMask>();
        var back = window.SceneObject.AddComponent<Image>();
        // Wider than the 200-wide window, so the label sticks out 50 units on either side and
        // needs clipping. It has no graphic of its own and adds no draw item.
        var inner = UIScene.AddRect("inner", window, new Vector2(300, 50));
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var text = UIScene.AddRect("label", inner, new Vector2(300, 50)).SceneObject.AddComponent<Text>();
        text.Alpha = 0.8f;
        var items = new List<UIDrawItem>();

        World.Events.Canvases.Collect(items);

        Assert.Equal(["floor", "window", "label"], items.Select(i => i.Graphic.Name));
        Assert.Equal(0.5f, items[1].Alpha, 4);
        // A mask clips the descendants, not the image on its own object, while the group's alpha
        // of 0.5 does apply to that image.
        Assert.False(items[1].IsClipped);
        // Both groups and the text's own alpha multiply: 0.5 x 0.5 x 0.8 = 0.2.
        Assert.Equal(0.2f, items[2].Alpha, 4);
        Assert.Equal(0.2f, text.EffectiveAlpha, 4);
        Assert.True(items[2].IsClipped);
        // The window's own rectangle: 200 x 200 around (375, 667) starts at (275, 567).
        LayoutTests.AssertRect(new Rect(275, 567, 200, 200), items[2].ClipRect);
        Assert.Same(back, items[1].Graphic);
    }
}
