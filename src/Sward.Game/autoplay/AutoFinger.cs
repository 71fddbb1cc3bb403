namespace Sward.Game.Autoplay;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.UI;

/// <summary>
/// The autoplayer's one finger: it steers by a touch on the main window's control area (the drag from the touch
/// point is the heading, screen-up is world +z) and taps buttons where they are drawn, through the world's input
/// queue like any pointer. It is lifted before every tap, as a thumb would be.
/// </summary>
internal sealed class AutoFinger
{
    /// <summary>Apart from the mouse, the keys' virtual stick and the Esc click.</summary>
    public const int PointerId = 7;

    /// <summary>How far the finger moves from its touch point, in pixels; past the drag threshold on any window size.</summary>
    private const float DragPixels = 60f;

    /// <summary>Turns smaller than this are not worth restarting the character's turn for.</summary>
    private const float ResendDegrees = 2f;

    private Vector2 touchPoint;
    private float sentHeading = float.NaN;

    public bool IsDown { get; private set; }

    /// <summary>Whether the last <see cref="Tap"/> found its target uncovered and tapped it.</summary>
    public bool LastTapHit { get; private set; }

    /// <summary>The heading last given by a drag, in degrees; NaN while none was given since the touch.</summary>
    public float SentHeading => sentHeading;

    /// <summary>Puts the finger down on the control area and drags towards <paramref name="heading"/> (world yaw, degrees).</summary>
    public bool Steer(float heading)
    {
        if (!IsDown)
        {
            if (!TryControlPoint(out touchPoint)) return false;
            World.Input.PointerDown(touchPoint, PointerId);
            IsDown = true;
            sentHeading = float.NaN;
        }
        if (!float.IsNaN(sentHeading) && MathF.Abs(AngleMath.Delta(sentHeading, heading)) < ResendDegrees) return true;
        float rad = heading * (MathF.PI / 180f);
        World.Input.PointerMove(touchPoint + new Vector2(MathF.Sin(rad), MathF.Cos(rad)) * DragPixels, PointerId);
        sentHeading = heading;
        return true;
    }

    /// <summary>Lifts the finger: the character stops.</summary>
    public void Lift()
    {
        if (!IsDown) return;
        World.Input.PointerUp(touchPoint, PointerId);
        IsDown = false;
        sentHeading = float.NaN;
    }

    /// <summary>Taps the object where it is drawn, when nothing covers it there; false when it cannot be tapped now.</summary>
    public bool Tap(SceneObject? target) => LastTapHit = TryTap(target);

    private bool TryTap(SceneObject? target)
    {
        if (target == null || !target.ActiveInHierarchy) return false;
        var rt = target.GetComponent<RectTransform>();
        if (rt?.Canvas == null || rt.Canvas.RenderMode != CanvasRenderMode.ScreenSpace) return false;
        var rect = rt.GetScreenRect();
        if (rect.Width <= 0f || rect.Height <= 0f) return false;
        var point = rect.Center;
        if (!IsOver(point, target)) return false;
        Lift();
        World.Input.PointerDown(point, PointerId);
        World.Input.PointerUp(point, PointerId);
        return true;
    }

    /// <summary>A wheel turn over the object (positive: up), for lists whose entry is out of view.</summary>
    public void Scroll(SceneObject over, float delta)
    {
        var rt = over.GetComponent<RectTransform>();
        if (rt == null) return;
        Lift();
        World.Input.Scroll(rt.GetScreenRect().Center, delta);
    }

    /// <summary>True when a touch on the control area would reach it now (no window over it).</summary>
    public static bool ControlAreaFree() => TryControlPoint(out _);

    private static bool TryControlPoint(out Vector2 point)
    {
        point = default;
        var main = MainWindow.Instance;
        if (main == null || !main.hasOpen || main.imgCtrl == null) return false;
        var rt = main.imgCtrl.GetComponent<RectTransform>();
        if (rt == null) return false;
        var rect = rt.GetScreenRect();
        if (rect.Width <= 0f || rect.Height <= 0f) return false;
        // Low on the area, where a thumb rests and no HUD button lies.
        point = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.3f);
        return IsOver(point, main.imgCtrl.SceneObject);
    }

    private static bool IsOver(Vector2 point, SceneObject target) =>
        World.Events.Raycast(point, out var hit) && hit.Object.Transform.IsChildOf(target.Transform);
}
