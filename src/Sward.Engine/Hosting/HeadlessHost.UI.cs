using System.Numerics;
using System.Text;
using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Engine.Hosting;

/// <summary>
/// UI drivers: find a UI object by path, click it where it is drawn, drag and scroll.
/// <para>
/// Path rule: "a/b/c" names an object by the names of it and its ancestors. It is looked for from every root of the
/// loaded scenes (the first segment is the root's name: the active scene's roots first, then those kept across loads)
/// and from every active root canvas in drawing order (the first segment is a child of the canvas, such as a window
/// "Win_MainWindow/Root/btnClose"). The first active match wins; failing that, the first inactive one is reported.
/// </para>
/// </summary>
public sealed partial class HeadlessHost
{
    /// <summary>The object at a UI path; throws when there is none.</summary>
    public SceneObject FindUI(string path) =>
        FindByPath(path) ?? throw new InvalidOperationException(
            $"UI object '{path}' not found (searched from the roots of the loaded scenes and from every active canvas).");

    /// <summary>The centre of the object's rectangle in screen pixels; throws when it is missing, inactive or not on a canvas.</summary>
    public Vector2 ScreenPointOf(string path) => ScreenRectOf(path, FindUI(path)).Center;

    /// <summary>
    /// Taps the centre of the object's rectangle and runs one frame, in which the press and release are delivered.
    /// Throws, without tapping, when the object is missing, inactive, has no area, or when what catches the pointer there
    /// is neither the object nor one of its children (the message names what is on top).
    /// </summary>
    public void Click(string path)
    {
        var target = FindUI(path);
        var point = ScreenRectOf(path, target).Center;
        if (!World.Events.Raycast(point, out var hit))
            throw new InvalidOperationException($"Nothing catches the pointer at {Format(point)} over '{path}' (no raycast target there).");
        if (!hit.Object.Transform.IsChildOf(target.Transform))
            throw new InvalidOperationException(
                $"'{path}' is covered at {Format(point)} by '{PathOf(hit.Object)}' ({hit.Graphic.GetType().Name} on canvas '{hit.Canvas.Name}').");
        PointerDown(point);
        PointerUp(point);
        Step();
    }

    /// <summary>
    /// Presses at <paramref name="from"/> (one frame), moves to <paramref name="to"/> in <paramref name="steps"/> equal
    /// moves (one frame each) and releases there (one frame): steps + 2 frames in all.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        PointerDown(from);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        PointerUp(to);
        Step();
    }

    /// <summary>A mouse wheel turn at a screen point (positive: up), delivered in the next frame.</summary>
    public void Scroll(Vector2 screen, float delta) => World.Input.Scroll(screen, delta);

    private Rect ScreenRectOf(string path, SceneObject target)
    {
        if (!target.ActiveInHierarchy)
        {
            var off = target.Transform;
            while (off.SceneObject.ActiveSelf && off.Parent != null) off = off.Parent;
            string reason = off.SceneObject == target ? "its own active flag is off" : $"'{PathOf(off.SceneObject)}' is inactive";
            throw new InvalidOperationException($"UI object '{path}' is inactive: {reason}.");
        }
        var rt = target.GetComponent<RectTransform>();
        var canvas = rt?.Canvas;
        if (rt == null || canvas == null || canvas.RenderMode != CanvasRenderMode.ScreenSpace)
            throw new InvalidOperationException($"UI object '{path}' has no rectangle on a screen-space canvas.");
        var rect = rt.GetScreenRect();
        if (rect.Width <= 0f || rect.Height <= 0f)
            throw new InvalidOperationException($"UI object '{path}' has no area on the screen: {rect}.");
        return rect;
    }

    private SceneObject? FindByPath(string path)
    {
        World.MakeCurrent();
        SceneObject? inactive = null;
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        string rest = slash < 0 ? "" : path[(slash + 1)..];
        foreach (var root in World.Scenes.AllRoots())
        {
            if (root.Name != first) continue;
            var found = rest.Length == 0 ? root : root.Find(rest);
            if (found == null) continue;
            if (found.ActiveInHierarchy) return found;
            inactive ??= found;
        }
        foreach (var canvas in World.Events.Canvases.Ordered)
        {
            var found = canvas.SceneObject.Find(path);
            if (found == null || found == canvas.SceneObject) continue;
            if (found.ActiveInHierarchy) return found;
            inactive ??= found;
        }
        return inactive;
    }

    private static string PathOf(SceneObject obj)
    {
        var path = new StringBuilder(obj.Name);
        for (var t = obj.Transform.Parent; t != null; t = t.Parent) path.Insert(0, t.Name + "/");
        return path.ToString();
    }

    private static string Format(Vector2 point) => $"({point.X:0.#}, {point.Y:0.#})";
}
