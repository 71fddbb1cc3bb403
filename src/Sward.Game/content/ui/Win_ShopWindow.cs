/*
 * Builds the shop window: a titled backdrop, a scrolling list laid over it and the corner close
 * button on top. Build makes the list through MetaParts.ScrollGrid and passes its content to
 * BuildEntry, which adds a single entry with empty texts. The backdrop and the list are siblings
 * under the window, so moving or resizing one does not carry the other along.
 */
using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Game.Content;

/// <summary>
/// The shop items: the titled backdrop "imgBG", the scrolling one-column list "Panel/items" of entries "item"
/// (each a button with its description, its lock and its state or progress) and "btnClose".
/// </summary>
internal static class Win_ShopWindow
{
    public const string Path = "ui/Win_ShopWindow";

    public static readonly Vector2 EntrySize = new(540f, 130f);
    public const float EntrySpacing = 16f;

    private static readonly Vector2 PanelSize = new(640f, 1000f);

    public static SceneObject Build()
    {
        var window = UiParts.BareWindowRoot<ShopWindow>(info =>
        {
            info.windowType = WindowType.Modal;
            info.openAnimType = OpenAnimType.ScaleAndAlpha;
            info.closeAnimType = OpenAnimType.Scale;
            info.animTime = 0.25f;
            info.mask = true;
            info.closeOnEmpty = true;
            info.group = 1;
        });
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
        // This backdrop is left open to raycasts while the icon over it is not, so a press on the
        // lock still reaches the entry's button.
        UiParts.AddImage(entry, MetaParts.CellBack, UiSprites.Panel);
        entry.SceneObject.AddComponent<Button>();
        entry.SceneObject.AddComponent<ButtonSound>();
        var lockIcon = UiParts.Rect("imgLock", entry.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(72f, 72f));
        UiParts.AddImage(lockIcon, Color.White, MetaParts.Sprite("Common", "lock"), raycastTarget: false);
        // The left inset of 110 clears the lock, which ends at 20 + 72 = 92; the right one of 170
        // is exactly the state text's 20 + 150. Widen either neighbour and its inset must grow
        // too.
        UiParts.AddText(UiParts.Stretch("txtDesc", entry.Transform, 110f, 10f, 170f, 10f), "", 30, UiPalette.TextDark, TextAlignment.MiddleLeft, bold: true);
        UiParts.AddText(UiParts.Rect("txtState", entry.Transform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(150f, 100f)),
            "", 28, UiPalette.TextDark, TextAlignment.MiddleRight).RichText = true;
    }
}
