using Sward.Engine.Logging;

namespace Sward.Engine.UI;

/// <summary>
/// Callbacks run in the order they were added. Listeners may add or remove listeners while running; the change
/// counts from the next call. A failing listener is logged and the others still run.
/// </summary>
public sealed class ListenerList
{
    private readonly List<Action> listeners = [];
    private Action[] running = [];
    private bool invoking;

    public int Count => listeners.Count;

    public void Add(Action listener) => listeners.Add(listener);

    /// <summary>Removes every registration of <paramref name="listener"/>.</summary>
    public void Remove(Action listener)
    {
        // A plain loop: a predicate would capture the listener, and windows remove theirs on every close.
        for (int i = listeners.Count - 1; i >= 0; i--)
            if (listeners[i] == listener) listeners.RemoveAt(i);
    }

    public void RemoveAll() => listeners.Clear();

    public void Invoke()
    {
        int count = listeners.Count;
        if (count == 0) return;
        // A listener that triggers this list again gets its own copy; the usual case reuses one buffer.
        var batch = invoking ? new Action[count] : running.Length >= count ? running : running = new Action[count];
        listeners.CopyTo(batch);
        bool outer = !invoking;
        invoking = true;
        try
        {
            for (int i = 0; i < count; i++)
            {
                try { batch[i](); }
                catch (Exception e) { Log.Error($"Listener {batch[i].Method.Name} failed: {e}"); }
            }
        }
        finally
        {
            if (outer)
            {
                invoking = false;
                Array.Clear(batch, 0, count);
            }
        }
    }
}
