namespace Sward.Engine.Routines;

/// <summary>
/// Yielded by a routine to wait this many seconds of real time, which runs on while the time scale is 0.
/// Holds no progress, so one instance can be kept and yielded again.
/// </summary>
public sealed class WaitForRealSeconds
{
    public WaitForRealSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
