namespace Sward.Game.Progress;

using Sward.Engine.Core;
using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>
/// Seconds of play of this save, kept across restarts and cleared with the rest of the progress: a new player's first
/// minutes are told apart from a returning player's by it.
/// </summary>
public sealed class PlayClock : Singleton<PlayClock>
{
    public const string PLAY_SECONDS = "PLAY_SECONDS";

    // Stored now and then rather than every frame; a crash loses at most this much play time.
    private const float StoreEvery = 5f;

    private float sinceStored;

    public float Seconds { get; private set; }

    public void Init()
    {
        float stored = LocalSave.GetFloat(PLAY_SECONDS, 0f);
        // Not a number or endless would stop the clock's every comparison for good.
        Seconds = float.IsFinite(stored) ? Math.Max(0f, stored) : 0f;
        sinceStored = 0f;
    }

    public void Update()
    {
        float dt = World.Time.UnscaledDeltaTime;
        Seconds += dt;
        sinceStored += dt;
        if (sinceStored < StoreEvery) return;
        sinceStored = 0f;
        LocalSave.SetFloat(PLAY_SECONDS, Seconds);
    }
}
