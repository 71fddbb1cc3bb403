namespace Sward.Game.Meta;

using System.Globalization;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.UI;

/// <summary>
/// One <see cref="SkinInfo"/> per grass-cutter skin row, the worn skin (stored) and the skin shown on the cutter
/// (not stored). Mower and flag rows are not listed.
/// </summary>
public sealed class SkinMgr : Singleton<SkinMgr>
{
    public const string USE_SKIN = "USE_SKIN";
    public const int DefaultSkin = 1001;

    private readonly List<SkinInfo> skinInfoList = [];
    private readonly StoredInt m_useSkin = new(USE_SKIN, DefaultSkin);
    private int m_chooseSkin = DefaultSkin;
    private readonly Subscriptions subscriptions = new();

    public IReadOnlyList<SkinInfo> SkinInfoList => skinInfoList;

    /// <summary>Stored at once.</summary>
    public int UseSkin { get => m_useSkin.Value; set => m_useSkin.Value = value; }

    /// <summary>The skin shown on the cutter; sends <see cref="SendType.ChooseSkinChange"/>.</summary>
    public int ChooseSkin
    {
        get => m_chooseSkin;
        set
        {
            m_chooseSkin = value;
            Messages.ChooseSkinChange.Send(value);
        }
    }

    public void Init()
    {
        m_chooseSkin = m_useSkin.Load();
        InitList();
        FallBackFromUnknownSkin();
        InitMsg();
    }

    public void Clear() => ClearMsg();

    public void RefreshList()
    {
        foreach (var info in skinInfoList) info.Refresh();
    }

    private void InitList()
    {
        skinInfoList.Clear();
        foreach (var row in RefShopSkin.cacheMap.Values)
            if (row.SkinChooseType == SkinChooseType.GrassCutter) skinInfoList.Add(new SkinInfo(row));
    }

    // An old save or a hand-edited store may name a skin the list does not have; the cutter then wears the first skin.
    private void FallBackFromUnknownSkin()
    {
        if (m_useSkin.Value == DefaultSkin) return;
        foreach (var info in skinInfoList)
            if (info.RefShopSkin.ShopSkinID == m_useSkin.Value) return;
        Log.Warning("USE_SKIN " + m_useSkin.Value.ToString(CultureInfo.InvariantCulture) + " has no cutter skin row; wearing "
            + DefaultSkin.ToString(CultureInfo.InvariantCulture));
        m_useSkin.Cache(DefaultSkin);
        m_chooseSkin = DefaultSkin;
        RefreshList();
    }

    private void InitMsg()
    {
        subscriptions.Add(Messages.PreviewSkin, OnPreviewSkin);
        subscriptions.Add(Messages.TryUseSkin, OnTryUseSkin);
        subscriptions.Add(Messages.TryOpenSkin, OnTryOpenSkin);
        subscriptions.Add(Messages.SkinWinClose, OnSkinWinClose);
    }

    private void ClearMsg() => subscriptions.Clear();

    private void OnPreviewSkin(int id)
    {
        ChooseSkin = id;
        Messages.RefreshSkin.Send();
    }

    private void OnTryUseSkin(int id)
    {
        UseSkin = id;
        RefreshList();
    }

    private static void OnTryOpenSkin() => WindowMgr.Instance.OpenWindow<SkinWindow>();

    // A previewed skin goes back to the worn one; the cutter is dressed by its own handler.
    private void OnSkinWinClose() => m_chooseSkin = m_useSkin.Value;
}
