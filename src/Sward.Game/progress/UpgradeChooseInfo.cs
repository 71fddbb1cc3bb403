/*
 * Pairs one UpgradeType with a title and a State computed against UpgradeMgr's ChooseType, at
 * construction and on Refresh. TryChoose changes nothing here itself: it sends a message, and
 * UpgradeMgr refreshes the infos when the choice changes.
 */
namespace Sward.Game.Progress;

using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>One machine tab of the upgrade window.</summary>
public sealed class UpgradeChooseInfo
{
    public UpgradeChooseInfo(UpgradeType type, string des)
    {
        Type = type;
        Des = des;
        Refresh();
    }

    public UpgradeType Type { get; }

    public UpgradeChooseState State { get; private set; }

    /// <summary>The tab title.</summary>
    public string Des { get; }

    public void Refresh() => State = UpgradeMgr.Instance.ChooseType == Type ? UpgradeChooseState.InUse : UpgradeChooseState.UnUse;

    public void TryChoose() => Messages.ChooseUpgrade.Send(Type);
}
