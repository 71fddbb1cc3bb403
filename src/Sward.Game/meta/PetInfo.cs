namespace Sward.Game;

/// <summary>Stand-in: the run-time state of one pet row, as far as the HUD reads it.</summary>
public sealed class PetInfo(RefShopPet refShopPet)
{
    public RefShopPet RefShopPet { get; } = refShopPet;
}
