namespace Sward.Game.Data;

/// <summary>The three machines that can be upgraded.</summary>
public enum UpgradeType
{
    GrassCutter = 0,
    Mower = 1,
    Machine = 2,
}
