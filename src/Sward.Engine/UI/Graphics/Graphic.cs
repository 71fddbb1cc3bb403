using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>
/// Base of everything drawn on a canvas. A graphic with <see cref="RaycastTarget"/> catches pointer hits over its
/// rectangle even when it is fully transparent; one object carries at most one graphic.
/// </summary>
public abstract class Graphic : Component, IFadable
{
    [Authored] private Color color = Color.White;
    [Authored] private bool raycastTarget = true;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public float Alpha
    {
        get => color.A;
        set => color = color with { A = Math.Clamp(value, 0f, 1f) };
    }

    public bool RaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    /// <summary>The object's rectangle, added when it has none.</summary>
    public RectTransform RectTransform => RectTransform.Ensure(SceneObject);

    /// <summary>The colour's alpha times the alpha of every canvas group on the object and above it.</summary>
    public float EffectiveAlpha => color.A * CanvasGroup.AlphaOver(SceneObject);
}
