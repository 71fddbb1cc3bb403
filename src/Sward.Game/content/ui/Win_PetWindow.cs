namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Meta;
using Sward.Game.UI;

/// <summary>
/// The pet shop: the titled list "Root/BG" with its scrolling three-column grid of pets, and below it the upgrade
/// panel "Root/petUpgrade" with the pet's portrait, its bonus, the level bar with its markers and the ad button.
/// </summary>
internal static class Win_PetWindow
{
    public const string Path = "ui/Win_PetWindow";

    private static readonly Vector2 ListSize = new(640f, 820f);
    private static readonly Vector2 ListAt = new(0f, 170f);

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<PetWindow>(ShopWindowSettings);
        var list = UiParts.TitledPanel("BG", root.Transform, "Pets", ListSize, ListAt);
        var content = MetaParts.ScrollGrid(UiParts.Stretch("SR", list.Transform, 60f, 30f, 60f, 130f), "content", PetWindow.ContentWidth,
            CollectionCell.Size, CollectionCell.Spacing, 3);
        CollectionCell.Build(content.Transform, "Unlock", withAdCount: false, withBonus: true);
        UiParts.CornerCloseButton(root.Transform, ListSize, ListAt);
        BuildUpgradePanel(root);
        return window;
    }

    /// <summary>Pet and skin shops: full screen over a mask, on the normal layer; no tap-beside close, as closing has steps of its own.</summary>
    public static readonly Action<WindowInfo> ShopWindowSettings =
        UiParts.Opens(WindowType.Modal, OpenAnimType.ScaleAndAlpha, OpenAnimType.Scale, 0.25f, mask: true);

    private static void BuildUpgradePanel(RectTransform root)
    {
        var panel = UiParts.Centred("petUpgrade", root.Transform, new Vector2(640f, 300f), new Vector2(0f, -440f));
        UiParts.AddImage(panel, UiPalette.PanelBody, UiSprites.Panel);

        var portrait = UiParts.Rect("img", panel.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(170f, 170f));
        UiParts.AddImage(portrait, UiPalette.PanelHeader.WithAlpha(0.25f), MetaParts.Sprite("Common", "circle"), raycastTarget: false);
        UiParts.AddImage(UiParts.Centred("imgIcon", portrait.Transform, new Vector2(150f, 150f)), Color.White, raycastTarget: false);

        var des = UiParts.AddText(UiParts.Rect("txtDes", panel.Transform, UiParts.TopLeft, UiParts.TopLeft, new Vector2(220f, -30f), new Vector2(390f, 90f)),
            "", 32, UiPalette.TextDark, TextAlignment.MiddleLeft, bold: true);
        des.RichText = true;

        var fill = UiParts.Rect("Fill", panel.Transform, UiParts.TopLeft, UiParts.TopLeft, new Vector2(220f, -136f), new Vector2(390f, 40f));
        UiParts.AddImage(fill, UiPalette.BarBack, UiSprites.BarBack, raycastTarget: false);
        // Fixed size: the window reads its width as the length along which the level markers are spaced.
        var bar = UiParts.Centred("imgFill", fill.Transform, new Vector2(378f, 28f));
        var image = UiParts.AddImage(bar, UiPalette.LevelFill, UiSprites.BarFill, raycastTarget: false);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        var splits = UiParts.Centred("Splits", fill.Transform, new Vector2(378f, 28f));
        var split = UiParts.Rect("Split", splits.Transform, new Vector2(0f, 0.5f), UiParts.Centre, Vector2.Zero, new Vector2(4f, 34f));
        UiParts.AddImage(split, MetaParts.MarkerInk, raycastTarget: false);

        MetaParts.AdButton("btnAD", panel.Transform, "Level up", new Vector2(1f, 0f), new Vector2(-30f, 24f), new Vector2(260f, 84f), 34);
    }
}
