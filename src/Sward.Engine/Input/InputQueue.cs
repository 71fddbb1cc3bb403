/*
 * Buffers pointer events in one list, in the order they were queued. World.RunFrame hands the
 * queue to the event system before physics and updates, then clears it, so a press and release
 * queued together arrive in the same frame.
 */
using System.Numerics;

namespace Sward.Engine.Input;

/// <summary>Pointer input gathered between frames; delivered at the start of the next frame, in arrival order.</summary>
public sealed class InputQueue
{
    private readonly List<PointerInput> pending = new(32);

    /// <summary>
    /// A live view, not a copy: it empties when Clear runs.
    /// </summary>
    public IReadOnlyList<PointerInput> Pending => pending;

    public void PointerDown(Vector2 screen, int pointerId = 0) => pending.Add(new PointerInput(PointerAction.Down, screen, pointerId));

    public void PointerMove(Vector2 screen, int pointerId = 0) => pending.Add(new PointerInput(PointerAction.Move, screen, pointerId));

    public void PointerUp(Vector2 screen, int pointerId = 0) => pending.Add(new PointerInput(PointerAction.Up, screen, pointerId));

    public void Scroll(Vector2 screen, float delta) => pending.Add(new PointerInput(PointerAction.Scroll, screen, 0, delta));

    internal void Clear() => pending.Clear();
}
