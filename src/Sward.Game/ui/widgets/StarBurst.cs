namespace Sward.Game.UI;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

/// <summary>
/// A short celebration of an earned star: the star pops with a slight overshoot, a glow ring spreads and fades, and
/// sparks fly out around it. It lives on its own object, inactive until played, so it costs nothing the rest of
/// the time; with <see cref="fadeOut"/> the whole group fades over the last part and hides.
/// </summary>
public sealed class StarBurst : Component
{
    public Transform? popTarget;
    public Image? glow;
    public List<Image> sparks = [];
    public float radius = 90f;
    public float duration = 0.6f;
    public float popScale = 1.6f;

    /// <summary>Scale the pop starts from: 1 for a star already in place, 0 for one that appears.</summary>
    public float popFrom = 1f;

    /// <summary>Fades <see cref="group"/> out over the last third and hides the target with it.</summary>
    public bool fadeOut;
    public CanvasGroup? group;

    private float elapsed;

    public bool IsPlaying => SceneObject.ActiveSelf;

    public void Play()
    {
        elapsed = 0f;
        SceneObject.SetActive(true);
        Apply(0f);
    }

    protected override void OnUpdate()
    {
        elapsed += World.Time.UnscaledDeltaTime;
        float t = duration > 0f ? MathF.Min(1f, elapsed / duration) : 1f;
        Apply(t);
        if (t < 1f) return;
        if (popTarget != null) popTarget.LocalScale = Vector3.One;
        SceneObject.SetActive(false);
    }

    private void Apply(float t)
    {
        if (popTarget != null) popTarget.LocalScale = new Vector3(Pop(t));
        float spread = 1f - (1f - t) * (1f - t);
        if (glow != null)
        {
            glow.Transform.LocalScale = new Vector3(0.6f + 1.6f * spread);
            glow.Alpha = 0.7f * (1f - t);
        }
        for (int i = 0; i < sparks.Count; i++)
        {
            float angle = MathF.Tau * i / sparks.Count + 0.4f;
            var spark = sparks[i];
            spark.RectTransform.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (radius * spread);
            spark.Transform.LocalScale = new Vector3(1f - 0.6f * t);
            spark.Alpha = 1f - t;
        }
        if (fadeOut && group != null) group.Alpha = t < 0.66f ? 1f : 1f - (t - 0.66f) / 0.34f;
    }

    /// <summary>From <see cref="popFrom"/> up to <see cref="popScale"/> in the first fifth, back down with a small dip below 1, then at rest.</summary>
    private float Pop(float t)
    {
        if (t < 0.2f) return popFrom + (popScale - popFrom) * (t / 0.2f);
        if (t < 0.45f) return popScale + (0.92f - popScale) * ((t - 0.2f) / 0.25f);
        if (t < 0.6f) return 0.92f + 0.08f * ((t - 0.45f) / 0.15f);
        return 1f;
    }
}
