namespace Sward.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D view, filling the screen; receives pointer events.</summary>
    ScreenSpace,

    /// <summary>A flat panel placed in the 3D world by the canvas object's transform; drawn only.</summary>
    WorldSpace,
}
