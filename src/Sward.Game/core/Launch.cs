using Sward.Engine.Core;
using Sward.Engine.Logging;

namespace Sward.Game;

/// <summary>
/// The entry component of the first scene: fixes the process settings at creation, boots the managers before its
/// first frame and drives them every frame.
/// </summary>
public sealed class Launch : SingletonComponent<Launch>
{
    public const string MusicClip = "music";

    // Replaces the duplicate check of the base: the first scene holds exactly one Launch.
    protected override void OnSingletonCreate()
    {
        Log.Info(" Launch Awake Begin......");
        Log.Info(" TazuFrameWork Version:0.1.5");
        var process = World.Platform.ProcessSettings;
        process.SetCulture("en-US");
        Util.AddMissingComponent<CoDelegator>(SceneObject);
        Util.AddMissingComponent<SoundMgr>(SceneObject);
        ButtonSound.Play = PlayButtonSound;
        process.KeepScreenAwake = true;
        process.VSyncIntervals = 0;
        SceneObject.KeepAcrossSceneLoads();
    }

    public const string ButtonClip = "button";

    private static void PlayButtonSound() => SoundMgr.Instance.PlaySound(ButtonClip);

    protected override void OnStart() => InitClient();

    public void InitClient()
    {
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        RefDataMgr.Instance.InitBasic();
        InitLogic();
    }

    /// <summary>The managers in their boot order: a manager's handlers see only messages sent after its own Init.</summary>
    public void InitLogic()
    {
        ObjectPool.Instance.Init();
        CameraMgr.Instance.Init();
        BattleMgr.Instance.Init();
        CurrencyMgr.Instance.Init();
        PropMgr.Instance.Init();
        SettingsMgr.Instance.Init();
        if (SettingsMgr.Instance.OpenMusic) SoundMgr.Instance.PlayMusic(MusicClip);
        UpgradeMgr.Instance.Init();
        SkinMgr.Instance.Init();
        PetMgr.Instance.Init();
        PlayerMgr.Instance.Init();
        CollectMgr.Instance.Init();
        LevelMgr.Instance.Init();
        BoatMgr.Instance.Init();
        GameStateMgr.Instance.SwitchState(GameState.Main);
    }

    /// <summary>The managers' frame step, in their fixed order: the character moves before the grass reacts to it.</summary>
    protected override void OnUpdate()
    {
        PlayerMgr.Instance.Update();
        BezierMgr.Instance.Update();
        BoatMgr.Instance.Update();
        LevelMgr.Instance.Update();
        PropMgr.Instance.Update();
        CollectMgr.Instance.Update();
    }

    // After every update, so the camera frames where the character ended up this frame.
    protected override void OnLateUpdate() => CameraMgr.Instance.LateUpdate();

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused) Send.SendMsg(SendType.SaveData, Send.EmptyArgs);
    }

    protected override void OnQuit() => Send.SendMsg(SendType.QuitGame, Send.EmptyArgs);
}
