namespace Sward.Engine.Core;

/// <summary>
/// Calendar time. Follows the system clock unless a test has set it, so a four-hour timer can be tested in a millisecond.
/// </summary>
public sealed class WallClock
{
    private DateTimeOffset? fixedNow;

    public DateTimeOffset UtcNow => fixedNow ?? DateTimeOffset.UtcNow;

    /// <summary>Local date and time in the machine's time zone.</summary>
    public DateTime LocalNow => UtcNow.ToLocalTime().DateTime;

    public long UnixSeconds => UtcNow.ToUnixTimeSeconds();

    public double UnixMilliseconds => (UtcNow - DateTimeOffset.UnixEpoch).TotalMilliseconds;

    /// <summary>Stops the clock at <paramref name="now"/>; it then moves only through <see cref="Advance"/>.</summary>
    public void Set(DateTimeOffset now) => fixedNow = now;

    public void Advance(TimeSpan span) => fixedNow = UtcNow + span;

    /// <summary>Back to the system clock.</summary>
    public void Release() => fixedNow = null;
}
