using System.Numerics;
using Sward.Engine.Input;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>
/// Turns the frame's pointer input into UI events. Hit testing takes the topmost graphic over a point across the
/// screen-space canvases: canvases by sort order, then later in drawing order (depth first, later siblings on top).
/// A graphic is hit only if it is enabled, on an active object, a raycast target, not under a canvas group that lets
/// hits through, and the point is inside its rectangle and inside every mask above it; transparency does not matter.
/// <para>
/// A press goes down on the first down handler from the hit object up its parents; its up goes to that same object;
/// a click follows when the release happens over the same click handler. Drag events go to the drag handler found at
/// the press, once the pointer has moved <see cref="DragThreshold"/> pixels, even after it left that object; if that
/// is not the pressed object, the press is released then and no click follows. Enter and exit follow every change of
/// the objects under the pointer. The pointer's event data and lists are reused, so delivery does not allocate.
/// </para>
/// </summary>
public sealed class EventSystem
{
    private readonly CanvasSet canvases = new();
    private readonly List<UIDrawItem> items = new(256);
    private readonly List<PointerState> pointers = [];

    /// <summary>The canvases of the world; the renderer reads what to draw from here.</summary>
    public CanvasSet Canvases => canvases;

    /// <summary>Distance in pixels a pressed pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The topmost graphic that catches the pointer at a screen point.</summary>
    public bool Raycast(Vector2 screen, out UIRaycastHit hit)
    {
        CollectHitTargets();
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!Catches(item, screen)) continue;
            hit = new UIRaycastHit(item.Graphic, item.Canvas, item.Rect);
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every graphic that catches the point, topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<UIRaycastHit> results)
    {
        results.Clear();
        CollectHitTargets();
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (Catches(item, screen)) results.Add(new UIRaycastHit(item.Graphic, item.Canvas, item.Rect));
        }
    }

    public bool IsPointerOverUI(Vector2 screen) => Raycast(screen, out _);

    internal void Deliver(InputQueue input)
    {
        var pending = input.Pending;
        for (int i = 0; i < pending.Count; i++) Process(pending[i]);
    }

    private void CollectHitTargets() => CanvasWalker.Collect(canvases.Ordered, items, screenSpaceOnly: true);

    private static bool Catches(in UIDrawItem item, Vector2 screen) =>
        item.BlocksRaycasts && item.Graphic.RaycastTarget && item.Covers(screen);

    private void Process(in PointerInput input)
    {
        var state = StateFor(input.PointerId);
        var data = state.Data;
        data.Delta = state.HasPosition ? input.Position - data.Position : Vector2.Zero;
        data.Position = input.Position;
        data.ScrollDelta = input.Action == PointerAction.Scroll ? input.ScrollDelta : 0f;
        state.HasPosition = true;
        var hit = Raycast(input.Position, out var found) ? found.Object : null;
        data.ObjectUnderPointer = hit;

        UpdateHover(state, hit);
        switch (input.Action)
        {
            case PointerAction.Down:
                if (state.IsDown) Release(state, hit);
                Press(state, hit);
                break;
            case PointerAction.Move:
                MoveWhilePressed(state);
                break;
            case PointerAction.Up:
                Release(state, hit);
                break;
            case PointerAction.Scroll:
                Send(FindHandler(hit, PointerEventKind.Scroll), PointerEventKind.Scroll, data);
                break;
        }
    }

    private PointerState StateFor(int pointerId)
    {
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].PointerId == pointerId) return pointers[i];
        var state = new PointerState(pointerId);
        pointers.Add(state);
        return state;
    }

    private static void Press(PointerState state, SceneObject? hit)
    {
        var data = state.Data;
        data.PressPosition = data.Position;
        var downTarget = FindHandler(hit, PointerEventKind.Down);
        state.ClickTarget = FindHandler(hit, PointerEventKind.Click);
        state.DragTarget = FindHandler(hit, PointerEventKind.Drag);
        state.Pressed = downTarget ?? state.ClickTarget;
        state.IsDown = true;
        state.EligibleForClick = true;
        data.PressedObject = state.Pressed;
        Send(downTarget, PointerEventKind.Down, data);
    }

    private void MoveWhilePressed(PointerState state)
    {
        if (!state.IsDown || state.DragTarget == null) return;
        var data = state.Data;
        if (!state.Dragging)
        {
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold) return;
            state.Dragging = true;
            data.IsDragging = true;
            Send(state.DragTarget, PointerEventKind.BeginDrag, data);
            if (state.Pressed != state.DragTarget)
            {
                // The drag takes the press over, like a list scrolled by a finger that went down on one of its buttons.
                Send(state.Pressed, PointerEventKind.Up, data);
                state.Pressed = null;
                state.EligibleForClick = false;
                data.PressedObject = null;
            }
        }
        Send(state.DragTarget, PointerEventKind.Drag, data);
    }

    private static void Release(PointerState state, SceneObject? hit)
    {
        if (!state.IsDown) return;
        var data = state.Data;
        Send(state.Pressed, PointerEventKind.Up, data);
        if (state.EligibleForClick && state.ClickTarget != null && FindHandler(hit, PointerEventKind.Click) == state.ClickTarget)
            Send(state.ClickTarget, PointerEventKind.Click, data);
        if (state.Dragging) Send(state.DragTarget, PointerEventKind.EndDrag, data);
        state.EndPress();
    }

    private static void UpdateHover(PointerState state, SceneObject? hit)
    {
        var before = state.Hovered;
        var after = state.NextHovered;
        after.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) after.Add(t.SceneObject);
        if (before.Count == after.Count && (before.Count == 0 || before[0] == after[0])) return;

        for (int i = 0; i < before.Count; i++)
            if (!after.Contains(before[i])) Send(before[i], PointerEventKind.Exit, state.Data);
        state.Hovered = after;
        state.NextHovered = before;
        for (int i = 0; i < after.Count; i++)
            if (!before.Contains(after[i])) Send(after[i], PointerEventKind.Enter, state.Data);
    }

    /// <summary>The first object from <paramref name="start"/> up its parents with an enabled component taking the event.</summary>
    private static SceneObject? FindHandler(SceneObject? start, PointerEventKind kind)
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i].IsActiveAndEnabled && Takes(components[i], kind)) return t.SceneObject;
        }
        return null;
    }

    /// <summary>Hands the event to every enabled component on the object that takes it; one failing handler does not stop the rest.</summary>
    private static void Send(SceneObject? target, PointerEventKind kind, PointerEventData data)
    {
        if (target == null || !target.ActiveInHierarchy) return;
        var components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled || !Takes(c, kind)) continue;
            data.ClearUsed();
            try { Dispatch(c, kind, data); }
            catch (Exception e) { Log.Error($"{c.GetType().Name} on {target.Name}: pointer {kind} failed: {e}"); }
        }
    }

    private static bool Takes(Component c, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => c is IPointerDownHandler,
        PointerEventKind.Up => c is IPointerUpHandler,
        PointerEventKind.Click => c is IPointerClickHandler,
        PointerEventKind.Enter => c is IPointerEnterHandler,
        PointerEventKind.Exit => c is IPointerExitHandler,
        PointerEventKind.BeginDrag => c is IBeginDragHandler,
        PointerEventKind.Drag => c is IDragHandler,
        PointerEventKind.EndDrag => c is IEndDragHandler,
        PointerEventKind.Scroll => c is IScrollHandler,
        _ => false,
    };

    private static void Dispatch(Component c, PointerEventKind kind, PointerEventData data)
    {
        switch (kind)
        {
            case PointerEventKind.Down: ((IPointerDownHandler)c).OnPointerDown(data); break;
            case PointerEventKind.Up: ((IPointerUpHandler)c).OnPointerUp(data); break;
            case PointerEventKind.Click: ((IPointerClickHandler)c).OnPointerClick(data); break;
            case PointerEventKind.Enter: ((IPointerEnterHandler)c).OnPointerEnter(data); break;
            case PointerEventKind.Exit: ((IPointerExitHandler)c).OnPointerExit(data); break;
            case PointerEventKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
            case PointerEventKind.Drag: ((IDragHandler)c).OnDrag(data); break;
            case PointerEventKind.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
            case PointerEventKind.Scroll: ((IScrollHandler)c).OnScroll(data); break;
        }
    }
}
