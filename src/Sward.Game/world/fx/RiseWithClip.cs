namespace Sward.Game.World;

using Sward.Engine.Rendering;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Scenes;

/// <summary>
/// Acts out a one-shot clip on a 3D text: the text rises with the clip's progress and fades over its last part.
/// The animator has no tracks of its own, so its progress is the clock.
/// </summary>
public sealed class RiseWithClip : Component
{
    public Animator? animator;
    public Text3D? text;
    public float riseHeight = 1.5f;

    /// <summary>Height the text starts from, so it clears the station it floats over.</summary>
    public float startHeight;

    /// <summary>Progress at which the text starts to fade.</summary>
    public float fadeFrom = 0.6f;

    protected override void OnLateUpdate()
    {
        if (animator == null || text == null) return;
        float t = animator.NormalizedTime;
        text.Transform.LocalPosition = text.Transform.LocalPosition with { Y = startHeight + riseHeight * t };
        float alpha = t <= fadeFrom ? 1f : 1f - (t - fadeFrom) / (1f - fadeFrom);
        if (text.Color.A != alpha) text.Color = text.Color.WithAlpha(alpha);
    }
}
