/*
 * Flattens the object trees under the given canvases into one list of draw items. Collect empties
 * the list and starts a recursive Visit at each canvas with neutral inherited state; Visit adds
 * the object's own graphic, then has RectLayout place the children and descends. Alpha, raycast
 * blocking and clip are passed by value, so one branch cannot affect its siblings.
 */
using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>The one walk over the UI trees that both drawing and hit testing use, so they always agree.</summary>
internal static class CanvasWalker
{
    public static void Collect(IReadOnlyList<Canvas> canvases, List<UIDrawItem> items, bool screenSpaceOnly)
    {
        items.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (screenSpaceOnly && canvas.RenderMode != CanvasRenderMode.ScreenSpace) continue;
            Visit(canvas.SceneObject, canvas.RootPlacement(), new Inherited(1f, true, false, default), items);
        }
    }

    /// <summary>What a node passes down: group alpha, raycast blocking and the clip rectangle of masks above.</summary>
    private readonly record struct Inherited(float Alpha, bool BlocksRaycasts, bool IsClipped, Rect Clip);

    private static void Visit(SceneObject obj, in RectPlacement placement, Inherited inherited, List<UIDrawItem> items)
    {
        Graphic? graphic = null;
        bool masks = false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    // Groups multiply: 0.5 under 0.5 gives 0.25. The item is added after this
                    // loop, so a group listed behind the graphic still affects it.
                    inherited = inherited with { Alpha = inherited.Alpha * group.Alpha, BlocksRaycasts = inherited.BlocksRaycasts && group.BlocksRaycasts };
                    break;
                case Graphic { Enabled: true, IsDestroyed: false } g when graphic == null:
                    graphic = g;
                    break;
                case RectMask { Enabled: true }:
                    masks = true;
                    break;
            }
        }
        if (graphic != null)
            items.Add(new UIDrawItem(placement.Canvas, graphic, placement.SurfaceRect, placement.Scale, inherited.Alpha,
                inherited.BlocksRaycasts, inherited.IsClipped, inherited.Clip));

        var children = obj.Transform.ChildList;
        if (children.Count == 0) return;
        if (masks)
        {
            // The object's own graphic was added above, so its mask clips only descendants.
            var own = placement.SurfaceRect;
            inherited = inherited with { IsClipped = true, Clip = inherited.IsClipped ? inherited.Clip.Intersect(own) : own };
        }
        // A grid writes the anchors, size and position that RectLayout.Child reads, so it must run
        // first.
        RectLayout.ArrangeChildrenOf(obj, placement.Rect);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Skipping an inactive child drops its whole subtree.
            if (!child.SceneObject.ActiveSelf) continue;
            Visit(child.SceneObject, RectLayout.Child(child, placement), inherited, items);
        }
    }
}
