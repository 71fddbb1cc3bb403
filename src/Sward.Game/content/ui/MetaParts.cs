namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Assets;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Data;
using Sward.Game.UI;

/// <summary>Pieces the pet, skin, shop and sign-in windows share: titled panels, scrolling grids, close buttons and labels.</summary>
internal static class MetaParts
{
    public static readonly Color CellBack = Color.FromBytes(0xFF, 0xFF, 0xFF);
    public static readonly Color SelectGlow = Color.FromBytes(0xFF, 0xC8, 0x2E);
    public static readonly Color AdPurple = Color.FromBytes(0x8E, 0x5C, 0xE6);
    public static readonly Color LockGrey = Color.FromBytes(0xB8, 0xA9, 0x98);
    public static readonly Color MarkerInk = new(0.35f, 0.2f, 0.08f, 0.6f);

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
