namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Meta;
using Sward.Game.UI;

/// <summary>
/// The shop items: the titled backdrop "imgBG", the scrolling one-column list "Panel/items" of entries "item"
/// (each a button with its picture, its lock, its description and its state or progress) and "btnClose".
/// </summary>
internal static class Win_ShopWindow
{
    public const string Path = "ui/Win_ShopWindow";

    public static readonly Vector2 EntrySize = new(540f, 130f);
    public const float EntrySpacing = 16f;

    private static readonly Vector2 PanelSize = new(640f, 1000f);

    public static SceneObject Build()
    {
        var window = UiParts.BareWindowRoot<ShopWindow>(
            UiParts.Opens(WindowType.Modal, OpenAnimType.ScaleAndAlpha, OpenAnimType.Scale, 0.25f, mask: true, group: 1, closeOnEmpty: true));
        UiParts.TitledPanel("imgBG", window.Transform, "Shop", PanelSize, Vector2.Zero);
        // The list lies over the backdrop, not in it: the window finds it at "Panel/items".
        var panel = UiParts.Centred("Panel", window.Transform, PanelSize - new Vector2(80f, 170f), new Vector2(0f, -45f));
        var items = MetaParts.ScrollGrid(panel, "items", EntrySize.X, EntrySize, new Vector2(0f, EntrySpacing), 1);
        BuildEntry(items.Transform);
        UiParts.CornerCloseButton(window.Transform, PanelSize, Vector2.Zero);
        return window.SceneObject;
    }

    private static void BuildEntry(Transform items)
    {
        var entry = UiParts.Rect("item", items, UiParts.TopLeft, UiParts.Centre, Vector2.Zero, EntrySize);
        UiParts.AddImage(entry, MetaParts.CellBack, UiSprites.Panel);
        entry.SceneObject.AddComponent<Button>();
        entry.SceneObject.AddComponent<ButtonSound>();
        // The item's picture always fills the left of the entry; a locked item's is dimmed under a small padlock.
        var icon = UiParts.Rect("imgIcon", entry.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(96f, 96f));
        UiParts.AddImage(icon, Color.White, raycastTarget: false);
        var lockIcon = UiParts.Rect("imgLock", icon.Transform, new Vector2(1f, 0f), UiParts.Centre, new Vector2(-10f, 14f), new Vector2(44f, 44f));
        UiParts.AddImage(lockIcon, Color.White, MetaParts.Sprite("Common", "lock"), raycastTarget: false);
        UiParts.AddText(UiParts.Stretch("txtDesc", entry.Transform, 110f, 10f, 170f, 10f), "", 30, UiPalette.TextDark, TextAlignment.MiddleLeft, bold: true);
        var state = UiParts.AddText(UiParts.Rect("txtState", entry.Transform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(150f, 100f)),
            "", 28, UiPalette.TextDark, TextAlignment.MiddleRight);
        // Gold progress grows with the player's gold: one line, smaller when it must be.
        state.RichText = true;
        state.Wrap = false;
        state.ShrinkToFit = true;
    }
}
