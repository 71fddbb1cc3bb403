using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>
/// Scales a screen-space canvas so a layout made for <see cref="ReferenceResolution"/> fits any screen. The factor
/// blends the width ratio and the height ratio on a logarithmic scale: <see cref="MatchWidthOrHeight"/> 0 follows the
/// width, 1 the height, 0.5 lies halfway (a screen twice as wide and equally high scales by √2). With
/// <see cref="FitWhole"/> the factor is the smaller ratio instead, so the whole reference area is always on screen.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(750f, 1334f);

    [Authored] private Vector2 referenceResolution = DefaultReferenceResolution;
    [Authored] private float matchWidthOrHeight;
    [Authored] private bool fitWhole;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = value;
    }

    /// <summary>0 (match width) to 1 (match height).</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Scale by the smaller of the two ratios: nothing laid out in the reference area is ever cut off.</summary>
    public bool FitWhole
    {
        get => fitWhole;
        set => fitWhole = value;
    }

    public float GetScaleFactor(Vector2 screenSize)
    {
        if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f || screenSize.X <= 0f || screenSize.Y <= 0f) return 1f;
        if (fitWhole) return MathF.Min(screenSize.X / referenceResolution.X, screenSize.Y / referenceResolution.Y);
        float logWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        float logHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * matchWidthOrHeight);
    }
}
