/*
 * Checks where a grid layout puts its children for several start corners, axes and constraints.
 * One theory builds a grid with deliberately awkward children, reads their screen rectangles and
 * turns the lower-left corners into a string that is compared with the expected one. Positions are
 * measured from the grid's own corner, so the grid's place on the canvas does not matter.
 */
using System.Numerics;
using Sward.Engine.UI;

namespace Sward.Engine.Tests.UI;

public class GridLayoutTests
{
    // Grid 400 x 300, cells 100 x 50, spacing 10 x 5, padding left 5, right 7, top 3, bottom 9; five children, the
    // third inactive. Expected: lower-left corners of the four active cells relative to the grid's lower-left corner.
    [Theory]
    [InlineData(GridCorner.UpperLeft, RectAxis.Horizontal, GridConstraint.FixedColumnCount, 2, "5,247 115,247 5,192 115,192")]
    [InlineData(GridCorner.UpperLeft, RectAxis.Horizontal, GridConstraint.Flexible, 0, "5,247 115,247 225,247 5,192")]
    [InlineData(GridCorner.UpperRight, RectAxis.Horizontal, GridConstraint.FixedColumnCount, 3, "293,247 183,247 73,247 293,192")]
    [InlineData(GridCorner.LowerRight, RectAxis.Vertical, GridConstraint.FixedRowCount, 2, "293,9 293,64 183,9 183,64")]
    [InlineData(GridCorner.LowerLeft, RectAxis.Horizontal, GridConstraint.FixedRowCount, 2, "5,9 115,9 5,64 115,64")]
    public void Active_children_are_placed_cell_by_cell_from_the_start_corner(
        GridCorner corner, RectAxis axis, GridConstraint constraint, int count, string expected)
    {
        using var ui = new UIScene();
        // The offset keeps the grid away from the canvas centre, so positions have to be taken
        // relative to its corner.
        var gridRect = UIScene.AddRect("content", ui.AddCanvas("Normal"), new Vector2(400, 300), new Vector2(-30, 40));
        var grid = gridRect.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        // The order is left, right, top, bottom. From the upper left, the first cell is at x = 5
        // and y = 300 - 3 - 50 = 247, and the next row is 55 lower at 192. From the right, x
        // starts at 400 - 7 - 100 = 293.
        grid.Padding = new Padding(5, 7, 3, 9);
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        grid.Constraint = constraint;
        // The count is 0 in the flexible case, where the width decides: 388 units remain inside
        // the padding, three columns need 320 and four would need 430, so the fourth cell wraps.
        grid.ConstraintCount = count;
        // Children with assorted pivots and anchors, which the grid must not be thrown by.
        Vector2[] pivots = [new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0.3f, 0.7f), new(1, 0)];
        var cells = new List<RectTransform>();
        for (int i = 0; i < pivots.Length; i++)
        {
            // The size of 7 x 7 and the position of 999 must both be overwritten by the grid, so a
            // child it missed would stand out.
            var cell = UIScene.AddRect($"item{i}", gridRect, new Vector2(7, 7), new Vector2(999, 999), Vector2.One, pivot: pivots[i]);
            // The inactive child must take no cell. With two fixed rows, four active children make
            // two columns; counting five would make three and move the third cell to 225,9.
            if (i == 2) cell.SceneObject.SetActive(false);
            else cells.Add(cell);
        }

        var origin = gridRect.GetScreenRect().Min;
        var placed = string.Join(" ", cells.Select(c =>
        {
            var r = c.GetScreenRect();
            Assert.Equal(new Vector2(100, 50), r.Size);
            var at = r.Min - origin;
            return $"{MathF.Round(at.X)},{MathF.Round(at.Y)}";
        }));

        Assert.Equal(expected, placed);
    }
}
