namespace Sward.Game.Progress;

/// <summary>Marks a reusable view of a list as free (<see cref="None"/>) or placed (<see cref="InUse"/>).</summary>
public enum ItemState
{
    None = 0,
    InUse = 1,
}
