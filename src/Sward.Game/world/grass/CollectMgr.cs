namespace Sward.Game;

/// <summary>Stand-in: the cut fraction of the current level, nothing cut yet.</summary>
public sealed class CollectMgr : Singleton<CollectMgr>
{
    public float GetCollectFill() => 0f;
}
