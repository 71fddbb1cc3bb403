namespace Sward.Game.Meta;

using System.Globalization;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.UI;

/// <summary>
/// One <see cref="PetInfo"/> per pet row, the pet in use (stored) and the pet shown on the character (not stored).
/// Only the pet in use adds its bonus to the machine.
/// </summary>
public sealed class PetMgr : Singleton<PetMgr>
{
    public const string USE_PET = "USE_PET";
    public const int NoPet = -1;

    private readonly List<PetInfo> petInfoList = [];
    private readonly StoredInt m_usePet = new(USE_PET, NoPet);
    private int m_choosePet = NoPet;
    private readonly Subscriptions subscriptions = new();

    public IReadOnlyList<PetInfo> PetInfoList => petInfoList;

    /// <summary>The first pet in use; once one is found it is kept, even after the pet in use changes to none.</summary>
    public PetInfo? ChoosePetInfo { get; private set; }

    /// <summary>Stored at once.</summary>
    public int UsePetID { get => m_usePet.Value; set => m_usePet.Value = value; }

    /// <summary>The pet shown on the character; sends <see cref="SendType.ChoosePetChange"/>.</summary>
    public int ChoosePet
    {
        get => m_choosePet;
        set
        {
            m_choosePet = value;
            Messages.ChoosePetChange.Send(value);
        }
    }

    public void Init()
    {
        m_usePet.Cache(ReadUsePet());
        m_choosePet = m_usePet.Value;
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
    private int ReadUsePet()
    {
        int stored = m_usePet.Read();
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
        subscriptions.Add(Messages.PetWinClose, OnPetWinClose);
        subscriptions.Add(Messages.ChoosePet, OnChoosePet);
        subscriptions.Add(Messages.PreviewPet, OnPreviewPet);
        subscriptions.Add(Messages.TryOpenPet, OnTryOpenPet);
    }

    private void ClearMsg() => subscriptions.Clear();

    // A previewed pet goes back to the one in use; the character is dressed by its own handler.
    private void OnPetWinClose() => m_choosePet = m_usePet.Value;

    private void OnChoosePet(int id)
    {
        UsePetID = id;
        foreach (var info in petInfoList) info.Refresh();
        SetCurrentPet();
        ChoosePet = UsePetID;
        Messages.RefreshPetView.Send();
    }

    private void OnPreviewPet(int id) => ChoosePet = id;

    private static void OnTryOpenPet() => WindowMgr.Instance.OpenWindow<PetWindow>();
}
