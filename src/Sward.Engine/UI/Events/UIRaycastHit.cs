using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>A graphic found under a screen point, with its rectangle in screen pixels.</summary>
public readonly record struct UIRaycastHit(Graphic Graphic, Canvas Canvas, Rect ScreenRect)
{
    public SceneObject Object => Graphic.SceneObject;
}
