/*
 * Selects the axis for grid filling or for resizing a rectangle.
 */
namespace Sward.Engine.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
