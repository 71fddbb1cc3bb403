namespace Sward.Engine.Scenes;

/// <summary>
/// Components that receive one kind of per-frame call. A removed entry stays in place, skipped, until the list is
/// squeezed between frames, so the list can be walked while callbacks add or remove entries; a component added back
/// before that takes its old place again, so a walk in progress neither repeats nor skips it.
/// </summary>
internal sealed class CallbackList
{
    // A component's slot: its index while listed, -1 when absent, -(index + 2) while its removed entry waits in place.
    private readonly List<Component> items = [];
    private readonly Func<Component, int> getSlot;
    private readonly Action<Component, int> setSlot;
    private int holes;

    public CallbackList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    /// <summary>Entries to walk, removed ones included.</summary>
    public int Count => items.Count;

    /// <summary>Components listed right now.</summary>
    public int LiveCount => items.Count - holes;

    /// <summary>The component at <paramref name="index"/>, or null where one was removed.</summary>
    public Component? this[int index]
    {
        get
        {
            var c = items[index];
            return getSlot(c) == index ? c : null;
        }
    }

    public void Add(Component component)
    {
        int slot = getSlot(component);
        if (slot >= 0) return;
        if (slot <= -2)
        {
            setSlot(component, -slot - 2);
            holes--;
            return;
        }
        setSlot(component, items.Count);
        items.Add(component);
    }

    public void Remove(Component component)
    {
        int slot = getSlot(component);
        if (slot < 0) return;
        setSlot(component, -slot - 2);
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var c = items[read];
            if (getSlot(c) != read)
            {
                setSlot(c, -1);
                continue;
            }
            items[write] = c;
            setSlot(c, write);
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
