using System.Globalization;
using Sward.Engine.Logging;

namespace Sward.Game;

/// <summary>
/// One <see cref="PetInfo"/> per pet row, the pet in use (stored) and the pet shown on the character (not stored).
/// Only the pet in use adds its bonus to the machine.
/// </summary>
public sealed class PetMgr : Singleton<PetMgr>
{
    public const string USE_PET = "USE_PET";
    public const int NoPet = -1;

    private readonly List<PetInfo> petInfoList = [];
    private int m_usePet = NoPet;
    private int m_choosePet = NoPet;

    public IReadOnlyList<PetInfo> PetInfoList => petInfoList;

    /// <summary>The first pet in use; once one is found it is kept, even after the pet in use changes to none.</summary>
    public PetInfo? ChoosePetInfo { get; private set; }

    /// <summary>Stored at once.</summary>
    public int UsePetID
    {
        get => m_usePet;
        set
        {
            m_usePet = value;
            LocalSave.SetInt(USE_PET, value);
        }
    }

    /// <summary>The pet shown on the character; sends <see cref="SendType.ChoosePetChange"/>.</summary>
    public int ChoosePet
    {
        get => m_choosePet;
        set
        {
            m_choosePet = value;
            Send.SendMsg(SendType.ChoosePetChange, [value]);
        }
    }

    public void Init()
    {
        m_usePet = ReadUsePet();
        m_choosePet = m_usePet;
        InitList();
        SetCurrentPet();
        InitMsg();
    }

    public void Clear() => ClearMsg();

    /// <summary>The bonus of the pet in use for one attribute; 0 when none is in use or it boosts another attribute.</summary>
    public int GetPetAttribute(AttributeType type)
    {
        if (UsePetID == 0 || ChoosePetInfo == null) return 0;
        var row = ChoosePetInfo.RefShopPet;
        if (row.AttributeType != type) return 0;
        return row.BaseValue + row.AddValue * ChoosePetInfo.Level;
    }

    // An old save or a hand-edited store may name a pet the table no longer has.
    private static int ReadUsePet()
    {
        int stored = LocalSave.GetInt(USE_PET, NoPet);
        if (stored == NoPet || RefShopPet.GetRef(stored) != null) return stored;
        Log.Warning("USE_PET " + stored.ToString(CultureInfo.InvariantCulture) + " has no pet row; no pet in use");
        return NoPet;
    }

    private void InitList()
    {
        petInfoList.Clear();
        foreach (var row in RefShopPet.cacheMap.Values) petInfoList.Add(new PetInfo(row));
    }

    private void SetCurrentPet()
    {
        foreach (var info in petInfoList)
        {
            if (info.State != PetState.Use) continue;
            ChoosePetInfo = info;
            return;
        }
    }

    private void InitMsg()
    {
        Send.RegisterMsg(SendType.PetWinClose, OnPetWinClose);
        Send.RegisterMsg(SendType.ChoosePet, OnChoosePet);
        Send.RegisterMsg(SendType.PreviewPet, OnPreviewPet);
        Send.RegisterMsg(SendType.TryOpenPet, OnTryOpenPet);
    }

    private void ClearMsg()
    {
        Send.UnregisterMsg(SendType.PetWinClose, OnPetWinClose);
        Send.UnregisterMsg(SendType.ChoosePet, OnChoosePet);
        Send.UnregisterMsg(SendType.PreviewPet, OnPreviewPet);
        Send.UnregisterMsg(SendType.TryOpenPet, OnTryOpenPet);
    }

    // A previewed pet goes back to the one in use; the character is dressed by its own handler.
    private void OnPetWinClose(object[] _objs) => m_choosePet = m_usePet;

    private void OnChoosePet(object[] _objs)
    {
        UsePetID = (int)_objs[0];
        foreach (var info in petInfoList) info.Refresh();
        SetCurrentPet();
        ChoosePet = UsePetID;
        Send.SendMsg(SendType.RefreshPetView, Send.EmptyArgs);
    }

    private void OnPreviewPet(object[] _objs) => ChoosePet = (int)_objs[0];

    private static void OnTryOpenPet(object[] _objs) => WindowMgr.Instance.OpenWindow<PetWindow>();
}
