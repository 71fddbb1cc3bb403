namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.UI;

/// <summary>
/// The settings panel: slides up from below over a mask. One row per setting, top to bottom: the switches (music,
/// sound effects, vibration, full screen, battery saver), the volume slider, the way to the daily rewards and the shop, then "Reset progress", which asks first in the
/// covering panel "Confirm". A new row is one more call with the next index; the panel grows to fit.
/// </summary>
internal static class Win_SettingWindow
{
    public const string Path = "ui/Win_SettingWindow";

    private const float Width = 600f;
    private const float RowHeight = 120f;
    private const float HeaderHeight = 130f;
    private const float BottomMargin = 30f;
    private const int RowCount = 8;

    private static readonly Color ResetRed = Color.FromBytes(0xE0, 0x5A, 0x4A);
    private static readonly Color CancelGrey = Color.FromBytes(0xB8, 0xA9, 0x98);

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<SettingWindow>(
            UiParts.FromBelow(UiParts.Opens(WindowType.Modal, OpenAnimType.Position, OpenAnimType.Position, 0.3f, mask: true, group: 1, closeOnEmpty: true)));
        var panel = UiParts.Panel(root, "Settings", new Vector2(Width, HeaderHeight + RowCount * RowHeight + BottomMargin));
        var close = UiParts.CloseButton(panel);
        SwitchRow(panel, 0, "Music", "btnMusic");
        SwitchRow(panel, 1, "Sound", "btnSound");
        SwitchRow(panel, 2, "Vibration", "btnVibrate");
        SwitchRow(panel, 3, "Full screen", "btnFullScreen");
        SwitchRow(panel, 4, "Battery saver", "btnBatterySaver");
        VolumeRow(panel, 5);
        MetaMenu.AddButtons(panel, RowCentre(panel, 6).Y);
        UiParts.TextButton("btnReset", panel.Transform, "Reset progress", RowCentre(panel, 7), new Vector2(400f, 90f), ResetRed);
        BuildConfirm(panel);
        // Above the question too: closing the window is a way to say no.
        close.Transform.SetAsLastSibling();
        return window;
    }

    /// <summary>The centre of row <paramref name="index"/> in the panel, counted from the top below the header.</summary>
    private static Vector2 RowCentre(RectTransform panel, int index) =>
        new(0f, panel.SizeDelta.Y / 2f - HeaderHeight - RowHeight * (index + 0.5f));

    /// <summary>A label on the left and, on the right, a switch button whose "txtState" the window fills with On or Off.</summary>
    private static void SwitchRow(RectTransform panel, int index, string label, string buttonName)
    {
        float y = RowCentre(panel, index).Y;
        Label(panel, label, y);
        UiParts.TextButton(buttonName, panel.Transform, "On", new Vector2(150f, y), new Vector2(180f, 90f), UiPalette.ButtonGreen, "txtState");
    }

    // The slider "sldVolume": a bar the player presses or drags, its fill "imgFill" and the knob at the fill's end
    // "HandleArea/imgHandle" showing the volume. The knob's area has the fill's insets, so the two ends meet.
    private static void VolumeRow(RectTransform panel, int index)
    {
        float y = RowCentre(panel, index).Y;
        Label(panel, "Volume", y);
        var bar = UiParts.Centred("sldVolume", panel.Transform, new Vector2(260f, 56f), new Vector2(110f, y));
        UiParts.AddImage(bar, UiPalette.BarBack, UiSprites.BarBack);
        var fill = UiParts.AddImage(UiParts.Stretch("imgFill", bar.Transform, 6f, 6f, 6f, 6f), UiPalette.ButtonGreen, UiSprites.BarFill, raycastTarget: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var area = UiParts.Stretch("HandleArea", bar.Transform, 6f, 6f, 6f, 6f);
        var knob = UiParts.Centred("imgHandle", area.Transform, new Vector2(44f, 76f));
        UiParts.AddImage(knob, UiPalette.TextDark, UiSprites.Panel, raycastTarget: false);
        UiParts.AddImage(UiParts.Stretch("imgKnob", knob.Transform, 5f, 5f, 5f, 5f), Color.White, UiSprites.Panel, raycastTarget: false);
        bar.SceneObject.AddComponent<VolumeSlider>();
    }

    private static void Label(RectTransform panel, string label, float y) =>
        UiParts.AddText(UiParts.Centred("txt" + label.Replace(" ", ""), panel.Transform, new Vector2(240f, 90f), new Vector2(-140f, y)),
            label, 40, UiPalette.TextDark, TextAlignment.MiddleLeft, bold: true);

    // Covers the whole panel while shown, so nothing under it can be pressed by mistake.
    private static void BuildConfirm(RectTransform panel)
    {
        var confirm = UiParts.Stretch("Confirm", panel.Transform);
        UiParts.AddImage(confirm, UiPalette.PanelBody, UiSprites.Panel);
        UiParts.AddText(UiParts.Centred("txtQuestion", confirm.Transform, new Vector2(Width - 80f, 300f), new Vector2(0f, 120f)),
            "Reset all progress?\nGold, levels and everything unlocked are lost.", 38, UiPalette.TextDark, bold: true);
        UiParts.TextButton("btnResetYes", confirm.Transform, "Reset", new Vector2(-130f, -120f), new Vector2(220f, 90f), ResetRed);
        UiParts.TextButton("btnResetNo", confirm.Transform, "Cancel", new Vector2(130f, -120f), new Vector2(220f, 90f), CancelGrey);
        confirm.SceneObject.SetActive(false);
    }
}
