namespace Sward.Game.UI;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Data;

/// <summary>
/// Shakes a button that was tapped but cannot act, from side to side and dying away, with a soft dull sound: the
/// tap is heard without anything happening. Idle (disabled) between shakes, so it costs nothing per frame.
/// </summary>
public sealed class RefusalShake : Component
{
    public const float Seconds = 0.3f;
    private const float Amplitude = 12f;
    private const float Swings = 4f;

    private RectTransform? rect;
    private Vector2 restAt;
    private float elapsed;
    private bool shaking;

    protected override void OnCreate()
    {
        rect = GetComponent<RectTransform>();
        GetComponent<Button>()?.OnRefusedClick.Add(Shake);
        Enabled = false;
    }

    public bool IsShaking => shaking;

    public void Shake()
    {
        if (rect == null) return;
        // A tap during a shake starts it again from where the button rests.
        if (!shaking) restAt = rect.AnchoredPosition;
        shaking = true;
        elapsed = 0f;
        Enabled = true;
        SoundMgr.Instance.PlaySound(UiSounds.Denied);
    }

    protected override void OnUpdate()
    {
        if (rect == null) return;
        elapsed += World.Time.UnscaledDeltaTime;
        float t = elapsed / Seconds;
        if (t >= 1f)
        {
            Enabled = false;
            return;
        }
        rect.AnchoredPosition = restAt + new Vector2(Amplitude * (1f - t) * MathF.Sin(t * Swings * MathF.Tau), 0f);
    }

    protected override void OnDisable()
    {
        // Done, or closed mid-shake: the button goes back to rest.
        if (!shaking || rect == null) return;
        shaking = false;
        rect.AnchoredPosition = restAt;
    }
}
