using System.Numerics;

namespace Sward.Desktop.Window;

/// <summary>
/// The part of the window the game draws in. The UI is laid out for a portrait reference size and scaled by the
/// canvas scaler; depending on whether it follows the width, the height or a blend, some window shapes would push
/// part of the layout off the screen. Those get bars (letterbox or pillarbox) instead, so nothing is ever cut off.
/// </summary>
internal static class GameViewport
{
    /// <summary>Below this the scaler counts as following the width alone; above 1 minus it, the height alone.</summary>
    private const float MatchTolerance = 1e-3f;

    /// <param name="matchWidthOrHeight">The screen canvases' scaler blend (0 width, 1 height), or null when no canvas scales.</param>
    public static PixelRect Fit(int windowWidth, int windowHeight, float? matchWidthOrHeight, Vector2 referenceSize)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (matchWidthOrHeight is not float match || referenceSize.X <= 0f || referenceSize.Y <= 0f)
            return new PixelRect(0, 0, windowWidth, windowHeight);

        float referenceAspect = referenceSize.X / referenceSize.Y;
        float aspect = (float)windowWidth / windowHeight;
        // Following the width, a wider window would cut the top and bottom; following the height, a narrower one the sides.
        float maxAspect = match >= 1f - MatchTolerance ? float.PositiveInfinity : referenceAspect;
        float minAspect = match <= MatchTolerance ? 0f : referenceAspect;

        int width = windowWidth;
        int height = windowHeight;
        if (aspect > maxAspect) width = Math.Max(1, (int)MathF.Round(windowHeight * maxAspect));
        else if (aspect < minAspect) height = Math.Max(1, (int)MathF.Round(windowWidth / minAspect));
        return new PixelRect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
