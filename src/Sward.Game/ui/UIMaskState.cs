namespace Sward.Game.UI;

/// <summary>Whether a dimming mask is free or lent to an open window.</summary>
public enum UIMaskState
{
    None = 0,
    Use = 1,
}
