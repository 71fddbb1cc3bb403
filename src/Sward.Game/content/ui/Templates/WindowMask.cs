namespace Sward.Game.Content;

using Sward.Engine.Scenes;

/// <summary>The UI template WindowMask: a dimming image over the whole canvas that also catches taps meant for what lies behind.</summary>
internal static class WindowMask
{
    public const string Path = "ui/Templates/WindowMask";

    public static SceneObject Build()
    {
        var rt = UiParts.Stretch("WindowMask", null);
        UiParts.AddImage(rt, UiPalette.MaskDim);
        return rt.SceneObject;
    }
}
