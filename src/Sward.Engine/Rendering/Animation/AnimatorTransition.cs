namespace Sward.Engine.Rendering.Animation;

/// <summary>
/// A switch from one state (or from any state, when <see cref="From"/> is null) to <see cref="To"/>, taken at once
/// without blending.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? from, AnimatorState to, TransitionCondition condition, AnimatorParameter? parameter, bool value)
    {
        From = from;
        To = to;
        Condition = condition;
        Parameter = parameter;
        Value = value;
    }

    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public TransitionCondition Condition { get; }

    /// <summary>The trigger or boolean it reads; null for a clip-end transition.</summary>
    public AnimatorParameter? Parameter { get; }

    /// <summary>The value a boolean condition waits for.</summary>
    public bool Value { get; }
}
