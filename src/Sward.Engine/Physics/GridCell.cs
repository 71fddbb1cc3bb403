namespace Sward.Engine.Physics;

/// <summary>The colliders whose bounds reach into one column of the grid, with a copy of their bounds for quick rejects.</summary>
internal sealed class GridCell
{
    public struct Entry
    {
        public Collider Collider;
        public BoundingBox Bounds;
    }

    public Entry[] Entries = new Entry[8];
    public int Count;

    public void Add(Collider collider, in BoundingBox bounds)
    {
        if (Count == Entries.Length) Array.Resize(ref Entries, Count * 2);
        Entries[Count++] = new Entry { Collider = collider, Bounds = bounds };
    }

    public void Remove(Collider collider)
    {
        int index = IndexOf(collider);
        if (index < 0) return;
        Entries[index] = Entries[--Count];
        Entries[Count] = default;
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
