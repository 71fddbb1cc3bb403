namespace Sward.Game.UI;

using Sward.Engine.Scenes;
using Sward.Engine.UI;

/// <summary>
/// A close button inside a window template: a click closes the window that holds it, through that window's own
/// <see cref="BaseWindow.CloseWindow"/>. Windows without logic of their own get working close buttons this way.
/// </summary>
public sealed class WindowCloseButton : Component
{
    protected override void OnCreate()
    {
        var window = SceneObject.GetComponentInParent<BaseWindow>();
        if (window != null) GetComponent<Button>()?.OnClick.Add(window.CloseWindow);
    }
}
