namespace TazuGames.Bundles.Internal;

/// <summary>The back-off of one ad kind: how long its next request must still wait, and its failed loads since the last reset.</summary>
public sealed class WaitRequest(RequestType requestType)
{
    public const float DELAY_TIME = 1.0f;

    private readonly RequestType m_requestType = requestType;

    /// <summary>Seconds before the next request may go out; ready at 0 or below.</summary>
    public float waitTime;

    public int RequestCount;

    public RequestType CurType => m_requestType;

    public bool IsReadyRequest => waitTime <= 0f;

    public void Tick(float deltaTime)
    {
        if (waitTime > 0f) waitTime -= deltaTime;
    }

    public void AddDelayTime() => waitTime += DELAY_TIME;

    /// <summary>0 s after the first failure, then 1, 2, 4 … s: doubling, without a cap.</summary>
    public void AddFailTime()
    {
        if (RequestCount > 0) waitTime += MathF.Pow(2f, RequestCount - 1);
        RequestCount++;
    }

    public void RemoveFailTime()
    {
        waitTime = 0f;
        RequestCount = 0;
    }
}
