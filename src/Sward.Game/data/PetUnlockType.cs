namespace Sward.Game.Data;

/// <summary>How a pet unlocks.</summary>
public enum PetUnlockType
{
    Both = 0,
    AD = 1,
    Sign = 2,
}
