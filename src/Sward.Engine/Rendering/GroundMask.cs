using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;

namespace Sward.Engine.Rendering;

/// <summary>
/// A flat layer drawn just above its object's ground, only where its low-resolution mask is marked: a grid of cells
/// over the rectangle <see cref="Size"/> centred on <see cref="Centre"/> in the object's local x-z plane, each cell
/// from 0 (not drawn) to 255 (drawn in full). The layer is striped along local z in two colours. Marking is cheap
/// and allocation-free; the renderer uploads only the rows that changed since it last looked.
/// </summary>
public sealed class GroundMask : Component
{
    /// <summary>Middle of the masked rectangle, local x and z.</summary>
    public Vector2 Centre;

    /// <summary>Width (local x) and length (local z) of the masked rectangle.</summary>
    public Vector2 Size = new(10f, 10f);

    /// <summary>Side of one cell; smaller cells give smoother outlines and a larger mask.</summary>
    public float CellSize = 0.2f;

    /// <summary>Local height the layer is drawn at, just above the ground's top.</summary>
    public float Height = 0.035f;

    /// <summary>The two colours of the stripes, shaded by the sun like any face turned up.</summary>
    public Color StripeA = Color.White;

    public Color StripeB = Color.White;

    /// <summary>Width of one stripe across local x: the stripes run along z, the way the mower goes up an island.</summary>
    public float StripeWidth = 0.8f;

    [NotCopied] private byte[]? cells;
    [NotCopied] private int dirtyFrom = int.MaxValue;
    [NotCopied] private int dirtyTo = -1;

    internal int RegistrySlot = -1;

    /// <summary>Cells across (local x); a multiple of 4 so each row of the mask starts aligned.</summary>
    public int Columns { get; private set; }

    /// <summary>Cells along (local z).</summary>
    public int Rows { get; private set; }

    /// <summary>Cells marked at all, for tests and the overlay.</summary>
    public int MarkedCells { get; private set; }

    /// <summary>The smallest block of cells holding every mark: first column, first row, columns, rows (all 0 when none).</summary>
    public (int Column, int Row, int Columns, int Rows) MarkedBlock =>
        MarkedCells == 0 ? default : (minColumn, minRow, maxColumn - minColumn + 1, maxRow - minRow + 1);

    [NotCopied] private int minColumn = int.MaxValue, minRow = int.MaxValue, maxColumn = -1, maxRow = -1;

    /// <summary>Grows by one with every change, so a renderer knows when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>The cells, row by row (row 0 at the smallest local z); empty until the first mark.</summary>
    public ReadOnlySpan<byte> Cells => cells;

    protected internal override void OnEnable() => World.Rendering.GroundMasks.Add(this);

    protected internal override void OnDisable() => World.Rendering.GroundMasks.Remove(this);

    /// <summary>Marks a disc of <paramref name="radius"/> around a world point, with a soft one-cell edge.</summary>
    public void MarkDisc(Vector3 worldPoint, float radius)
    {
        var grid = EnsureCells();
        var local = Transform.InverseTransformPoint(worldPoint);
        float originX = Centre.X - Size.X / 2f;
        float originZ = Centre.Y - Size.Y / 2f;
        float cx = (local.X - originX) / CellSize;
        float cz = (local.Z - originZ) / CellSize;
        float r = radius / CellSize;
        int c0 = Math.Max(0, (int)MathF.Floor(cx - r - 1f)), c1 = Math.Min(Columns - 1, (int)MathF.Ceiling(cx + r + 1f));
        int r0 = Math.Max(0, (int)MathF.Floor(cz - r - 1f)), r1 = Math.Min(Rows - 1, (int)MathF.Ceiling(cz + r + 1f));
        bool changed = false;
        for (int row = r0; row <= r1; row++)
        {
            for (int column = c0; column <= c1; column++)
            {
                float dx = column + 0.5f - cx, dz = row + 0.5f - cz;
                float cover = Math.Clamp(r - MathF.Sqrt(dx * dx + dz * dz) + 0.5f, 0f, 1f);
                if (cover <= 0f) continue;
                byte value = (byte)(cover * 255f);
                ref byte cell = ref grid[row * Columns + column];
                if (value <= cell) continue;
                if (cell == 0) Count(column, row);
                cell = value;
                changed = true;
                dirtyFrom = Math.Min(dirtyFrom, row);
                dirtyTo = Math.Max(dirtyTo, row);
            }
        }
        if (changed) Version++;
    }

    /// <summary>The mask's value (0 to 255) at a world point; 0 outside the rectangle.</summary>
    public byte ValueAt(Vector3 worldPoint)
    {
        if (cells == null) return 0;
        var local = Transform.InverseTransformPoint(worldPoint);
        int column = (int)MathF.Floor((local.X - (Centre.X - Size.X / 2f)) / CellSize);
        int row = (int)MathF.Floor((local.Z - (Centre.Y - Size.Y / 2f)) / CellSize);
        if (column < 0 || row < 0 || column >= Columns || row >= Rows) return 0;
        return cells[row * Columns + column];
    }

    /// <summary>The rows changed since the last call (first row and count; count 0 when none), for the renderer's upload.</summary>
    public (int FirstRow, int RowCount) TakeChangedRows()
    {
        if (dirtyTo < dirtyFrom) return (0, 0);
        var rows = (dirtyFrom, dirtyTo - dirtyFrom + 1);
        dirtyFrom = int.MaxValue;
        dirtyTo = -1;
        return rows;
    }

    private void Count(int column, int row)
    {
        MarkedCells++;
        minColumn = Math.Min(minColumn, column);
        maxColumn = Math.Max(maxColumn, column);
        minRow = Math.Min(minRow, row);
        maxRow = Math.Max(maxRow, row);
    }

    private byte[] EnsureCells()
    {
        if (cells != null) return cells;
        float cell = MathF.Max(CellSize, 0.01f);
        CellSize = cell;
        Columns = Math.Max(4, ((int)MathF.Ceiling(Size.X / cell) + 3) / 4 * 4);
        Rows = Math.Max(1, (int)MathF.Ceiling(Size.Y / cell));
        // The rectangle covers whole cells, so the drawn layer lines up with the marks.
        Size = new Vector2(Columns * cell, Rows * cell);
        cells = new byte[Columns * Rows];
        return cells;
    }

    /// <summary>Lays out the cells now, before the first mark (the renderer sizes its texture from them).</summary>
    public void Prepare() => EnsureCells();
}
