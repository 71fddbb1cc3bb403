namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Rendering;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Rendering.Particles;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Progress;

/// <summary>
/// A level's sell point "Env/MapSell": a press on a pad whose own trigger volume takes the character, the press
/// "machine" (working animation and chaff particles, two renderers that show lock or unlock), the label "txt", the
/// red "sqFull" square shown while it cannot buy and the wait gauge "Fill" over it.
/// </summary>
internal static class MapSell
{
    public const string Path = "Templates/Env/MapSell";

    // The wait gauge is read from afar over grass and sky, so it is dark and solid with a bright fill.
    private static readonly Color GaugeBack = Color.FromBytes(0x26, 0x22, 0x2E, 0xE6);
    private static readonly Color GaugeFill = Color.FromBytes(0xFF, 0xC8, 0x2E);

    public static SceneObject Build()
    {
        var root = new SceneObject("MapSell");
        StationParts.Trigger(root);
        StationParts.Block("pad", root, Mesh.Box, new Vector3(0f, 0.05f, 0f), new Vector3(2.5f, 0.1f, 2.5f), Color.FromBytes(0xC8, 0xA0, 0x6E));
        StationParts.Child("Collect", root, new Vector3(0f, 1.4f, 0.6f));
        BuildMachine(root);
        // Label and gauge stack above the press (about 1.8 high) so neither is drawn over it or over each other.
        StationParts.Label("txt", root, MapSellView.SellText, new Vector3(0f, 2.75f, 0.6f), Color.White);
        StationParts.Block("sqFull", root, Mesh.Box, new Vector3(0f, 0.11f, 0f), new Vector3(2.3f, 0.02f, 2.3f), Color.FromBytes(0xE0, 0x3E, 0x3E));
        BuildGauge(root);
        return root;
    }

    private static void BuildMachine(SceneObject root)
    {
        var machine = StationParts.Child("machine", root, new Vector3(0f, 0f, 0.6f));
        var controller = new AnimatorController("press");
        controller.AddState("Work", 0.6f, looping: true);
        machine.AddComponent<Animator>().Controller = controller;
        var body = StationParts.Block("ChamferBox004", machine, Mesh.Box, new Vector3(0f, 0.7f, 0f), new Vector3(1.4f, 1.2f, 1f), Color.White);
        StationParts.Block("Loft004", body.SceneObject, Mesh.Cylinder, new Vector3(0f, 0.7f, 0f), new Vector3(0.5f, 0.4f, 0.5f), Color.White);
        var chaff = StationParts.Child("chaff", machine, new Vector3(0f, 1.6f, 0f)).AddComponent<ParticleSystem>();
        chaff.Looping = true;
        chaff.StartColor = Color.FromBytes(0x9C, 0xD0, 0x5A);
        chaff.StartSize = 0.15f;
        chaff.StartSpeed = 2f;
        chaff.EmissionRate = 12f;
        chaff.Shape = ParticleShape.Cone;
    }

    // A world-space bar above the press, drained while the point waits.
    private static void BuildGauge(SceneObject root)
    {
        var fill = StationParts.Child("Fill", root, new Vector3(0f, 3.7f, 0.6f));
        fill.Transform.LocalScale = new Vector3(0.01f);
        fill.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        fill.AddComponent<RectTransform>().SizeDelta = new Vector2(240f, 52f);
        var back = UiParts.Stretch("bgFill", fill.Transform);
        UiParts.AddImage(back, GaugeBack, UiSprites.BarBack, raycastTarget: false);
        var bar = UiParts.AddImage(UiParts.Stretch("fill", back.Transform, 7f, 7f, 7f, 7f), GaugeFill, UiSprites.BarFill, raycastTarget: false);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 1f;
        fill.SetActive(false);
    }
}
