namespace Sward.Game.Core;

using System.Globalization;
using Sward.Engine.Core;

/// <summary>Unix time stamps and the current date-time text, from the world's wall clock.</summary>
public sealed class TimeMgr : Singleton<TimeMgr>
{
    private static readonly CultureInfo usCulture = CultureInfo.GetCultureInfo("en-US");

    private readonly Subscriptions subscriptions = new();

    public void Init() => subscriptions.Add(Messages.TimeUpdate, OnTimeUpdate);

    public void Clear() => subscriptions.Clear();

    /// <summary>Time since 1970-01-01 UTC in seconds (<paramref name="bflag"/> true) or milliseconds, rounded half to even.</summary>
    public static long GetTimeStamp(bool bflag)
    {
        var elapsed = World.Clock.UtcNow - DateTimeOffset.UnixEpoch;
        return (long)Math.Round(bflag ? elapsed.TotalSeconds : elapsed.TotalMilliseconds, MidpointRounding.ToEven);
    }

    /// <summary>The local date and time as month/day/year with a 12-hour clock, seconds and AM/PM.</summary>
    public static string GetTimeDesc() =>
        // An explicit pattern: the culture's own may carry a narrow no-break space before AM/PM.
        World.Clock.LocalNow.ToString("M/d/yyyy h:mm:ss tt", usCulture);

    // Nothing sends this message yet; the handler keeps its place on the bus.
    private void OnTimeUpdate()
    {
    }
}
