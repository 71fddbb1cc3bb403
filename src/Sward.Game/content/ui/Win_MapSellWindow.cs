namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Data;
using Sward.Game.Progress;
using Sward.Game.UI;

/// <summary>
/// The unlock offer of a locked sell point: a small panel over a mask with the unlock button and its ad badge, set
/// left of centre so the prop buttons down the right edge stay clear.
/// </summary>
internal static class Win_MapSellWindow
{
    public const string Path = "ui/Win_MapSellWindow";

    private static readonly Vector2 PanelSize = new(500f, 420f);
    private static readonly Vector2 PanelCentre = new(-50f, 0f);

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<MapSellWindow>(
            UiParts.Opens(WindowType.Modal, OpenAnimType.Scale, OpenAnimType.Scale, 0.2f, mask: true, group: 2));
        var panel = UiParts.Panel(root, "Sell Point", PanelSize);
        panel.AnchoredPosition = PanelCentre;
        UiParts.AddText(UiParts.Centred("txtDes", panel.Transform, new Vector2(440f, 110f), new Vector2(0f, 40f)),
            "Unlock this press to sell your grass here.", 34, UiPalette.TextDark);
        UiParts.CornerCloseButton(root.Transform, PanelSize, PanelCentre);

        var get = UiParts.TextButton("btnGet", root.Transform, "UNLOCK", PanelCentre + new Vector2(0f, -100f), new Vector2(300f, 110f), UiPalette.ButtonGreen, "txtUnlok");
        // The label's place is set by the window (centred when free, beside the badge when it costs an ad).
        var label = get.SceneObject.Find("txtUnlok")!.GetComponent<RectTransform>()!;
        label.AnchorMin = UiParts.Centre;
        label.AnchorMax = UiParts.Centre;
        label.SizeDelta = new Vector2(220f, 80f);
        label.AnchoredPosition = MapSellWindow.FreeTextPos;
        var ad = UiParts.Rect("imgAD", get.Transform, new Vector2(0f, 0.5f), UiParts.Centre, new Vector2(58f, 4f), new Vector2(64f, 64f));
        UiParts.AddImage(ad, Color.White, LocalAssetMgr.Instance.Load_UISprite("Common", "ad"), raycastTarget: false);
        return window;
    }

}
