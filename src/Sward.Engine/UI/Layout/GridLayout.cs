using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>
/// Places the active children of its object in a grid of equal cells. Each child with a rectangle gets the cell size,
/// anchors at the start corner and the position of its cell; children are taken in sibling order, filling along
/// <see cref="StartAxis"/> first. It runs whenever layout is computed, so it never needs a refresh call.
/// </summary>
public sealed class GridLayout : Component
{
    [Authored] private Vector2 cellSize = new(100f, 100f);
    [Authored] private Vector2 spacing;
    [Authored] private Padding padding;
    [Authored] private GridCorner startCorner = GridCorner.UpperLeft;
    [Authored] private RectAxis startAxis = RectAxis.Horizontal;
    [Authored] private GridConstraint constraint = GridConstraint.Flexible;
    [Authored] private int constraintCount = 1;

    public Vector2 CellSize
    {
        get => cellSize;
        set => cellSize = value;
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => spacing = value;
    }

    public Padding Padding
    {
        get => padding;
        set => padding = value;
    }

    public GridCorner StartCorner
    {
        get => startCorner;
        set => startCorner = value;
    }

    /// <summary>Horizontal fills a row before starting the next; Vertical fills a column first.</summary>
    public RectAxis StartAxis
    {
        get => startAxis;
        set => startAxis = value;
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => constraint = value;
    }

    /// <summary>The fixed number of columns or rows (at least 1).</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set => constraintCount = Math.Max(1, value);
    }

    /// <summary>Positions the children inside <paramref name="rect"/>, the rectangle of this object.</summary>
    internal void Arrange(Rect rect)
    {
        var children = Transform.ChildList;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
            if (IsCell(children[i])) count++;
        if (count == 0) return;

        var step = cellSize + spacing;
        int columns, rows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = constraintCount;
                rows = (count + columns - 1) / columns;
                break;
            case GridConstraint.FixedRowCount:
                rows = constraintCount;
                columns = (count + rows - 1) / rows;
                break;
            default:
                float room = rect.Width - padding.Left - padding.Right + spacing.X;
                columns = step.X > 0f ? Math.Max(1, (int)MathF.Floor(room / step.X + 1e-4f)) : 1;
                rows = (count + columns - 1) / columns;
                break;
        }

        bool right = startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool lower = startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        var anchor = new Vector2(right ? 1f : 0f, lower ? 0f : 1f);
        int index = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!IsCell(child)) continue;
            int column = startAxis == RectAxis.Horizontal ? index % columns : index / rows;
            int row = startAxis == RectAxis.Horizontal ? index / columns : index % rows;
            index++;

            var rt = child.SceneObject.GetComponent<RectTransform>()!;
            rt.AnchorMin = anchor;
            rt.AnchorMax = anchor;
            rt.SizeDelta = cellSize;
            // Distance of the cell's near edges from the start corner, then to the child's pivot.
            float alongX = (right ? padding.Right : padding.Left) + column * step.X;
            float alongY = (lower ? padding.Bottom : padding.Top) + row * step.Y;
            float x = right ? -alongX - (1f - rt.Pivot.X) * cellSize.X : alongX + rt.Pivot.X * cellSize.X;
            float y = lower ? alongY + rt.Pivot.Y * cellSize.Y : -alongY - (1f - rt.Pivot.Y) * cellSize.Y;
            rt.AnchoredPosition = new Vector2(x, y);
        }
    }

    private static bool IsCell(Transform child) =>
        child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<RectTransform>() != null;
}
