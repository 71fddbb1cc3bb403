namespace Sward.Game.Content;

using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

/// <summary>Breathes the full-machine glow of the capacity gauge in and out while it is shown, so a full basket catches the eye.</summary>
public sealed class CapacityShine : Component
{
    public float period = 0.9f;
    public float minAlpha = 0.35f;
    public float maxAlpha = 1f;

    private Image? image;
    private float elapsed;

    protected override void OnCreate() => image = GetComponent<Image>();

    protected override void OnEnable() => elapsed = 0f;

    protected override void OnUpdate()
    {
        if (image == null || period <= 0f) return;
        elapsed = (elapsed + World.Time.UnscaledDeltaTime) % period;
        float wave = 0.5f - 0.5f * MathF.Cos(elapsed / period * MathF.Tau);
        image.Alpha = minAlpha + (maxAlpha - minAlpha) * wave;
    }
}
