namespace Sward.Game;

/// <summary>The pet in use (stored under "USE_PET", -1 for none) and the bonus it gives a machine attribute.</summary>
public sealed class PetMgr : Singleton<PetMgr>
{
    public int UsePetID { get; private set; } = -1;

    public void Init() => UsePetID = LocalSave.GetInt("USE_PET", -1);

    public int GetPetAttribute(AttributeType attributeType) => 0;
}
