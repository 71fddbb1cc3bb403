namespace Sward.Game.Platform;

/// <summary>
/// How the simulated ad network behaves. The network reads these at every load and show, so a test may change them
/// between steps.
/// </summary>
public sealed class SimulatedAdConfig
{
    /// <summary>Real seconds from a request to its answer.</summary>
    public float loadSeconds = 1f;

    /// <summary>Real seconds a full-screen ad plays before it can be closed (and a rewarded one earns its reward).</summary>
    public float adSeconds = 5f;

    /// <summary>Share of requests that get an ad, 0 to 1; the rest fail with no fill.</summary>
    public float fillRate = 1f;
}
