namespace Sward.Engine.UI;

/// <summary>
/// The enabled canvases of the world. <see cref="Ordered"/> gives the root canvases on active objects in drawing order,
/// bottom first; <see cref="Collect"/> lays everything out and lists what to draw.
/// </summary>
public sealed class CanvasSet
{
    private readonly List<Canvas> registered = [];
    private readonly List<Canvas> ordered = [];

    /// <summary>Root canvases in drawing order (lowest sort order first, then hierarchy order); recomputed on each read.</summary>
    public IReadOnlyList<Canvas> Ordered
    {
        get
        {
            Refresh();
            return ordered;
        }
    }

    /// <summary>
    /// Fills <paramref name="items"/> (cleared first) with every enabled graphic on an active object under a root
    /// canvas, in drawing order: canvases bottom first, and within a canvas depth first, parents before children and
    /// earlier siblings before later ones.
    /// </summary>
    public void Collect(List<UIDrawItem> items) => CanvasWalker.Collect(Ordered, items, screenSpaceOnly: false);

    internal void Add(Canvas canvas)
    {
        if (!registered.Contains(canvas)) registered.Add(canvas);
    }

    internal void Remove(Canvas canvas) => registered.Remove(canvas);

    private void Refresh()
    {
        ordered.Clear();
        foreach (var canvas in registered)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot) continue;
            // Insertion keeps the handful of canvases sorted without a comparer allocation.
            int i = ordered.Count;
            while (i > 0 && Compare(ordered[i - 1], canvas) > 0) i--;
            ordered.Insert(i, canvas);
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        int bySort = a.SortOrder.CompareTo(b.SortOrder);
        return bySort != 0 ? bySort : HierarchyOrder.Compare(a.Transform, b.Transform);
    }
}
