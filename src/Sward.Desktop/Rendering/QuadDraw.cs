using System.Numerics;
using Raylib_cs;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Textured quads and fans through the native immediate-mode batch, on a <see cref="SurfacePlane"/>. Texture
/// coordinates run right and down from the image's top left, as image files store them; texture 0 draws the
/// plain colour.
/// </summary>
internal static class QuadDraw
{
    /// <summary>An axis-aligned rectangle of the surface showing a part of a texture.</summary>
    public static void Rect(in SurfacePlane plane, uint texture, Vector2 min, Vector2 max, Vector2 uvTopLeft, Vector2 uvBottomRight, Color color)
    {
        Begin(texture, color);
        Rlgl.TexCoord2f(uvTopLeft.X, uvBottomRight.Y);
        Vertex(plane.Map(min));
        Rlgl.TexCoord2f(uvBottomRight.X, uvBottomRight.Y);
        Vertex(plane.Map(new Vector2(max.X, min.Y)));
        Rlgl.TexCoord2f(uvBottomRight.X, uvTopLeft.Y);
        Vertex(plane.Map(max));
        Rlgl.TexCoord2f(uvTopLeft.X, uvTopLeft.Y);
        Vertex(plane.Map(new Vector2(min.X, max.Y)));
        End();
    }

    /// <summary>
    /// A polygon of the surface as a fan about its first point; texture coordinates follow the points' place in the
    /// rectangle from <paramref name="rectMin"/> over <paramref name="rectSize"/>.
    /// </summary>
    public static void Fan(in SurfacePlane plane, uint texture, ReadOnlySpan<Vector2> points, Vector2 rectMin, Vector2 rectSize,
        Vector2 uvTopLeft, Vector2 uvBottomRight, Color color)
    {
        if (points.Length < 3) return;
        Begin(texture, color);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            // Each triangle as a quad with its last corner twice, so the batch never changes mode.
            FanVertex(plane, points[0], rectMin, rectSize, uvTopLeft, uvBottomRight);
            FanVertex(plane, points[i], rectMin, rectSize, uvTopLeft, uvBottomRight);
            FanVertex(plane, points[i + 1], rectMin, rectSize, uvTopLeft, uvBottomRight);
            FanVertex(plane, points[i + 1], rectMin, rectSize, uvTopLeft, uvBottomRight);
        }
        End();
    }

    // Only quads are drawn: the native batch starts a switched-mode draw with its default texture, and a switched
    // texture with its default mode, so mixing modes would lose textures.
    private static void Begin(uint texture, Color color)
    {
        Rlgl.SetTexture(texture != 0 ? texture : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void FanVertex(in SurfacePlane plane, Vector2 p, Vector2 rectMin, Vector2 rectSize, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        float tx = rectSize.X > 0f ? (p.X - rectMin.X) / rectSize.X : 0f;
        float ty = rectSize.Y > 0f ? (p.Y - rectMin.Y) / rectSize.Y : 0f;
        Rlgl.TexCoord2f(uvTopLeft.X + (uvBottomRight.X - uvTopLeft.X) * tx, uvBottomRight.Y + (uvTopLeft.Y - uvBottomRight.Y) * ty);
        Vertex(plane.Map(p));
    }

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}
