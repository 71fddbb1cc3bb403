namespace Sward.Game.UI;

using System.Numerics;
using Sward.Engine.Scenes;

/// <summary>A window's settings, authored on its template next to the window component.</summary>
public sealed class WindowInfo : Component
{
    /// <summary>The layer canvas.</summary>
    public WindowType windowType = WindowType.Normal;

    public OpenAnimType openAnimType = OpenAnimType.None;

    public OpenAnimType closeAnimType = OpenAnimType.None;

    /// <summary>Seconds of both animations.</summary>
    public float animTime = 0.3f;

    /// <summary>A tap outside the window's content closes it.</summary>
    public bool closeOnEmpty;

    /// <summary>A dimming mask lies behind the window while it is open.</summary>
    public bool mask;

    /// <summary>Local position off screen, where a <see cref="OpenAnimType.Position"/> animation starts and ends.</summary>
    public Vector3 defaultPos;

    /// <summary>Local position on screen, where every window is placed when it opens.</summary>
    public Vector3 openPos;

    /// <summary>Opening a window of a group other than 0 closes the other open windows of that group.</summary>
    public int group;
}
