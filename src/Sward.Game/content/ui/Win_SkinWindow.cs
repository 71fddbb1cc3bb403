/*
 * Builds the skin shop from the same parts as the pet shop, whose window settings, content width
 * and cell measures it uses directly, so a change to those shows in both shops.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Game.Meta;

/// <summary>The cutter skin shop: the titled list "Root/BG" with its scrolling three-column grid of skins.</summary>
internal static class Win_SkinWindow
{
    public const string Path = "ui/Win_SkinWindow";

    private static readonly Vector2 ListSize = new(640f, 960f);
    private static readonly Vector2 ListAt = new(0f, 40f);

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<SkinWindow>(Win_PetWindow.ShopWindowSettings);
        var list = UiParts.TitledPanel("BG", root.Transform, "Cutter Skins", ListSize, ListAt);
        var content = MetaParts.ScrollGrid(UiParts.Stretch("SR", list.Transform, 60f, 30f, 60f, 130f), "content", PetWindow.ContentWidth,
            CollectionCell.Size, CollectionCell.Spacing, 3);
        CollectionCell.Build(content.Transform, "", withAdCount: true);
        // A child of the root, not of the list, so it needs the list's size and offset to find the
        // corner.
        UiParts.CornerCloseButton(root.Transform, ListSize, ListAt);
        return window;
    }
}
