using System.Numerics;
using Sward.Engine;
using Sward.Engine.Rendering;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Scenes;

namespace Sward.Game.Content;

/// <summary>The floating gold of a sale: a golden "+N" facing the camera, whose animation ends with a call back.</summary>
public static class SellGoldTemplate
{
    public const string Path = "Templates/Env/SellGold";

    public static SceneObject Build()
    {
        var root = new SceneObject("SellGold");
        var animator = root.AddComponent<Animator>();
        var controller = new AnimatorController("SellGold");
        controller.AddState("Earn", 0.8f, looping: false).AddEvent(1f, FxEarnProxy.EndEvent);
        animator.Controller = controller;
        var text = Parts.Child("txtEarn", root.Transform, Vector3.Zero).AddComponent<Text3D>();
        text.Text = "+0";
        text.Color = Color.FromBytes(0xFF, 0xD2, 0x3A);
        text.FontSize = 1.1f;
        text.FaceCamera = true;
        root.AddComponent<FxEarnProxy>();
        return root;
    }
}
