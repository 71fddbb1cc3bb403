namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.UI;

/// <summary>
/// The list entry "itemShop" of the pet and skin shops: the selection glow "imgSelect" behind, the portrait button
/// "btnChoose" with "imgIcon", and along the bottom the ad button "btnAD", the in-use label "btnSure" or the "Use"
/// button "btnUse" of an owned entry not in use; a pet's cell also says what it adds ("btnChoose/imgBonus/txtBonus").
/// </summary>
internal static class CollectionCell
{
    public static readonly Vector2 Size = new(150f, 200f);
    public static readonly Vector2 Spacing = new(25f, 20f);

    public static void Build(Transform content, string adText, bool withAdCount, bool withBonus = false)
    {
        var cell = UiParts.Rect("itemShop", content, UiParts.TopLeft, UiParts.Centre, Vector2.Zero, Size);

        var glow = UiParts.Stretch("imgSelect", cell.Transform, -8f, -8f, -8f, -8f);
        UiParts.AddImage(glow, MetaParts.SelectGlow, UiSprites.Panel, raycastTarget: false);

        var choose = UiParts.Stretch("btnChoose", cell.Transform, bottom: 44f);
        UiParts.AddImage(choose, MetaParts.CellBack, UiSprites.Panel);
        choose.SceneObject.AddComponent<Button>();
        choose.SceneObject.AddComponent<ButtonSound>();
        UiParts.AddImage(UiParts.Centred("imgIcon", choose.Transform, new Vector2(124f, 124f), new Vector2(0f, 4f)), Color.White, raycastTarget: false);
        if (withBonus)
        {
            // What the entry adds to the machine, on a dark plate along the portrait's foot so it reads over any picture.
            var plate = UiParts.Rect("imgBonus", choose.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(138f, 34f));
            UiParts.AddImage(plate, UiPalette.HudBack, UiSprites.BarBack, raycastTarget: false);
            var bonus = UiParts.AddText(UiParts.Stretch("txtBonus", plate.Transform, 8f, 2f, 8f, 2f), "", 24, UiPalette.TextLight, bold: true);
            bonus.Wrap = false;
            bonus.ShrinkToFit = true;
        }

        var ad = MetaParts.AdButton("btnAD", cell.Transform, adText, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(150f, 60f), 24);
        if (withAdCount)
        {
            // The ads watched so far of those needed, on the ad button's right.
            var label = ad.SceneObject.Find("txtLabel")!;
            label.GetComponent<Text>()!.Value = "";
            label.Name = "txtAds";
        }
        MetaParts.BottomLabel("btnSure", cell.Transform, "In use", UiPalette.ButtonGreen);
        // An owned entry not in use: a tap on it puts it in use, like a tap on the portrait.
        var use = MetaParts.BottomLabel("btnUse", cell.Transform, "Use", UiPalette.ButtonBlue);
        use.SceneObject.AddComponent<Button>();
        use.SceneObject.AddComponent<ButtonSound>();
    }
}
