using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Game.Content;

/// <summary>The unlock offer of a locked sell point: a small panel with the unlock button and its ad badge.</summary>
internal static class Win_MapSellWindow
{
    public const string Path = "ui/Win_MapSellWindow";

    private static readonly Vector2 PanelSize = new(560f, 420f);

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<MapSellWindow>(info =>
        {
            info.windowType = WindowType.Modal;
            info.openAnimType = OpenAnimType.Scale;
            info.closeAnimType = OpenAnimType.Scale;
            info.animTime = 0.2f;
            info.group = 2;
        });
        var panel = UiParts.Panel(root, "Sell Point", PanelSize);
        UiParts.AddText(UiParts.Centred("txtDes", panel.Transform, new Vector2(480f, 110f), new Vector2(0f, 40f)),
            "Unlock this press to sell your grass here.", 34, UiPalette.TextDark);
        RootCloseButton(root);

        var get = UiParts.TextButton("btnGet", root.Transform, "UNLOCK", new Vector2(0f, -100f), new Vector2(300f, 110f), UiPalette.ButtonGreen, "txtUnlok");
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

    /// <summary>"Root/btnClose" on the panel's top right corner; the window itself closes on its click.</summary>
    public static Button RootCloseButton(RectTransform root, Vector2? panelSize = null)
    {
        var size = panelSize ?? PanelSize;
        var rt = UiParts.Centred("btnClose", root.Transform, new Vector2(84f, 84f), new Vector2(size.X / 2f - 14f, size.Y / 2f - 14f));
        UiParts.AddImage(rt, Color.White, UiSprites.Close);
        var button = rt.SceneObject.AddComponent<Button>();
        rt.SceneObject.AddComponent<ButtonSound>();
        return button;
    }
}
