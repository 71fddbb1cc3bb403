namespace Sward.Game.Meta;

using System.Globalization;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Progress;

/// <summary>The run-time state of one pet row: its stored level and whether it is owned or in use.</summary>
public sealed class PetInfo
{
    public const string PET_LEVEL = "PET_LEVEL";

    private const string DesFormat = "{0}<color=#17ff2f>({1}{2})</color>";
    private const string LockedDes = "???";

    public readonly RefShopPet RefShopPet;

    private readonly StoredInt m_level;

    public PetInfo(RefShopPet refShopPet)
    {
        RefShopPet = refShopPet;
        m_level = new StoredInt(GetSaveKey(PET_LEVEL), 0);
        // A damaged store must not give a pet a bonus beyond its last level, or below none.
        m_level.Cache(Math.Max(0, Math.Min(m_level.Read(), refShopPet.MaxLevel)));
        Refresh();
    }

    public PetState State { get; private set; }

    /// <summary>0 while not owned. Stores and refreshes the state, then sends <see cref="SendType.PetLevelChange"/>, so its handlers see an unlocked pet as owned.</summary>
    public int Level
    {
        get => m_level.Value;
        set
        {
            m_level.Value = value;
            Refresh();
            Messages.PetLevelChange.Send(this);
        }
    }

    public string GetSaveKey(string key) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", key, RefShopPet.ShopPetID);

    public void Refresh()
    {
        if (PetMgr.Instance.UsePetID == RefShopPet.ShopPetID) State = PetState.Use;
        else State = m_level.Value <= 0 ? PetState.Lock : PetState.Unlock;
    }

    public int GetAddVlaue() => RefShopPet.BaseValue + RefShopPet.AddValue * m_level.Value;

    public int GetCost() => CurrencyMgr.Saturate(RefShopPet.BaseCost + (long)RefShopPet.AddCost * m_level.Value);

    // A row of no levels (MaxLevel 0 or less) is full from the start, never a division by zero.
    public float GetFill() => RefShopPet.MaxLevel <= 0 ? 1f : (float)m_level.Value / RefShopPet.MaxLevel;

    public bool IsMax() => m_level.Value >= RefShopPet.MaxLevel;

    public bool IsCanUpgrade() => State != PetState.Lock && m_level.Value < RefShopPet.MaxLevel;

    public bool IsChoose() => PetMgr.Instance.ChoosePet == RefShopPet.ShopPetID;

    public string GetDes() => State == PetState.Lock
        ? LockedDes
        : string.Format(CultureInfo.InvariantCulture, DesFormat, RefShopPet.Des, RefShopPet.AttributeType, GetAddVlaue());

    public bool TryUpgrade()
    {
        if (State == PetState.Lock || m_level.Value >= RefShopPet.MaxLevel) return false;
        Level = m_level.Value + 1;
        return true;
    }

    /// <summary>
    /// A locked pet gets its first level and is put in use; false for a pet already owned (a stale reward must not
    /// raise its level, least of all past its last one) or for a row without levels.
    /// </summary>
    public bool TryUnlock()
    {
        if (State != PetState.Lock || m_level.Value >= RefShopPet.MaxLevel) return false;
        Level = m_level.Value + 1;
        Messages.ChoosePet.Send(RefShopPet.ShopPetID);
        return true;
    }

    /// <summary>An owned pet is put in use at once; a locked (or the worn) one is only shown. Either way its panel opens.</summary>
    public void TryChoose()
    {
        (State == PetState.Unlock ? Messages.ChoosePet : Messages.PreviewPet).Send(RefShopPet.ShopPetID);
        Messages.OpenChoosePetPanel.Send(this);
    }
}
