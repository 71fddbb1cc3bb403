namespace Sward.Game.Core;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Data;
using Sward.Game.Hosting;
using Sward.Game.Meta;
using Sward.Game.Progress;
using Sward.Game.UI;
using Sward.Game.World;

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
        Util.AddMissingComponent<SaveFailureNotice>(SceneObject);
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
        if (RequiredTables.Check() is { } unplayable)
        {
            // Booting on would leave a game that cannot be played; the host ends the start with this.
            Log.Error(unplayable.Message);
            GameEntry.StartFailure = unplayable;
            return;
        }
        InitLogic();
        InitDailyFeatures();
        InitGuide();
    }

    /// <summary>The managers in their boot order: a manager's handlers see only messages sent after its own Init.</summary>
    public void InitLogic()
    {
        ObjectPool.Instance.Init();
        CameraMgr.Instance.Init();
        BattleMgr.Instance.Init();
        CurrencyMgr.Instance.Init();
        RateMgr.Instance.Init();
        PropMgr.Instance.Init();
        SettingsMgr.Instance.Init();
        UpgradeMgr.Instance.Init();
        SkinMgr.Instance.Init();
        PetMgr.Instance.Init();
        PlayerMgr.Instance.Init();
        CollectMgr.Instance.Init();
        if (SettingsMgr.Instance.OpenMusic) SoundMgr.Instance.PlayMusic(MusicClip);
        LevelMgr.Instance.Init();
        BoatMgr.Instance.Init();
        PlayClock.Instance.Init();
        GameStateMgr.Instance.SwitchState(GameState.Main);
    }

    /// <summary>The frame step: the managers that work every frame, in their fixed order.</summary>
    protected override void OnUpdate()
    {
        PlayerMgr.Instance.Update();
        BezierMgr.Instance.Update();
        BoatMgr.Instance.Update();
        LevelMgr.Instance.Update();
        PropMgr.Instance.Update();
        CollectMgr.Instance.Update();
        PlayClock.Instance.Update();
        GuideMgr.Instance.Update();
        GearBadge.Instance.Update();
    }

    /// <summary>After the frame's updates, so the camera sees where the character ended up.</summary>
    protected override void OnLateUpdate() => CameraMgr.Instance.LateUpdate();

    /// <summary>
    /// The shop items, tasks and sign-in calendar, after the boot's managers so their order stays as it is. The shop
    /// listens before the tasks start, so a task completing now still unlocks its items.
    /// </summary>
    private static void InitDailyFeatures()
    {
        RefDataMgr.LoadGeneric(RefShop.cacheMap);
        RefDataMgr.LoadGeneric(RefTask.cacheMap);
        RefDataMgr.LoadGeneric(RefSign.cacheMap);
        ShopMgr.Instance.Init();
        TaskMgr.Instance.Init();
        SignMgr.Instance.Init();
    }

    /// <summary>The first-time guide and the gear's badge, last: they read the state every other manager set up, the badge the guide's too.</summary>
    private static void InitGuide()
    {
        GuideMgr.Instance.Init();
        GearBadge.Instance.Init();
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused) Messages.SaveData.Send();
    }

    protected override void OnQuit() => Messages.QuitGame.Send();
}
