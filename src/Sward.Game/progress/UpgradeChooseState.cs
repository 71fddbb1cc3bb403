namespace Sward.Game.Progress;

/// <summary>Whether a machine tab of the upgrade window is the chosen one.</summary>
public enum UpgradeChooseState
{
    InUse = 0,
    UnUse = 1,
}
