namespace Sward.Game.Meta;

using Sward.Game.Data;

/// <summary>One day of the sign-in calendar and whether it is claimed, claimable now or not yet.</summary>
public sealed class SignInfo
{
    public readonly RefSign refSign;

    public SignInfo(RefSign refSign)
    {
        this.refSign = refSign;
        Refresh();
    }

    public SignState signState { get; private set; }

    /// <summary>Only the day after the last claimed one opens, and only once a calendar day has passed since that claim.</summary>
    public void Refresh()
    {
        var sign = SignMgr.Instance;
        if (sign.SignDay >= refSign.Day) signState = SignState.Signed;
        else if (refSign.Day == sign.SignDay + 1 && sign.dayInterval > 0) signState = SignState.CanSign;
        else signState = SignState.SignLock;
    }
}
