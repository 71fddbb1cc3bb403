namespace Sward.Game.UI;

using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

/// <summary>An indeterminate progress look: the filled image on the same object fills from empty to full, again and again, on real time.</summary>
public sealed class ProgressPulse : Component
{
    /// <summary>Seconds of one fill.</summary>
    public float period = 1.2f;

    private Image? image;
    private float elapsed;

    protected override void OnCreate() => image = GetComponent<Image>();

    protected override void OnEnable()
    {
        elapsed = 0f;
        if (image != null) image.FillAmount = 0f;
    }

    protected override void OnUpdate()
    {
        if (image == null || period <= 0f) return;
        elapsed = (elapsed + World.Time.UnscaledDeltaTime) % period;
        image.FillAmount = elapsed / period;
    }
}
