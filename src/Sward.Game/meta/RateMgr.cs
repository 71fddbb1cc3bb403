using Sward.Engine.Core;

namespace Sward.Game;

/// <summary>
/// Asks once per installation, after the first level change, whether the player wants to rate the game. The flag
/// is stored before the question opens, so quitting with it open does not bring it back.
/// </summary>
public sealed class RateMgr : Singleton<RateMgr>
{
    public const string SHOW_RATE = "SHOW_RATE";

    private bool m_isShowRate = true;

    /// <summary>The question may still be asked; stored whenever written.</summary>
    public bool IsShowRate
    {
        get => m_isShowRate;
        set
        {
            m_isShowRate = value;
            LocalSave.SetBool(SHOW_RATE, value);
        }
    }

    public void Init()
    {
        m_isShowRate = LocalSave.GetBool(SHOW_RATE, true);
        Send.RegisterMsg(SendType.ShowRate, OnShowRate);
    }

    public void Clear() => Send.UnregisterMsg(SendType.ShowRate, OnShowRate);

    public void ShowRateWindow()
    {
        if (!IsShowRate) return;
        IsShowRate = false;
        WindowMgr.Instance.OpenWindow<RateWindow>();
    }

    /// <summary>Hands over to the platform's store review prompt; nothing comes back.</summary>
    public void ShowRate() => World.Platform.ReviewPrompt.RequestReview();

    private void OnShowRate(object[] _objs) => ShowRateWindow();
}
