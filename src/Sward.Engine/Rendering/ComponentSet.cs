using Sward.Engine.Scenes;

namespace Sward.Engine.Rendering;

/// <summary>
/// The active and enabled components of one kind, for the renderer to walk every frame without allocating
/// (index it, or use foreach on the struct enumerator). Adding and removing are O(1); the order is not kept.
/// </summary>
public sealed class ComponentSet<T> where T : Component
{
    private readonly List<T> items = [];
    private readonly Func<T, int> getSlot;
    private readonly Action<T, int> setSlot;

    internal ComponentSet(Func<T, int> getSlot, Action<T, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    internal void Add(T item)
    {
        if (getSlot(item) >= 0) return;
        setSlot(item, items.Count);
        items.Add(item);
    }

    internal void Remove(T item)
    {
        int slot = getSlot(item);
        if (slot < 0) return;
        int last = items.Count - 1;
        if (slot != last)
        {
            var moved = items[last];
            items[slot] = moved;
            setSlot(moved, slot);
        }
        items.RemoveAt(last);
        setSlot(item, -1);
    }

    /// <summary>Copies the members into <paramref name="target"/>, for walks whose callbacks may change the set.</summary>
    internal void CopyTo(List<T> target)
    {
        target.Clear();
        target.AddRange(items);
    }
}
