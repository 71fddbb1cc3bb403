namespace Sward.Game.Core;

/// <summary>
/// A synchronous message bus: every handler registered for an id runs at once, in registration order.
/// Handlers added or removed during a dispatch take effect from the next dispatch on.
/// </summary>
public abstract class BaseSend<T, K> : Singleton<K> where T : struct, Enum where K : class, new()
{
    protected readonly Dictionary<T, List<BroadcastCallBack>> broadcastTable = [];

    // Every running dispatch owns a slice at the end of this buffer; nested sends push their slice above it.
    // This gives each dispatch its own copy of the handler list without allocating per send.
    private readonly List<BroadcastCallBack> dispatchCopies = [];

    public void BaseRegisterMsg(T _type, BroadcastCallBack _callback)
    {
        if (!broadcastTable.TryGetValue(_type, out var handlers))
        {
            handlers = [];
            broadcastTable.Add(_type, handlers);
        }
        if (!handlers.Contains(_callback)) handlers.Add(_callback);
    }

    public void BaseUnregisterMsg(T _type, BroadcastCallBack _callback)
    {
        if (broadcastTable.TryGetValue(_type, out var handlers)) handlers.Remove(_callback);
    }

    /// <summary>Calls the handlers of <paramref name="_type"/>; an exception from a handler ends the dispatch and reaches the sender.</summary>
    public void BaseSendMsg(T _type, object[] _objs)
    {
        if (!broadcastTable.TryGetValue(_type, out var handlers)) return;
        int start = dispatchCopies.Count;
        int count = handlers.Count;
        dispatchCopies.AddRange(handlers);
        try
        {
            for (int i = 0; i < count; i++) dispatchCopies[start + i](_objs);
        }
        finally
        {
            dispatchCopies.RemoveRange(start, count);
        }
    }
}
