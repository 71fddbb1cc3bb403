using System.Numerics;
using Sward.Desktop.Window;

namespace Sward.Desktop.Input;

/// <summary>
/// Turns a point of the window (the device's coordinates: origin top left, y down, in window units that may be
/// smaller than framebuffer pixels on high-density screens) into the engine's screen point: framebuffer pixels
/// inside the game viewport, origin at its bottom left, y up.
/// </summary>
internal readonly record struct ScreenPointMapper(Vector2 PixelsPerWindowUnit, int FramebufferHeight, PixelRect Viewport)
{
    public Vector2 ToScreen(Vector2 windowPoint)
    {
        float x = windowPoint.X * PixelsPerWindowUnit.X;
        float yUp = FramebufferHeight - windowPoint.Y * PixelsPerWindowUnit.Y;
        return new Vector2(x - Viewport.X, yUp - Viewport.Y);
    }

    /// <summary>True when the engine's screen point lies on the game viewport (not on a bar).</summary>
    public bool IsOnViewport(Vector2 screenPoint) =>
        screenPoint.X >= 0f && screenPoint.Y >= 0f && screenPoint.X < Viewport.Width && screenPoint.Y < Viewport.Height;
}
