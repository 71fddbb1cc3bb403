using System.Numerics;
using Sward.Engine;
using Sward.Engine.Assets;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Game.Content;

/// <summary>Pieces the pet, skin, shop and sign-in windows share: titled panels, scrolling grids, close buttons and labels.</summary>
internal static class MetaParts
{
    public static readonly Color CellBack = Color.FromBytes(0xFF, 0xFF, 0xFF);
    public static readonly Color SelectGlow = Color.FromBytes(0xFF, 0xC8, 0x2E);
    public static readonly Color AdPurple = Color.FromBytes(0x8E, 0x5C, 0xE6);
    public static readonly Color LockGrey = Color.FromBytes(0xB8, 0xA9, 0x98);
    public static readonly Color MarkerInk = new(0.35f, 0.2f, 0.08f, 0.6f);

    /// <summary>A rounded panel with a header holding <paramref name="title"/>.</summary>
    public static RectTransform TitledPanel(string name, Transform parent, string title, Vector2 size, Vector2 position)
    {
        var panel = UiParts.Centred(name, parent, size, position);
        UiParts.AddImage(panel, UiPalette.PanelBody, UiSprites.Panel);
        var header = UiParts.TopStrip("imgTitle", panel.Transform, 96f);
        header.AnchoredPosition = new Vector2(0f, -14f);
        header.SizeDelta = new Vector2(-28f, 96f);
        UiParts.AddImage(header, UiPalette.PanelHeader, UiSprites.Panel, raycastTarget: false);
        UiParts.AddText(UiParts.Stretch("txtTitle", header.Transform), title, 48, UiPalette.TextLight, bold: true);
        return panel;
    }

    /// <summary>
    /// A round close button "btnClose" at the top right corner of a panel of <paramref name="panelSize"/> centred at
    /// <paramref name="panelPosition"/>; its window decides what a click does.
    /// </summary>
    public static Button CloseButton(Transform parent, Vector2 panelSize, Vector2 panelPosition)
    {
        var at = panelPosition + panelSize / 2f - new Vector2(14f, 14f);
        return UiParts.RoundCloseButton(parent, at);
    }

    /// <summary>
    /// Makes <paramref name="viewport"/> a clipped, vertically scrolling view whose content rectangle
    /// <paramref name="contentName"/> is tied to its top and laid out by a grid of <paramref name="columns"/> columns.
    /// </summary>
    public static RectTransform ScrollGrid(RectTransform viewport, string contentName, float contentWidth, Vector2 cell, Vector2 spacing, int columns)
    {
        // Clear but hit, so a drag between cells still scrolls.
        UiParts.AddImage(viewport, Color.Clear);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = UiParts.Rect(contentName, viewport.Transform, UiParts.TopCentre, UiParts.TopCentre, Vector2.Zero, new Vector2(contentWidth, 0f));
        var grid = content.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Vertical = true;
        scroll.Horizontal = false;
        return content;
    }

    /// <summary>A window template whose controls sit directly under the window object: a full-window rectangle with the settings and the window component.</summary>
    public static RectTransform BareWindowRoot<TWindow>(Action<WindowInfo> settings) where TWindow : BaseWindow, new()
    {
        var win = UiParts.Stretch("Win_" + typeof(TWindow).Name, null);
        settings(win.SceneObject.AddComponent<WindowInfo>());
        win.SceneObject.AddComponent<TWindow>();
        return win;
    }

    /// <summary>A coloured rounded label along the bottom of a cell: an image with a centred text.</summary>
    public static RectTransform BottomLabel(string name, Transform cell, string text, Color color, float height = 56f)
    {
        var rt = UiParts.Rect(name, cell, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(140f, height));
        UiParts.AddImage(rt, color, UiSprites.Button);
        UiParts.AddText(UiParts.Stretch("txtLabel", rt.Transform, 8f, 10f, 8f, 4f), text, 28, UiPalette.TextLight, bold: true);
        return rt;
    }

    /// <summary>A button like <see cref="BottomLabel"/> with the ad badge on its left, for rewarded-ad actions.</summary>
    public static RectTransform AdButton(string name, Transform parent, string text, Vector2 anchor, Vector2 position, Vector2 size, int fontSize = 28)
    {
        var rt = UiParts.Rect(name, parent, anchor, anchor, position, size);
        UiParts.AddImage(rt, AdPurple, UiSprites.Button);
        rt.SceneObject.AddComponent<Button>();
        rt.SceneObject.AddComponent<ButtonSound>();
        var badge = UiParts.Rect("imgAD", rt.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(6f, 3f), new Vector2(size.Y * 0.75f, size.Y * 0.5f));
        UiParts.AddImage(badge, Color.White, Sprite("Common", "ad"), raycastTarget: false);
        UiParts.AddText(UiParts.Stretch("txtLabel", rt.Transform, size.Y * 0.75f + 8f, 10f, 6f, 4f), text, fontSize, UiPalette.TextLight, bold: true);
        return rt;
    }

    public static Sprite? Sprite(string atlas, string name) => LocalAssetMgr.Instance.Load_UISprite(atlas, name);
}
