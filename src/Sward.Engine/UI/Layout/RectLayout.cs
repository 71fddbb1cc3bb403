using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>
/// Computes rectangles from the canvas down. An object under a canvas without a rectangle of its own is laid out as a
/// zero-size rectangle centred on its parent and moved by its local position.
/// </summary>
internal static class RectLayout
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>The placement of any transform under an enabled canvas (active or not); false outside every canvas.</summary>
    public static bool TryResolve(Transform transform, out RectPlacement placement)
    {
        var parent = transform.Parent;
        if (parent != null && TryResolve(parent, out var parentPlacement))
        {
            ArrangeChildrenOf(parent.SceneObject, parentPlacement.Rect);
            placement = Child(transform, parentPlacement);
            return true;
        }
        var canvas = transform.SceneObject.GetComponent<Canvas>();
        if (canvas != null && canvas.Enabled)
        {
            placement = canvas.RootPlacement();
            return true;
        }
        placement = default;
        return false;
    }

    /// <summary>Lets a grid layout on <paramref name="obj"/> position its children before they are read.</summary>
    public static void ArrangeChildrenOf(SceneObject obj, Rect rect)
    {
        var grid = obj.GetComponent<GridLayout>();
        if (grid != null && grid.Enabled) grid.Arrange(rect);
    }

    public static RectPlacement Child(Transform transform, in RectPlacement parent)
    {
        var rt = transform.SceneObject.GetComponent<RectTransform>();
        var pivot = rt?.Pivot ?? Half;
        var span = rt == null ? Vector2.Zero : (rt.AnchorMax - rt.AnchorMin) * parent.Rect.Size;
        var size = span + (rt?.SizeDelta ?? Vector2.Zero);
        var reference = rt == null ? parent.Rect.Center : AnchorReference(rt, parent.Rect);
        var local = transform.LocalPosition;
        var scale = transform.LocalScale;
        return new RectPlacement(
            parent.Canvas,
            parent.ToSurface(reference + new Vector2(local.X, local.Y)),
            parent.Scale * new Vector2(scale.X, scale.Y),
            new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y));
    }

    /// <summary>The point of the parent's rectangle that the anchored position is measured from.</summary>
    public static Vector2 AnchorReference(RectTransform rt, Rect parentRect) =>
        parentRect.Min + parentRect.Size * (rt.AnchorMin + (rt.AnchorMax - rt.AnchorMin) * rt.Pivot);
}
