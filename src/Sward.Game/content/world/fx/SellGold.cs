namespace Sward.Game.Content;

using Sward.Engine;
using Sward.Engine.Rendering;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Scenes;
using Sward.Game.Data;
using Sward.Game.World;

/// <summary>The "+N" over a sell station: a gold 3D text that rises and fades in one short clip.</summary>
public static class SellGold
{
    public const string PoolPath = "Env";
    public const string Name = "SellGold";
    public const string Path = LocalAssetMgr.template_folder + "/" + PoolPath + "/" + Name;

    public const string ClipState = "Earn";
    public const float ClipSeconds = 0.9f;

    private static readonly AnimatorController Controller = BuildController();

    public static SceneObject Build()
    {
        var root = new SceneObject(Name);
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller;
        var txt = new SceneObject("txt");
        txt.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        var text = txt.AddComponent<Text3D>();
        text.Text = FxEarnProxy.HEAD;
        text.Color = new Color(1f, 0.86f, 0.1f);
        text.FontSize = 1.6f;
        text.FaceCamera = true;
        var rise = root.AddComponent<RiseWithClip>();
        rise.animator = animator;
        rise.text = text;
        // The station's origin is on the deck; starting there, the press, the post, the station's own label and
        // a level point's wait gauge would hide the amount, so it starts above them all as the camera sees them (a
        // boat station's label stands at the back of its pad, which lifts it on the screen).
        rise.startHeight = 5.6f;
        root.AddComponent<FxEarnProxy>();
        return root;
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController(Name);
        controller.AddState(ClipState, ClipSeconds, looping: false).AddEvent(1f, nameof(FxEarnProxy.AnimCallBack));
        return controller;
    }
}
