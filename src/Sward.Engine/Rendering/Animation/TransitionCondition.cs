namespace Sward.Engine.Rendering.Animation;

/// <summary>What makes an <see cref="AnimatorTransition"/> fire.</summary>
public enum TransitionCondition
{
    /// <summary>Its trigger is set; taking the transition consumes the trigger.</summary>
    Trigger,

    /// <summary>Its boolean parameter holds the wanted value.</summary>
    Bool,

    /// <summary>The source state's clip has reached its end.</summary>
    ClipEnd,
}
