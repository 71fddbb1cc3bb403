using Sward.Engine.Core;
using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>
/// Marks a rectangle of the screen's UI (a HUD pill, a side button) that the world's labels keep out of: a label
/// the camera would put under it is drawn beside it instead, so the HUD never hides a station's name. A fully
/// faded area (a hidden panel) keeps nothing clear.
/// </summary>
public sealed class LabelClearArea : Component
{
    internal int RegistrySlot = -1;

    /// <summary>The area on screen in pixels, or null while it is faded out.</summary>
    public Rect? ScreenArea =>
        CanvasGroup.AlphaOver(SceneObject) <= 0.01f ? null : RectTransform.Ensure(SceneObject).GetScreenRect();

    protected internal override void OnEnable() => World.Rendering.LabelClearAreas.Add(this);

    protected internal override void OnDisable() => World.Rendering.LabelClearAreas.Remove(this);
}
