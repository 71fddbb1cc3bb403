namespace Sward.Game;

/// <summary>The run-time state of one timed prop.</summary>
public sealed class PropInfo(PropType type)
{
    public PropType Type { get; } = type;

    public bool IsBonusUp;
}
