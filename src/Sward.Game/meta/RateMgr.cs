namespace Sward.Game.Meta;

using Sward.Engine.Core;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.UI;

/// <summary>
/// Asks once per installation, after the first level change, whether the player wants to rate the game. The flag
/// is stored before the question opens, so quitting with it open does not bring it back.
/// </summary>
public sealed class RateMgr : Singleton<RateMgr>
{
    public const string SHOW_RATE = "SHOW_RATE";

    private readonly StoredBool m_isShowRate = new(SHOW_RATE, true);
    private readonly Subscriptions subscriptions = new();

    /// <summary>The question may still be asked; stored whenever written.</summary>
    public bool IsShowRate { get => m_isShowRate.Value; set => m_isShowRate.Value = value; }

    public void Init()
    {
        m_isShowRate.Load();
        subscriptions.Add(Messages.ShowRate, ShowRateWindow);
    }

    public void Clear() => subscriptions.Clear();

    public void ShowRateWindow()
    {
        if (!IsShowRate) return;
        IsShowRate = false;
        WindowMgr.Instance.OpenWindow<RateWindow>();
    }

    /// <summary>Hands over to the platform's store review prompt; nothing comes back.</summary>
    public void ShowRate() => World.Platform.ReviewPrompt.RequestReview();
}
