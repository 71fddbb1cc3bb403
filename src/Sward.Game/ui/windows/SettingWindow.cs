/*
 * Finds the panel's controls by path, wires their clicks to handlers, and keeps what they show in
 * step with SettingsMgr. A switch handler flips its setting there and then calls Refresh, which
 * reads the settings back and redraws the switches and the slider, so the window holds no settings
 * of its own beyond the last full-screen value drawn. The volume handler only writes, since the
 * slider has already redrawn itself. InitCtrl must have run before the other methods, because they
 * use the controls it finds without null checks.
 */
namespace Sward.Game.UI;

using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>
/// The settings panel: switches for music, sound effects, vibration, full screen and battery saver, one volume for all sound, and
/// "Reset progress" behind a confirmation. Every change is stored at once through <see cref="SettingsMgr"/>.
/// </summary>
public sealed class SettingWindow : BaseWindowWrapper<SettingWindow>
{
    private const string PanelPath = "Root/imgBG/";
    private const float VibrateFeelSeconds = 0.2f;

    private static readonly Color OnColor = Color.FromBytes(0x6C, 0xC2, 0x4A);
    private static readonly Color OffColor = Color.FromBytes(0xB8, 0xA9, 0x98);

    private Switch music;
    private Switch sound;
    private Switch vibrate;
    private Switch fullScreen;
    private Switch batterySaver;
    private VolumeSlider volume = null!;
    private Button btnReset = null!;
    private Button btnResetYes = null!;
    private Button btnResetNo = null!;
    private SceneObject confirm = null!;
    /// <summary>
    /// The full-screen value Refresh last drew; OnUpdate compares it with the setting to notice a
    /// change made outside this panel.
    /// </summary>
    private bool shownFullScreen;

    /// <summary>A switch button with its "txtState" text.</summary>
    private struct Switch
    {
        public Button Button;
        public Text State;

        /// <summary>
        /// Both paths start at the window, so "btnMusic" looks up "Root/imgBG/btnMusic" and
        /// "Root/imgBG/btnMusic/txtState". Renaming either object in the template breaks the
        /// lookup.
        /// </summary>
        public static Switch Find(SceneObject window, string name) => new()
        {
            Button = Util.GetChildControl<Button>(window, PanelPath + name)!,
            State = Util.GetChildControl<Text>(window, PanelPath + name + "/txtState")!,
        };

        /// <summary>
        /// The text is required, but the image is optional: without one only the tint is skipped.
        /// </summary>
        public readonly void Show(bool on)
        {
            State.Value = on ? "On" : "Off";
            var image = Button.GetComponent<Image>();
            if (image != null) image.Color = on ? OnColor : OffColor;
        }
    }

    protected override void InitCtrl()
    {
        music = Switch.Find(SceneObject, "btnMusic");
        sound = Switch.Find(SceneObject, "btnSound");
        vibrate = Switch.Find(SceneObject, "btnVibrate");
        fullScreen = Switch.Find(SceneObject, "btnFullScreen");
        batterySaver = Switch.Find(SceneObject, "btnBatterySaver");
        volume = Util.GetChildControl<VolumeSlider>(SceneObject, PanelPath + "sldVolume")!;
        btnReset = Util.GetChildControl<Button>(SceneObject, PanelPath + "btnReset")!;
        confirm = SceneObject.Find(PanelPath + "Confirm")!;
        // Looked up from the confirmation object, so these names are relative to it and take no
        // PanelPath.
        btnResetYes = Util.GetChildControl<Button>(confirm, "btnResetYes")!;
        btnResetNo = Util.GetChildControl<Button>(confirm, "btnResetNo")!;
    }

    protected override void OnPreOpen()
    {
        // A confirmation left showing when the panel was closed must not greet the player at the
        // next opening.
        confirm.SetActive(false);
        Refresh();
    }

    // F11 switches full screen while the panel may be open.
    protected override void OnUpdate()
    {
        // Refresh stores the new value in shownFullScreen, so one change costs one redraw and not
        // one per frame.
        if (SettingsMgr.Instance.FullScreen != shownFullScreen) Refresh();
    }

    protected override void InitMsg()
    {
        subscriptions.Click(music.Button, OnMusicClick);
        subscriptions.Click(sound.Button, OnSoundClick);
        subscriptions.Click(vibrate.Button, OnVibrateClick);
        subscriptions.Click(fullScreen.Button, OnFullScreenClick);
        subscriptions.Click(batterySaver.Button, OnBatterySaverClick);
        // The slider has a plain delegate, not a click list, so it is assigned here and ClearMsg
        // must null it separately from the subscriptions.
        volume.OnChanged = OnVolumeChanged;
        subscriptions.Click(btnReset, OnResetClick);
        subscriptions.Click(btnResetYes, OnResetConfirmed);
        subscriptions.Click(btnResetNo, OnResetCancelled);
    }

    protected override void ClearMsg()
    {
        subscriptions.Clear();
        volume.OnChanged = null;
    }

    private void OnMusicClick()
    {
        bool on = !SettingsMgr.Instance.OpenMusic;
        SettingsMgr.Instance.OpenMusic = on;
        // Music switched off at start was never started, so switching it on starts it.
        if (on && SoundMgr.Instance.GetMusicLength() <= 0f) SoundMgr.Instance.PlayMusic(Launch.MusicClip);
        SettingsMgr.Instance.ApplySound();
        Refresh();
    }

    private void OnSoundClick()
    {
        SettingsMgr.Instance.OpenSound = !SettingsMgr.Instance.OpenSound;
        SettingsMgr.Instance.ApplySound();
        Refresh();
    }

    private void OnVibrateClick()
    {
        SettingsMgr.Instance.OpenVirate = !SettingsMgr.Instance.OpenVirate;
        // Switching it on lets the player feel it.
        Haptics.Vibrate(VibrateFeelSeconds);
        Refresh();
    }

    private void OnFullScreenClick()
    {
        // The Refresh that follows also updates shownFullScreen, so OnUpdate does not redraw for
        // this click again.
        SettingsMgr.Instance.FullScreen = !SettingsMgr.Instance.FullScreen;
        Refresh();
    }

    private void OnBatterySaverClick()
    {
        SettingsMgr.Instance.BatterySaver = !SettingsMgr.Instance.BatterySaver;
        Refresh();
    }

    /// <summary>
    /// Runs on the press and on each drag event, with a value the slider has already clamped to 0
    /// to 1.
    /// </summary>
    private void OnVolumeChanged(float value)
    {
        SettingsMgr.Instance.Volume = value;
        SettingsMgr.Instance.ApplySound();
    }

    /// <summary>
    /// Only shows the question; progress is untouched until btnResetYes is clicked.
    /// </summary>
    private void OnResetClick() => confirm.SetActive(true);

    private void OnResetCancelled() => confirm.SetActive(false);

    private void OnResetConfirmed() => ProgressReset.ResetAndRestart();

    private void Refresh()
    {
        var settings = SettingsMgr.Instance;
        music.Show(settings.OpenMusic);
        sound.Show(settings.OpenSound);
        vibrate.Show(settings.OpenVirate);
        shownFullScreen = settings.FullScreen;
        fullScreen.Show(shownFullScreen);
        batterySaver.Show(settings.BatterySaver);
        // Setting Value moves the fill and knob without raising OnChanged, so a redraw never
        // writes the volume back.
        volume.Value = settings.Volume;
    }
}
