using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;

using Sward.Engine.UI;

namespace Sward.Engine.Tweens;

/// <summary>
/// Starts tweens on the current world's runner. Every tween starts from the value its target has when the tween
/// begins to move and eases with <see cref="Ease.OutQuad"/> unless told otherwise. A duration of zero or less sets
/// the end value at once. A tween whose target object is destroyed stops quietly, without its completion.
/// </summary>
public static class Tween
{
    public static TweenHandle Move(Transform target, Vector3 position, float duration) =>
        World.Tweens.Start(TweenKind.Move, target, new Vector4(position, 0f), duration);

    public static TweenHandle LocalMove(Transform target, Vector3 localPosition, float duration) =>
        World.Tweens.Start(TweenKind.LocalMove, target, new Vector4(localPosition, 0f), duration);

    /// <summary>Turns the world rotation to <paramref name="eulerAngles"/> (degrees), each axis the shorter way round.</summary>
    public static TweenHandle Rotate(Transform target, Vector3 eulerAngles, float duration) =>
        World.Tweens.Start(TweenKind.Rotate, target, new Vector4(eulerAngles, 0f), duration);

    public static TweenHandle Scale(Transform target, Vector3 localScale, float duration) =>
        World.Tweens.Start(TweenKind.Scale, target, new Vector4(localScale, 0f), duration);

    public static TweenHandle Fade(IFadable target, float alpha, float duration) =>
        World.Tweens.Start(TweenKind.Fade, target, new Vector4(alpha, 0f, 0f, 0f), duration);

    public static TweenHandle MoveAnchored(IAnchored target, Vector2 anchoredPosition, float duration) =>
        World.Tweens.Start(TweenKind.AnchoredMove, target, new Vector4(anchoredPosition, 0f, 0f), duration);

    /// <summary>Drives a plain value from what <paramref name="getter"/> reads when the tween begins.</summary>
    public static TweenHandle Value(Func<float> getter, Action<float> setter, float to, float duration) =>
        World.Tweens.Start(TweenKind.Value, null, new Vector4(to, 0f, 0f, 0f), duration, getter, setter);

    public static SequenceHandle Sequence() => World.Tweens.StartSequence();
}
