namespace Sward.Engine.Physics;

/// <summary>
/// Broad phase: a hash of square columns on the ground plane (x, z). The world is flat, so height is left to the
/// bounds check. Colliders that would span many columns (grounds, long walls) sit in one short list that every
/// query checks instead. Columns are kept when they empty, and their entry arrays go back to a pool for the
/// columns that fill next, so steady play revisits them without allocating.
/// </summary>
internal sealed class SpatialGrid
{
    public const float CellSize = 1f;

    /// <summary>Colliders spanning more columns than this go to the large list.</summary>
    private const int MaxColumnsPerCollider = 64;

    private const int CoordinateLimit = 1 << 20;

    /// <summary>An area larger than this is left to fill as it is reached: empty columns cost memory too.</summary>
    public const int MaxPreparedColumns = 1 << 16;

    private readonly Dictionary<long, GridCell> cells = new(4096, ColumnKeyComparer.Instance);
    private readonly List<Collider> large = new(16);
    private readonly GridEntryPool entryPool = new();
    private BoundingBox occupied;
    private bool hasOccupied;

    public List<Collider> Large => large;

    /// <summary>Bounds of everything placed in columns (not the large list); never shrinks.</summary>
    public bool TryGetOccupied(out BoundingBox bounds)
    {
        bounds = occupied;
        return hasOccupied;
    }

    public static int Column(float coordinate) =>
        (int)Math.Clamp(MathF.Floor(coordinate / CellSize), -CoordinateLimit, CoordinateLimit);

    public GridCell? CellAt(int x, int z) => cells.GetValueOrDefault(Key(x, z));

    /// <summary>Puts the collider where its current world bounds say, moving it only when its columns changed.</summary>
    public void Place(Collider c)
    {
        var bounds = c.Shape.Bounds;
        if (!bounds.IsFinite)
        {
            // A shape at a non-finite place can touch nothing.
            Remove(c);
            return;
        }
        int x0 = Column(bounds.Min.X), x1 = Column(bounds.Max.X);
        int z0 = Column(bounds.Min.Z), z1 = Column(bounds.Max.Z);
        long columns = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        if (columns > MaxColumnsPerCollider)
        {
            if (c.GridSlot == GridSlot.Large) return;
            Remove(c);
            c.GridSlot = GridSlot.Large;
            c.LargeIndex = large.Count;
            large.Add(c);
            return;
        }

        Grow(bounds);
        if (c.GridSlot == GridSlot.Columns && c.ColumnMinX == x0 && c.ColumnMaxX == x1 && c.ColumnMinZ == z0 && c.ColumnMaxZ == z1)
        {
            for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                cells[Key(x, z)].UpdateBounds(c, bounds);
            return;
        }

        Remove(c);
        for (int x = x0; x <= x1; x++)
        for (int z = z0; z <= z1; z++)
        {
            long key = Key(x, z);
            if (!cells.TryGetValue(key, out var cell))
            {
                cell = new GridCell(entryPool);
                cells.Add(key, cell);
            }
            cell.Add(c, bounds);
        }
        c.GridSlot = GridSlot.Columns;
        c.ColumnMinX = x0;
        c.ColumnMaxX = x1;
        c.ColumnMinZ = z0;
        c.ColumnMaxZ = z1;
    }

    /// <summary>
    /// Makes the columns over <paramref name="area"/> now (at most <see cref="MaxPreparedColumns"/>), so colliders
    /// reaching them for the first time in play find them made.
    /// </summary>
    public void PrepareColumns(in BoundingBox area)
    {
        if (!area.IsFinite) return;
        int x0 = Column(area.Min.X), x1 = Column(area.Max.X);
        int z0 = Column(area.Min.Z), z1 = Column(area.Max.Z);
        long columns = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        if (columns <= 0 || columns > MaxPreparedColumns) return;
        cells.EnsureCapacity(cells.Count + (int)columns);
        for (int x = x0; x <= x1; x++)
        for (int z = z0; z <= z1; z++)
        {
            ref var cell = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(cells, Key(x, z), out bool made);
            if (!made) cell = new GridCell(entryPool);
        }
    }

    public void Remove(Collider c)
    {
        switch (c.GridSlot)
        {
            case GridSlot.Columns:
                for (int x = c.ColumnMinX; x <= c.ColumnMaxX; x++)
                for (int z = c.ColumnMinZ; z <= c.ColumnMaxZ; z++)
                    cells[Key(x, z)].Remove(c);
                break;
            case GridSlot.Large:
                int last = large.Count - 1;
                var moved = large[last];
                large[c.LargeIndex] = moved;
                moved.LargeIndex = c.LargeIndex;
                large.RemoveAt(last);
                break;
        }
        c.GridSlot = GridSlot.None;
    }

    /// <summary>Adds each collider whose bounds overlap <paramref name="box"/> once, marking it with <paramref name="stamp"/>.</summary>
    public void Gather(in BoundingBox box, long stamp, List<Collider> results)
    {
        if (box.IsFinite)
        {
            int x0 = Column(box.Min.X), x1 = Column(box.Max.X);
            int z0 = Column(box.Min.Z), z1 = Column(box.Max.Z);
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > cells.Count)
            {
                // A query wider than the populated area: walking the columns that exist is cheaper.
                foreach (var cell in cells.Values) GatherFrom(cell, box, stamp, results);
            }
            else
            {
                for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                    if (cells.TryGetValue(Key(x, z), out var cell)) GatherFrom(cell, box, stamp, results);
            }
        }
        for (int i = 0; i < large.Count; i++)
        {
            var c = large[i];
            if (c.VisitStamp == stamp || !c.Shape.Bounds.Overlaps(box)) continue;
            c.VisitStamp = stamp;
            results.Add(c);
        }
    }

    private static void GatherFrom(GridCell cell, in BoundingBox box, long stamp, List<Collider> results)
    {
        var entries = cell.Entries;
        for (int i = 0; i < cell.Count; i++)
        {
            if (!entries[i].Bounds.Overlaps(box)) continue;
            var c = entries[i].Collider;
            if (c.VisitStamp == stamp) continue;
            c.VisitStamp = stamp;
            results.Add(c);
        }
    }

    private void Grow(in BoundingBox bounds)
    {
        occupied = hasOccupied ? occupied.Union(bounds) : bounds;
        hasOccupied = true;
    }

    private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
}

/// <summary>
/// Hashes column keys with a multiplicative mix: the default hash of a long folds its halves together, which maps
/// (x, z) to x ^ z and piles neighbouring columns into the same buckets.
/// </summary>
internal sealed class ColumnKeyComparer : IEqualityComparer<long>
{
    public static readonly ColumnKeyComparer Instance = new();

    public bool Equals(long a, long b) => a == b;

    public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
}

internal enum GridSlot : byte
{
    None,
    Columns,
    Large,
}
