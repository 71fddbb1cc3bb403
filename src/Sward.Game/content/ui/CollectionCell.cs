using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Game.Content;

/// <summary>
/// The list entry "itemShop" of the pet and skin shops: the selection glow "imgSelect" behind, the portrait button
/// "btnChoose" with "imgIcon", and along the bottom the ad button "btnAD" or the in-use label "btnSure".
/// </summary>
internal static class CollectionCell
{
    public static readonly Vector2 Size = new(150f, 200f);
    public static readonly Vector2 Spacing = new(25f, 20f);

    public static void Build(Transform content, string adText, bool withAdCount)
    {
        var cell = UiParts.Rect("itemShop", content, UiParts.TopLeft, UiParts.Centre, Vector2.Zero, Size);

        var glow = UiParts.Stretch("imgSelect", cell.Transform, -8f, -8f, -8f, -8f);
        UiParts.AddImage(glow, MetaParts.SelectGlow, UiSprites.Panel, raycastTarget: false);

        var choose = UiParts.Stretch("btnChoose", cell.Transform, bottom: 44f);
        UiParts.AddImage(choose, MetaParts.CellBack, UiSprites.Panel);
        choose.SceneObject.AddComponent<Button>();
        choose.SceneObject.AddComponent<ButtonSound>();
        UiParts.AddImage(UiParts.Centred("imgIcon", choose.Transform, new Vector2(124f, 124f), new Vector2(0f, 4f)), Color.White, raycastTarget: false);

        var ad = MetaParts.AdButton("btnAD", cell.Transform, adText, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(150f, 60f), 24);
        if (withAdCount)
        {
            // The ads watched so far of those needed, on the ad button's right.
            var label = ad.SceneObject.Find("txtLabel")!;
            label.GetComponent<Text>()!.Value = "";
            label.Name = "txtAds";
        }
        MetaParts.BottomLabel("btnSure", cell.Transform, "In use", UiPalette.ButtonGreen);
    }
}
