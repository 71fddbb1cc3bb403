namespace Sward.Game.UI;

using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;

/// <summary>The UI root of the first scene: holds the four layer canvases that windows are sorted onto.</summary>
public sealed class UIRootTwoD : Component
{
    public static UIRootTwoD? Instance { get; private set; }

    static UIRootTwoD() => SingletonRegistry.Register(static () => Instance = null);

    public Canvas? normalCanvas;
    public Canvas? modalCanvas;
    public Canvas? tipCanvas;
    public Canvas? systemCanvas;

    protected override void OnCreate()
    {
        if (Exists(Instance))
        {
            SceneObject.DestroyImmediate(SceneObject);
            Log.Info(" UIRoot2D Already Awaked !!! ");
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossSceneLoads();
    }

    /// <summary>Moves the window under the canvas of its layer, keeping its local placement.</summary>
    public void SortWindow(Transform winTransform, WindowType winType)
    {
        var canvas = winType switch
        {
            WindowType.Normal => normalCanvas,
            WindowType.Modal => modalCanvas,
            WindowType.Tips => tipCanvas,
            WindowType.System => systemCanvas,
            _ => null,
        };
        if (canvas != null) winTransform.SetParent(canvas.Transform, keepWorldPlacement: false);
    }
}
