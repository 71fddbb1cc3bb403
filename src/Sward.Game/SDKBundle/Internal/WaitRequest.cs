namespace TazuGames.Bundles.Internal;

/// <summary>The back-off of one ad kind: how long its next request must still wait, and its failed loads since the last reset.</summary>
public sealed class WaitRequest(RequestType requestType)
{
    public const float DELAY_TIME = 1.0f;

    private readonly RequestType m_requestType = requestType;

    /// <summary>Seconds before the next request may go out; ready at 0 or below.</summary>
    public float waitTime;

    public int RequestCount;

    /// <summary>A failure's back-off that waits for its retry to go out; see <see cref="AddFailTimeAfterRetry"/>.</summary>
    public bool failTimeAfterRetry;

    public RequestType CurType => m_requestType;

    public bool IsReadyRequest => waitTime <= 0f;

    public void Tick(float deltaTime)
    {
        if (waitTime > 0f) waitTime -= deltaTime;
    }

    public void AddDelayTime() => waitTime += DELAY_TIME;

    /// <summary>The longest back-off after one failure: a network that fails all day is still asked once a minute.</summary>
    public const float MAX_FAIL_TIME = 60f;

    /// <summary>0 s after the first failure, then 1, 2, 4 … s: doubling up to <see cref="MAX_FAIL_TIME"/>.</summary>
    public void AddFailTime()
    {
        if (RequestCount > 0) waitTime += MathF.Min(MAX_FAIL_TIME, MathF.Pow(2f, Math.Min(RequestCount - 1, 30)));
        if (RequestCount < int.MaxValue) RequestCount++;
    }

    /// <summary>
    /// The back-off of a failure whose retry is still waiting: it is added once that retry has gone out, so each
    /// back-off delays the retry after the next failure and the delays grow 0, 0, 1, 2, 4 … s instead of lumping
    /// onto the retry already waiting.
    /// </summary>
    public void AddFailTimeAfterRetry(bool retryWaiting)
    {
        if (retryWaiting) failTimeAfterRetry = true;
        else AddFailTime();
    }

    /// <summary>A request of this kind went out.</summary>
    public void OnRequestSent()
    {
        if (!failTimeAfterRetry) return;
        failTimeAfterRetry = false;
        AddFailTime();
    }

    public void RemoveFailTime()
    {
        waitTime = 0f;
        RequestCount = 0;
        failTimeAfterRetry = false;
    }
}
