namespace Sward.Game.Content;

using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

/// <summary>The UI template WindowClose: a transparent button over the whole window, placed behind a window's content.</summary>
internal static class WindowClose
{
    public const string Path = "ui/Templates/WindowClose";

    public static SceneObject Build()
    {
        var rt = UiParts.Stretch("WindowClose", null);
        UiParts.AddImage(rt, Color.Clear);
        rt.SceneObject.AddComponent<Button>();
        rt.SceneObject.AddComponent<ControlRole>().Kind = ControlRoleKind.CloseButton;
        return rt.SceneObject;
    }
}
