using System.Numerics;
using Sward.Engine.Rendering;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Slides a label along its own width so both its ends are inside the window: a station standing at the window's
/// edge still shows its whole name ("UPGRADE", not "PGRADE"). A label wholly outside the window stays where it is.
/// </summary>
internal static class LabelInView
{
    /// <summary>Room kept between a label and the window's edge, in pixels.</summary>
    public const float MarginPixels = 8f;

    /// <param name="halfWidth">From the label's centre to its right end, in world units.</param>
    /// <returns>The centre to draw the label at.</returns>
    public static Vector3 Centre(Camera camera, Vector3 centre, Vector3 halfWidth, float screenWidth)
    {
        var left = camera.WorldToScreenPoint(centre - halfWidth);
        var right = camera.WorldToScreenPoint(centre + halfWidth);
        if (left.Z <= 0f || right.Z <= 0f) return centre;
        float span = right.X - left.X;
        float low = MathF.Min(left.X, right.X), high = MathF.Max(left.X, right.X);
        if (MathF.Abs(span) < 1e-3f || high < 0f || low > screenWidth || high - low > screenWidth - 2f * MarginPixels) return centre;
        float shift = low < MarginPixels ? MarginPixels - low : high > screenWidth - MarginPixels ? screenWidth - MarginPixels - high : 0f;
        return shift == 0f ? centre : centre + halfWidth * (2f * shift / span);
    }
}
