namespace Sward.Game.UI;

/// <summary>Whether an item view is placed (in use) or free.</summary>
public enum DataState
{
    None = 0,
    Use = 1,
}
