namespace Sward.Game.Content;

using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.UI;

/// <summary>
/// The UI root of the first scene: <see cref="UIRootTwoD"/> over four screen-space layer canvases scaled so the whole
/// 750 x 1334 portrait layout is always on screen, drawn Normal, Modal, Tips, System from bottom to top.
/// </summary>
internal static class UIRoot
{
    public const string Path = "ui/UIRoot";

    public static SceneObject Build()
    {
        var root = new SceneObject("UIRoot");
        var ui = root.AddComponent<UIRootTwoD>();
        ui.normalCanvas = Layer(root, "NormalCanvas", 0);
        ui.modalCanvas = Layer(root, "ModalCanvas", 100);
        ui.tipCanvas = Layer(root, "TipsCanvas", 200);
        ui.systemCanvas = Layer(root, "SystemCanvas", 300);
        return root;
    }

    private static Canvas Layer(SceneObject root, string name, int sortOrder)
    {
        var obj = UiParts.Stretch(name, root.Transform).SceneObject;
        var canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpace;
        canvas.SortOrder = sortOrder;
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = CanvasScaler.DefaultReferenceResolution;
        scaler.FitWhole = true;
        return canvas;
    }
}
