using System.Globalization;
using Sward.Engine.Logging;

namespace Sward.Game;

/// <summary>
/// One <see cref="SkinInfo"/> per grass-cutter skin row, the worn skin (stored) and the skin shown on the cutter
/// (not stored). Mower and flag rows are not listed.
/// </summary>
public sealed class SkinMgr : Singleton<SkinMgr>
{
    public const string USE_SKIN = "USE_SKIN";
    public const int DefaultSkin = 1001;

    private readonly List<SkinInfo> skinInfoList = [];
    private int m_useSkin = DefaultSkin;
    private int m_chooseSkin = DefaultSkin;

    public IReadOnlyList<SkinInfo> SkinInfoList => skinInfoList;

    /// <summary>Stored at once.</summary>
    public int UseSkin
    {
        get => m_useSkin;
        set
        {
            m_useSkin = value;
            LocalSave.SetInt(USE_SKIN, value);
        }
    }

    /// <summary>The skin shown on the cutter; sends <see cref="SendType.ChooseSkinChange"/>.</summary>
    public int ChooseSkin
    {
        get => m_chooseSkin;
        set
        {
            m_chooseSkin = value;
            Send.SendMsg(SendType.ChooseSkinChange, [value]);
        }
    }

    public void Init()
    {
        m_useSkin = LocalSave.GetInt(USE_SKIN, DefaultSkin);
        m_chooseSkin = m_useSkin;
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
        if (m_useSkin == DefaultSkin) return;
        foreach (var info in skinInfoList)
            if (info.RefShopSkin.ShopSkinID == m_useSkin) return;
        Log.Warning("USE_SKIN " + m_useSkin.ToString(CultureInfo.InvariantCulture) + " has no cutter skin row; wearing "
            + DefaultSkin.ToString(CultureInfo.InvariantCulture));
        m_useSkin = DefaultSkin;
        m_chooseSkin = DefaultSkin;
        RefreshList();
    }

    private void InitMsg()
    {
        Send.RegisterMsg(SendType.PreviewSkin, OnPreviewSkin);
        Send.RegisterMsg(SendType.TryUseSkin, OnTryUseSkin);
        Send.RegisterMsg(SendType.TryOpenSkin, OnTryOpenSkin);
        Send.RegisterMsg(SendType.SkinWinClose, OnSkinWinClose);
    }

    private void ClearMsg()
    {
        Send.UnregisterMsg(SendType.PreviewSkin, OnPreviewSkin);
        Send.UnregisterMsg(SendType.TryUseSkin, OnTryUseSkin);
        Send.UnregisterMsg(SendType.TryOpenSkin, OnTryOpenSkin);
        Send.UnregisterMsg(SendType.SkinWinClose, OnSkinWinClose);
    }

    private void OnPreviewSkin(object[] _objs)
    {
        ChooseSkin = (int)_objs[0];
        Send.SendMsg(SendType.RefreshSkin, Send.EmptyArgs);
    }

    private void OnTryUseSkin(object[] _objs)
    {
        UseSkin = (int)_objs[0];
        RefreshList();
    }

    private static void OnTryOpenSkin(object[] _objs) => WindowMgr.Instance.OpenWindow<SkinWindow>();

    // A previewed skin goes back to the worn one; the cutter is dressed by its own handler.
    private void OnSkinWinClose(object[] _objs) => m_chooseSkin = m_useSkin;
}
