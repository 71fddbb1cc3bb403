namespace Sward.Game.Meta;

/// <summary>Where one day of the sign-in calendar stands.</summary>
public enum SignState
{
    /// <summary>The next day, claimable now.</summary>
    CanSign = 0,
    Signed = 1,
    SignLock = 2,
}
