namespace Sward.Game.Core;

using Sward.Engine.UI;

/// <summary>
/// The bus handlers and button clicks of one owner: <c>InitMsg</c> adds each in one line, <c>ClearMsg</c> removes
/// them all with <see cref="Clear"/>. Adding the same handler to the same message twice keeps one, as the bus does.
/// </summary>
public sealed class Subscriptions
{
    private readonly List<Entry> entries = [];
    private readonly List<(Button Button, Action Handler)> clicks = [];
    // The bus the entries are on; after a reset of every singleton the old entries mean nothing.
    private Send? bus;

    public void Add(Message message, Action handler) => Add(message.Id, handler, message.Bind);

    public void Add<T1>(Message<T1> message, Action<T1> handler) => Add(message.Id, handler, message.Bind);

    /// <summary>A handler that only needs to know the message came; its arguments are not read.</summary>
    public void Add<T1>(Message<T1> message, Action handler) => Add(message.Id, handler, Message<T1>.Bind);

    public void Add<T1, T2>(Message<T1, T2> message, Action<T1, T2> handler) => Add(message.Id, handler, message.Bind);

    public void Add<T1, T2>(Message<T1, T2> message, Action handler) => Add(message.Id, handler, Message<T1, T2>.Bind);

    public void Add<T1, T2, T3>(Message<T1, T2, T3> message, Action<T1, T2, T3> handler) => Add(message.Id, handler, message.Bind);

    public void Add<T1, T2, T3>(Message<T1, T2, T3> message, Action handler) => Add(message.Id, handler, Message<T1, T2, T3>.Bind);

    /// <summary>A click handler on a button of the owner; the same handler on the same button twice keeps one.</summary>
    public void Click(Button button, Action handler)
    {
        foreach (var (b, h) in clicks)
        {
            if (b == button && h.Equals(handler)) return;
        }
        clicks.Add((button, handler));
        button.OnClick.Add(handler);
    }

    /// <summary>Removes every handler and click added since the last clear.</summary>
    public void Clear()
    {
        foreach (var (button, handler) in clicks) button.OnClick.Remove(handler);
        clicks.Clear();
        if (bus == Send.Instance)
        {
            foreach (var entry in entries) Send.UnregisterMsg(entry.Id, entry.Wire);
        }
        entries.Clear();
    }

    private void Add<THandler>(SendType id, THandler handler, Func<THandler, BroadcastCallBack> bind) where THandler : Delegate
    {
        if (bus != Send.Instance)
        {
            entries.Clear();
            bus = Send.Instance;
        }
        foreach (var entry in entries)
        {
            if (entry.Id == id && entry.Handler.Equals(handler)) return;
        }
        var wire = bind(handler);
        entries.Add(new Entry(id, handler, wire));
        Send.RegisterMsg(id, wire);
    }

    private readonly record struct Entry(SendType Id, Delegate Handler, BroadcastCallBack Wire);
}
