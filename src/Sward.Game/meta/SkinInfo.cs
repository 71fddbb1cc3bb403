namespace Sward.Game.Meta;

using System.Globalization;
using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>The run-time state of one cutter skin: the rewarded ads watched for it and whether it is owned or worn.</summary>
public sealed class SkinInfo
{
    public const string AD_COUNT = "AD_COUNT";

    public readonly RefShopSkin RefShopSkin;

    private readonly StoredInt m_adCount;

    public SkinInfo(RefShopSkin refShopSkin)
    {
        RefShopSkin = refShopSkin;
        m_adCount = new StoredInt(GetSaveKey(AD_COUNT), 0);
        m_adCount.Load();
        Refresh();
    }

    public SkinState State { get; private set; }

    /// <summary>Stored at once; no message.</summary>
    public int AdCount { get => m_adCount.Value; set => m_adCount.Value = value; }

    public string GetSaveKey(string key) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", key, RefShopSkin.ShopSkinID);

    public bool IsChoose() => SkinMgr.Instance.ChooseSkin == RefShopSkin.ShopSkinID;

    /// <summary>A skin needing no ads is owned from the start.</summary>
    public void Refresh()
    {
        if (SkinMgr.Instance.UseSkin == RefShopSkin.ShopSkinID) State = SkinState.Use;
        else State = m_adCount.Value >= RefShopSkin.ADCount ? SkinState.Unlock : SkinState.Lock;
    }

    /// <summary>An owned skin is worn at once.</summary>
    public void TryChoose()
    {
        if (State == SkinState.Unlock) Messages.TryUseSkin.Send(RefShopSkin.ShopSkinID);
    }

    public void TryPreview()
    {
        TryChoose();
        Messages.PreviewSkin.Send(RefShopSkin.ShopSkinID);
    }

    /// <summary>Counts one watched ad; the ad that completes the count makes the skin owned and worn.</summary>
    public void TryUnlock()
    {
        if (State != SkinState.Lock) return;
        AdCount = m_adCount.Value + 1;
        Refresh();
        TryPreview();
    }
}
