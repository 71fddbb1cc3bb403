/*
 * Checks how keys stand in for touches on the interface: Esc clicks a window's close button, and
 * the steering keys need a free steering area. Windows are built under one canvas, where a later
 * sibling lies above the earlier ones, and each close button adds its window's name to a shared
 * list when clicked. The tests press or locate, step the host, and read the outcome from that list
 * or from the returned value. Controls are recognised by their ControlRole, not by their object
 * names.
 */
using System.Numerics;
using Sward.Desktop.Input;
using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Desktop.Tests.Input;

public class CloseButtonKeyTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// canvas is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly SceneObject canvas;
    private readonly List<string> closed = [];

    public CloseButtonKeyTests()
    {
        World.Screen.Resize(750, 1334);
        canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Esc_clicks_the_close_button_of_the_topmost_window()
    {
        AddWindow("Win_Shop", withClose: true);
        AddWindow("Win_Pets", withClose: true);

        Assert.True(new CloseButtonKey().Press());
        host.Step();

        // Win_Pets was added last and lies on top, and the exact list also proves that Win_Shop
        // got no click.
        Assert.Equal(["Win_Pets"], closed);
    }

    [Fact]
    public void A_window_without_a_close_button_keeps_the_ones_below_it_open()
    {
        AddWindow("Win_Shop", withClose: true);
        AddWindow("Win_Reward", withClose: false);

        // The topmost window decides alone: having no close button, it makes the press fail
        // instead of passing it down to Win_Shop.
        Assert.False(new CloseButtonKey().Press());
        host.Step();

        Assert.Empty(closed);
    }

    [Fact]
    public void A_hidden_window_is_skipped()
    {
        AddWindow("Win_Shop", withClose: true);
        AddWindow("Win_Pets", withClose: true).SetActive(false);

        new CloseButtonKey().Press();
        host.Step();

        Assert.Equal(["Win_Shop"], closed);
    }

    [Fact]
    public void An_unmarked_button_named_like_a_close_button_is_not_pressed()
    {
        var window = AddWindow("Win_Shop", withClose: true);
        // The button and its click handler stay in place and only the role changes, so the false
        // result below can come from nothing but the role.
        foreach (var role in window.GetComponentsInChildren<ControlRole>()) role.Kind = ControlRoleKind.SteeringArea;

        Assert.False(new CloseButtonKey().Press());
    }

    [Fact]
    public void A_close_button_behind_the_panel_is_clicked_where_it_shows()
    {
        // A full-screen closer for clicks beside the panel, drawn first so the panel covers its centre.
        var closer = new SceneObject("EmptyClose");
        // The closer joins the canvas before Win_Setting does, which puts it underneath. The panel
        // of 600 by 800 cannot cover its 750 by 1334, so a part stays in view for the click to
        // land on.
        closer.Transform.SetParent(canvas.Transform, false);
        closer.AddComponent<RectTransform>().SizeDelta = new Vector2(750f, 1334f);
        closer.AddComponent<Image>();
        closer.AddComponent<Button>().OnClick.Add(() => closed.Add("EmptyClose"));
        closer.AddComponent<ControlRole>().Kind = ControlRoleKind.CloseButton;
        AddWindow("Win_Setting", withClose: false);

        Assert.True(new CloseButtonKey().Press());
        host.Step();

        Assert.Equal(["EmptyClose"], closed);
    }

    [Fact]
    public void The_steering_touch_goes_down_on_the_marked_area_whatever_its_name()
    {
        var area = new SceneObject("renamedPad");
        area.Transform.SetParent(canvas.Transform, false);
        var rect = area.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(200f, 100f);
        rect.AnchoredPosition = new Vector2(100f, -300f);
        area.AddComponent<Image>();
        area.AddComponent<ControlRole>().Kind = ControlRoleKind.SteeringArea;
        host.Step();

        Assert.True(new ControlArea().TryLocate(out var centre, out _));

        // The touch point must be the centre of the area's own rectangle on the screen.
        Assert.Equal(rect.GetScreenRect().Center, centre);
        // The other point is half the screen's width and a quarter of its height, (375, 333.5); a
        // position worked out from the screen size alone would fail here.
        Assert.NotEqual(new Vector2(375f, 1334f * 0.25f), centre);
    }

    [Fact]
    public void A_window_over_the_steering_area_keeps_the_keys_from_pressing_it()
    {
        var area = new SceneObject("imgCtrl");
        area.Transform.SetParent(canvas.Transform, false);
        var rect = area.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(600f, 800f);
        area.AddComponent<Image>();
        area.AddComponent<ControlRole>().Kind = ControlRoleKind.SteeringArea;
        host.Step();
        // Locating the area once before the window opens shows that the later refusal is due to
        // the window.
        Assert.True(new ControlArea().TryLocate(out _, out _));

        // An offer window opens where the keys' touch would go down: its button must not be pressed by a key.
        AddWindow("Win_MapSellWindow", withClose: false);
        host.Step();

        Assert.False(new ControlArea().TryLocate(out _, out _));
    }

    /// <summary>
    /// Adds a 600 by 800 window above those already on the canvas, so the order of calls is the
    /// stacking order. A close button, when asked for, records the window's name on a click.
    /// </summary>
    private SceneObject AddWindow(string name, bool withClose)
    {
        var window = new SceneObject(name);
        window.Transform.SetParent(canvas.Transform, false);
        var rect = window.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(600f, 800f);
        window.AddComponent<Image>();
        if (!withClose) return window;
        var close = new SceneObject("btnAnyName");
        close.Transform.SetParent(window.Transform, false);
        var closeRect = close.AddComponent<RectTransform>();
        closeRect.SizeDelta = new Vector2(80f, 80f);
        // An 80 unit button centred here spans 210 to 290 across and 310 to 390 up, just inside
        // the panel's half sizes of 300 and 400.
        closeRect.AnchoredPosition = new Vector2(250f, 350f);
        close.AddComponent<Image>();
        close.AddComponent<Button>().OnClick.Add(() => closed.Add(name));
        close.AddComponent<ControlRole>().Kind = ControlRoleKind.CloseButton;
        return window;
    }
}
