namespace Sward.Engine.Physics;

/// <summary>
/// Entry arrays of the grid's columns, by power-of-two size. A column that empties gives its array back and one
/// that fills or grows takes one here, so columns filling and emptying around the player (grass switched on and
/// off, movers passing) reuse the same arrays instead of allocating on every first visit.
/// </summary>
internal sealed class GridEntryPool
{
    private const int SmallestLength = 8;

    private readonly Stack<GridCell.Entry[]>?[] free = new Stack<GridCell.Entry[]>?[32];

    public GridCell.Entry[] Rent(int minimumLength)
    {
        int length = SmallestLength;
        while (length < minimumLength) length *= 2;
        var stack = free[SizeClass(length)];
        return stack is { Count: > 0 } ? stack.Pop() : new GridCell.Entry[length];
    }

    /// <summary>Takes back an array whose entries are all cleared.</summary>
    public void Return(GridCell.Entry[] entries)
    {
        if (entries.Length < SmallestLength) return;
        (free[SizeClass(entries.Length)] ??= new Stack<GridCell.Entry[]>()).Push(entries);
    }

    private static int SizeClass(int powerOfTwoLength) => System.Numerics.BitOperations.Log2((uint)powerOfTwoLength);
}
