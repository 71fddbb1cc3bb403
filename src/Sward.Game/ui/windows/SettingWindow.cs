using Sward.Engine;
using Sward.Engine.UI;

namespace Sward.Game;

/// <summary>The settings panel: switches for music and vibration, stored at once through <see cref="SettingsMgr"/>.</summary>
public sealed class SettingWindow : BaseWindowWrapper<SettingWindow>
{
    private static readonly Color OnColor = Color.FromBytes(0x6C, 0xC2, 0x4A);
    private static readonly Color OffColor = Color.FromBytes(0xB8, 0xA9, 0x98);

    private Button btnMusic = null!;
    private Button btnVibrate = null!;
    private Text txtMusic = null!;
    private Text txtVibrate = null!;
    private Action musicClick = null!;
    private Action vibrateClick = null!;

    protected override void InitCtrl()
    {
        btnMusic = Util.GetChildControl<Button>(SceneObject, "Root/imgBG/btnMusic")!;
        btnVibrate = Util.GetChildControl<Button>(SceneObject, "Root/imgBG/btnVibrate")!;
        txtMusic = Util.GetChildControl<Text>(SceneObject, "Root/imgBG/btnMusic/txtState")!;
        txtVibrate = Util.GetChildControl<Text>(SceneObject, "Root/imgBG/btnVibrate/txtState")!;
        musicClick = OnMusicClick;
        vibrateClick = OnVibrateClick;
    }

    protected override void OnPreOpen() => Refresh();

    protected override void InitMsg()
    {
        btnMusic.OnClick.Add(musicClick);
        btnVibrate.OnClick.Add(vibrateClick);
    }

    protected override void ClearMsg()
    {
        btnMusic.OnClick.Remove(musicClick);
        btnVibrate.OnClick.Remove(vibrateClick);
    }

    private void OnMusicClick()
    {
        bool on = !SettingsMgr.Instance.OpenMusic;
        SettingsMgr.Instance.OpenMusic = on;
        // Music switched off at start was never started, so switching it on starts it.
        if (on && SoundMgr.Instance.GetMusicLength() <= 0f) SoundMgr.Instance.PlayMusic(Launch.MusicClip);
        SoundMgr.Instance.SetMusicVol(1f, !on);
        Refresh();
    }

    private void OnVibrateClick()
    {
        SettingsMgr.Instance.OpenVirate = !SettingsMgr.Instance.OpenVirate;
        Refresh();
    }

    private void Refresh()
    {
        ShowSwitch(btnMusic, txtMusic, SettingsMgr.Instance.OpenMusic);
        ShowSwitch(btnVibrate, txtVibrate, SettingsMgr.Instance.OpenVirate);
    }

    private static void ShowSwitch(Button button, Text text, bool on)
    {
        text.Value = on ? "On" : "Off";
        var image = button.GetComponent<Image>();
        if (image != null) image.Color = on ? OnColor : OffColor;
    }
}
