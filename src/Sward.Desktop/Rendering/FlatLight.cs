using System.Numerics;

namespace Sward.Desktop.Rendering;

/// <summary>
/// The one light of the scene on a flat face: ambient plus the sun's diffuse share, as the lit shader shades a face
/// (its <c>ambient</c> is this <see cref="Ambient"/>). Worked out on the CPU where a face's slope is known there:
/// the cut lawn's layer, and the faces of merged meshes.
/// </summary>
internal static class FlatLight
{
    public const float Ambient = 0.52f;

    /// <summary>The light on a face turned towards <paramref name="normal"/> (a unit vector).</summary>
    public static float Of(Vector3 normal) =>
        Ambient + (1f - Ambient) * MathF.Max(Vector3.Dot(normal, SceneRenderer.TowardsLight), 0f);
}
