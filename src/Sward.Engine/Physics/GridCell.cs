namespace Sward.Engine.Physics;

/// <summary>The colliders whose bounds reach into one column of the grid, with a copy of their bounds for quick rejects.</summary>
internal sealed class GridCell(GridEntryPool pool)
{
    public struct Entry
    {
        public Collider Collider;
        public BoundingBox Bounds;
    }

    public Entry[] Entries = [];
    public int Count;

    public void Add(Collider collider, in BoundingBox bounds)
    {
        if (Count == Entries.Length)
        {
            var larger = pool.Rent(Count * 2);
            Array.Copy(Entries, larger, Count);
            Array.Clear(Entries, 0, Count);
            pool.Return(Entries);
            Entries = larger;
        }
        Entries[Count++] = new Entry { Collider = collider, Bounds = bounds };
    }

    public void Remove(Collider collider)
    {
        int index = IndexOf(collider);
        if (index < 0) return;
        Entries[index] = Entries[--Count];
        Entries[Count] = default;
        if (Count > 0) return;
        // An empty column gives its array back for the next column that fills.
        pool.Return(Entries);
        Entries = [];
    }

    public void UpdateBounds(Collider collider, in BoundingBox bounds)
    {
        int index = IndexOf(collider);
        if (index >= 0) Entries[index].Bounds = bounds;
    }

    private int IndexOf(Collider collider)
    {
        for (int i = 0; i < Count; i++)
            if (ReferenceEquals(Entries[i].Collider, collider)) return i;
        return -1;
    }
}
