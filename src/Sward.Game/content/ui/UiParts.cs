namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Assets;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.UI;

/// <summary>Building blocks of the UI templates: rectangles, images, texts, buttons, window roots and panels.</summary>
internal static class UiParts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <summary>A rectangle tied to one anchor point of its parent, its pivot placed at <paramref name="position"/> from there.</summary>
    public static RectTransform Rect(string name, Transform? parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = NewRect(name, parent);
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle of <paramref name="size"/> centred on its parent's centre, moved by <paramref name="position"/>.</summary>
    public static RectTransform Centred(string name, Transform parent, Vector2 size, Vector2 position = default) =>
        Rect(name, parent, Centre, Centre, position, size);

    /// <summary>A rectangle filling its parent less the given insets.</summary>
    public static RectTransform Stretch(string name, Transform? parent, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var rt = NewRect(name, parent);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = Centre;
        rt.SizeDelta = new Vector2(-(left + right), -(bottom + top));
        rt.AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return rt;
    }

    /// <summary>A strip along the top of the parent, <paramref name="height"/> tall.</summary>
    public static RectTransform TopStrip(string name, Transform parent, float height)
    {
        var rt = NewRect(name, parent);
        rt.AnchorMin = TopLeft;
        rt.AnchorMax = TopRight;
        rt.Pivot = TopCentre;
        rt.SizeDelta = new Vector2(0f, height);
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    public static Image AddImage(RectTransform rt, Color color, Sprite? sprite = null, bool raycastTarget = true)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.Type = sprite != null && sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A text that lets pointer hits through to what lies under it.</summary>
    public static Text AddText(RectTransform rt, string value, int fontSize, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rounded button with a centred label (named <paramref name="labelName"/>) that plays the click sound.</summary>
    public static Button TextButton(string name, Transform parent, string label, Vector2 position, Vector2 size, Color color,
        string labelName = "txtLabel")
    {
        var rt = Centred(name, parent, size, position);
        AddImage(rt, color, UiSprites.Button);
        var button = rt.SceneObject.AddComponent<Button>();
        rt.SceneObject.AddComponent<ButtonSound>();
        // The label sits a little high, above the button's lip.
        AddText(Stretch(labelName, rt.Transform, 12f, 16f, 12f, 8f), label, 40, UiPalette.TextLight, bold: true);
        return button;
    }

    /// <summary>
    /// The settings most windows differ by: their layer, how they open and close and in what time, and whether they
    /// dim what is below, join a group or close on a tap beside them. Fields not named keep their defaults.
    /// </summary>
    public static Action<WindowInfo> Opens(WindowType type, OpenAnimType open, OpenAnimType close, float time,
        bool mask = false, int group = 0, bool closeOnEmpty = false) => info =>
    {
        info.windowType = type;
        info.openAnimType = open;
        info.closeAnimType = close;
        info.animTime = time;
        info.mask = mask;
        info.group = group;
        info.closeOnEmpty = closeOnEmpty;
    };

    /// <summary>
    /// <paramref name="opens"/> with the window hidden below the screen, so a Position animation slides it up into
    /// place and back down.
    /// </summary>
    public static Action<WindowInfo> FromBelow(Action<WindowInfo> opens) => info =>
    {
        opens(info);
        info.defaultPos = new Vector3(0f, -CanvasScaler.DefaultReferenceResolution.Y, 0f);
        info.openPos = Vector3.Zero;
    };

    /// <summary>
    /// The root of a window template: a full-window rectangle named "Win_" + the window class, carrying the window's
    /// settings and its component, with the full-window child "Root" that holds the content.
    /// </summary>
    public static (SceneObject Window, RectTransform Root) WindowRoot<TWindow>(Action<WindowInfo> settings) where TWindow : BaseWindow, new()
    {
        var win = BareWindowRoot<TWindow>(settings);
        return (win.SceneObject, Stretch("Root", win.Transform));
    }

    /// <summary>A window template whose controls sit directly under the window object: a full-window rectangle with the settings and the window component.</summary>
    public static RectTransform BareWindowRoot<TWindow>(Action<WindowInfo> settings) where TWindow : BaseWindow, new()
    {
        var win = Stretch("Win_" + typeof(TWindow).Name, null);
        settings(win.SceneObject.AddComponent<WindowInfo>());
        win.SceneObject.AddComponent<TWindow>();
        return win;
    }

    /// <summary>A rounded panel "imgBG" centred in <paramref name="root"/> with a header "imgTitle" holding the title text "txtTitle".</summary>
    public static RectTransform Panel(RectTransform root, string title, Vector2 size) => TitledPanel("imgBG", root.Transform, title, size, Vector2.Zero);

    /// <summary>A rounded panel with a header "imgTitle" holding <paramref name="title"/> in its text "txtTitle".</summary>
    public static RectTransform TitledPanel(string name, Transform parent, string title, Vector2 size, Vector2 position)
    {
        var panel = Centred(name, parent, size, position);
        AddImage(panel, UiPalette.PanelBody, UiSprites.Panel);
        var header = TopStrip("imgTitle", panel.Transform, 96f);
        header.AnchoredPosition = new Vector2(0f, -14f);
        header.SizeDelta = new Vector2(-28f, 96f);
        AddImage(header, UiPalette.PanelHeader, UiSprites.Panel, raycastTarget: false);
        AddText(Stretch("txtTitle", header.Transform), title, 48, UiPalette.TextLight, bold: true);
        return panel;
    }

    /// <summary>The round close button "btnClose" on the panel's top right corner; it closes the window that holds it.</summary>
    public static Button CloseButton(RectTransform panel)
    {
        var rt = Rect("btnClose", panel.Transform, TopRight, Centre, new Vector2(-14f, -14f), new Vector2(84f, 84f));
        AddImage(rt, Color.White, UiSprites.Close);
        var button = rt.SceneObject.AddComponent<Button>();
        rt.SceneObject.AddComponent<ButtonSound>();
        rt.SceneObject.AddComponent<WindowCloseButton>();
        rt.SceneObject.AddComponent<ControlRole>().Kind = ControlRoleKind.CloseButton;
        return button;
    }

    /// <summary>
    /// A round close button "btnClose" in <paramref name="parent"/>, on the top right corner of a panel of
    /// <paramref name="panelSize"/> centred at <paramref name="panelCentre"/>; its window decides what a click does.
    /// Marked as a close button, so Esc finds it.
    /// </summary>
    public static Button CornerCloseButton(Transform parent, Vector2 panelSize, Vector2 panelCentre)
    {
        var rt = Centred("btnClose", parent, new Vector2(84f, 84f), panelCentre + panelSize / 2f - new Vector2(14f, 14f));
        AddImage(rt, Color.White, UiSprites.Close);
        var button = rt.SceneObject.AddComponent<Button>();
        rt.SceneObject.AddComponent<ButtonSound>();
        rt.SceneObject.AddComponent<ControlRole>().Kind = ControlRoleKind.CloseButton;
        return button;
    }

    private static RectTransform NewRect(string name, Transform? parent)
    {
        var obj = new SceneObject(name);
        if (parent != null) obj.Transform.SetParent(parent, keepWorldPlacement: false);
        return obj.AddComponent<RectTransform>();
    }
}
