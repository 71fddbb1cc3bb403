using System.Globalization;

namespace Sward.Game;

/// <summary>Stand-in: the bonus of the pet in use, read from the stored pet choice and level.</summary>
public sealed class PetMgr : Singleton<PetMgr>
{
    public const string USE_PET = "USE_PET";
    public const string PET_LEVEL = "PET_LEVEL";

    public void Init() { }

    public int GetPetAttribute(AttributeType attribute)
    {
        int usePet = LocalSave.GetInt(USE_PET, -1);
        if (!RefShopPet.cacheMap.TryGetValue(usePet, out var row) || row.AttributeType != attribute) return 0;
        int level = LocalSave.GetInt(PET_LEVEL + "_" + usePet.ToString(CultureInfo.InvariantCulture), 0);
        return row.BaseValue + row.AddValue * level;
    }
}
