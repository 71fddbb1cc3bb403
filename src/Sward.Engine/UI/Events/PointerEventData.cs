using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>
/// What a pointer handler is told. Positions are screen pixels (origin bottom left, y up). The event system keeps one
/// instance per pointer and fills it for each event, so a handler must copy what it wants to keep.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>Where the pointer went down for the current press.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Movement since the pointer's previous event.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Wheel movement of a scroll event; positive when turned up, away from the user.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>The object that took the current press (its down or click handler); null when none did.</summary>
    public SceneObject? PressedObject { get; set; }

    /// <summary>The topmost object hit by the pointer at this event; null over no UI.</summary>
    public SceneObject? ObjectUnderPointer { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>A handler may mark the event as dealt with; cleared before each delivery.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ClearUsed() => Used = false;
}
