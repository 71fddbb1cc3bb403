using Sward.Engine.Logging;

namespace Sward.Engine.Storage;

/// <summary>
/// When the store may try a failed commit again, and what it says about it: one error when a spell of failures
/// starts, one line when it ends, nothing for the attempts between. The pause doubles with each failure.
/// </summary>
internal sealed class CommitRetry
{
    public static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(0.5);
    public static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(30);

    private readonly TimeProvider clock;
    private TimeSpan pause;
    private long retryAt;

    public CommitRetry(TimeProvider clock) => this.clock = clock;

    public bool IsFailing { get; private set; }

    public bool IsDue => !IsFailing || clock.GetTimestamp() >= retryAt;

    /// <summary>A file opened read-only will fail its commits: said once now, so the first failure adds nothing.</summary>
    public void StartReadOnly(string path)
    {
        Log.Warning($"Preferences file '{path}' is read-only; changes are kept and saved once it can be written.");
        IsFailing = true;
        pause = FirstPause;
        Schedule();
    }

    public void Failed(string reason)
    {
        if (!IsFailing)
        {
            Log.Error("Saving preferences failed, will retry: " + reason);
            IsFailing = true;
            pause = FirstPause;
        }
        else
        {
            pause = pause * 2 > LongestPause ? LongestPause : pause * 2;
        }
        Schedule();
    }

    public void Succeeded()
    {
        if (!IsFailing) return;
        IsFailing = false;
        Log.Info("Saving preferences works again; the kept changes are saved.");
    }

    private void Schedule() => retryAt = clock.GetTimestamp() + (long)(pause.TotalSeconds * clock.TimestampFrequency);
}
