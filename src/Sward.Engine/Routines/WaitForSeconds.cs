namespace Sward.Engine.Routines;

/// <summary>
/// Yielded by a routine to wait this many seconds of scaled game time. The object holds no progress, so one
/// instance can be kept and yielded again and again, by any number of routines.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
