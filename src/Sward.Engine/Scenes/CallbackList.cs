namespace Sward.Engine.Scenes;

/// <summary>
/// Components that receive one kind of per-frame call. Removal leaves a hole so the list can be walked while
/// callbacks add or remove entries; holes are squeezed out between frames.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Component?> items = [];
    private readonly Func<Component, int> getSlot;
    private readonly Action<Component, int> setSlot;
    private int holes;

    public CallbackList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int Count => items.Count;

    public Component? this[int index] => items[index];

    public void Add(Component component)
    {
        if (getSlot(component) >= 0) return;
        setSlot(component, items.Count);
        items.Add(component);
    }

    public void Remove(Component component)
    {
        int slot = getSlot(component);
        if (slot < 0) return;
        items[slot] = null;
        setSlot(component, -1);
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var c = items[read];
            if (c == null) continue;
            items[write] = c;
            setSlot(c, write);
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
