using System.Numerics;

namespace Sward.Desktop.Window;

/// <summary>
/// The part of the window the game draws in. The UI is laid out for a portrait reference size and scaled by the
/// screen canvases' scaler; when the scaler follows the width, the height or a blend of both, some window shapes
/// would push part of the layout off the screen. Those get bars (letterbox or pillarbox) instead, so nothing is
/// ever cut off. A scaler that fits the whole reference area needs none.
/// </summary>
internal static class GameViewport
{
    /// <summary>Below this the scaler counts as following the width alone; above 1 minus it, the height alone.</summary>
    private const float MatchTolerance = 1e-3f;

    /// <summary>How the screen canvases scale: <paramref name="Match"/> 0 follows the width, 1 the height.</summary>
    public readonly record struct ScalerShape(Vector2 ReferenceSize, float Match, bool FitWhole);

    /// <param name="scaler">The screen canvases' scaler, or null when no canvas scales.</param>
    public static PixelRect Fit(int windowWidth, int windowHeight, ScalerShape? scaler)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (scaler is not { FitWhole: false } shape || shape.ReferenceSize.X <= 0f || shape.ReferenceSize.Y <= 0f)
            return new PixelRect(0, 0, windowWidth, windowHeight);

        float referenceAspect = shape.ReferenceSize.X / shape.ReferenceSize.Y;
        float aspect = (float)windowWidth / windowHeight;
        // Following the width, a wider window would cut the top and bottom; following the height, a narrower one the sides.
        float maxAspect = shape.Match >= 1f - MatchTolerance ? float.PositiveInfinity : referenceAspect;
        float minAspect = shape.Match <= MatchTolerance ? 0f : referenceAspect;

        int width = windowWidth;
        int height = windowHeight;
        if (aspect > maxAspect) width = Math.Clamp((int)MathF.Round(windowHeight * maxAspect), 1, windowWidth);
        else if (aspect < minAspect) height = Math.Clamp((int)MathF.Round(windowWidth / minAspect), 1, windowHeight);
        return new PixelRect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
