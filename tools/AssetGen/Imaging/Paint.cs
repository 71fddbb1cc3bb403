using System.Numerics;

namespace Sward.AssetGen.Imaging;

/// <summary>The colour a fill takes at each point: flat or a gradient.</summary>
public sealed class Paint(Func<Vector2, Color> colorAt)
{
    public Color At(Vector2 point) => colorAt(point);

    public static implicit operator Paint(Color color) => new(_ => color);

    public static Paint Vertical(Color top, Color bottom, float topY, float bottomY) =>
        new(p => top.Mix(bottom, Math.Clamp((p.Y - topY) / (bottomY - topY), 0f, 1f)));
}
