using System.Numerics;
using Raylib_cs;
using Sward.Desktop.Rendering.Text;
using Sward.Desktop.Window;
using Sward.Engine.Assets;
using Sward.Engine.UI;
using EngineColor = Sward.Engine.Color;
using UiImage = Sward.Engine.UI.Image;
using UiText = Sward.Engine.UI.Text;

namespace Sward.Desktop.Rendering.Ui;

/// <summary>
/// Draws the graphics the engine laid out, in its order: images (sprite, tint, simple, sliced or filled), raw
/// images and texts, each times its group transparency, clipped by the masks above it. Screen canvases are drawn
/// in the viewport's pixels with y up, exactly the rectangles the engine hit-tests; world canvases on their plane.
/// </summary>
internal sealed class UiRenderer(TextureLibrary textures, FontLibrary fonts)
{
    /// <summary>Face size for world canvases, whose on-screen size changes with distance.</summary>
    private const float WorldCanvasFacePixels = 64f;

    private readonly TextLayout layout = new();
    private readonly List<float> lineOffsets = [];
    private readonly List<EngineColor> runColors = [];
    private readonly List<Vector2> fan = new(8);
    private PixelRect viewport;
    // Where the screen item being drawn may show; null while drawing world canvases.
    private Rect? visibleArea;
    private bool clipping;
    private Rect clip;

    public int DrawnGraphics { get; private set; }

    /// <summary>Draws the items of screen-space canvases; the 2D state must be set up for the viewport.</summary>
    public void DrawScreen(IReadOnlyList<UIDrawItem> items, PixelRect target)
    {
        viewport = target;
        DrawnGraphics = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Canvas.RenderMode != CanvasRenderMode.ScreenSpace) continue;
            var area = ScreenCull.VisibleArea(item, target.Width, target.Height);
            // A text may run past its rectangle, so it is tested once laid out.
            if (item.Graphic is not UiText && ScreenCull.IsOutside(item.Rect, area)) continue;
            visibleArea = area;
            Draw(item, SurfacePlane.Screen, faceHint: 0f);
        }
        visibleArea = null;
        SetClip(false, default);
    }

    /// <summary>Draws the items of world-space canvases; the 3D state must be set up.</summary>
    public void DrawWorld(IReadOnlyList<UIDrawItem> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Canvas.RenderMode != CanvasRenderMode.WorldSpace) continue;
            Draw(item, SurfacePlane.Of(item.Canvas.Transform.LocalToWorld), WorldCanvasFacePixels);
        }
    }

    private void Draw(in UIDrawItem item, in SurfacePlane plane, float faceHint)
    {
        float alpha = item.Alpha;
        if (alpha <= 0f || item.Rect.Width <= 0f || item.Rect.Height <= 0f) return;
        switch (item.Graphic)
        {
            case UiImage image:
                ClipTo(item);
                DrawImage(image, item, plane, alpha);
                break;
            case RawImage raw:
                ClipTo(item);
                var uv = raw.UvRect;
                uint id = raw.Texture != null ? textures.Get(raw.Texture.FilePath).Id : 0;
                QuadDraw.Rect(plane, id, item.Rect.Min, item.Rect.Max, new Vector2(uv.X, 1f - uv.Max.Y), new Vector2(uv.Max.X, 1f - uv.Y),
                    ColorBytes.From(raw.Color, item.GroupAlpha));
                break;
            case UiText text:
                if (!DrawText(text, item, plane, faceHint)) return;
                break;
            default:
                return;
        }
        DrawnGraphics++;
    }

    private void DrawImage(UiImage image, in UIDrawItem item, in SurfacePlane plane, float alpha)
    {
        var sprite = image.Sprite;
        uint texture = sprite != null ? textures.Get(sprite.FilePath).Id : 0;
        var color = ColorBytes.From(image.Color with { A = alpha });
        var min = item.Rect.Min;
        var max = item.Rect.Max;
        switch (image.Type)
        {
            case ImageType.Sliced when sprite != null && sprite.Border != Vector4.Zero:
                DrawSliced(plane, texture, sprite, min, max, item.Scale, color);
                return;
            case ImageType.Filled:
                DrawFilled(image, plane, texture, min, max, color);
                return;
        }
        if (image.PreserveAspect && sprite != null) (min, max) = FitAspect(min, max, sprite.NativeSize);
        QuadDraw.Rect(plane, texture, min, max, Vector2.Zero, Vector2.One, color);
    }

    private void DrawFilled(UiImage image, in SurfacePlane plane, uint texture, Vector2 min, Vector2 max, Color color)
    {
        var size = max - min;
        if (image.FillMethod == FillMethod.Radial360)
        {
            FillShape.Radial(image.FillOrigin, image.FillClockwise, image.FillAmount, fan);
            for (int i = 0; i < fan.Count; i++) fan[i] = min + fan[i] * size;
            QuadDraw.Fan(plane, texture, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(fan), min, size, Vector2.Zero, Vector2.One, color);
            return;
        }
        var (from, to) = FillShape.Linear(image.FillMethod, image.FillOrigin, image.FillAmount);
        if (to.X <= from.X || to.Y <= from.Y) return;
        QuadDraw.Rect(plane, texture, min + from * size, min + to * size, new Vector2(from.X, 1f - to.Y), new Vector2(to.X, 1f - from.Y), color);
    }

    /// <summary>Nine parts: corners at the border's size (times the canvas scale), edges and middle stretched.</summary>
    private static void DrawSliced(in SurfacePlane plane, uint texture, Sprite sprite, Vector2 min, Vector2 max, Vector2 scale, Color color)
    {
        var border = sprite.Border; // left, bottom, right, top, in sprite pixels
        float left = border.X * MathF.Abs(scale.X), right = border.Z * MathF.Abs(scale.X);
        float bottom = border.Y * MathF.Abs(scale.Y), top = border.W * MathF.Abs(scale.Y);
        // A rectangle smaller than its borders shrinks them alike instead of folding over.
        float width = max.X - min.X, height = max.Y - min.Y;
        if (left + right > width && left + right > 0f)
        {
            float k = width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > height && bottom + top > 0f)
        {
            float k = height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        Span<float> xs = [min.X, min.X + left, max.X - right, max.X];
        Span<float> ys = [min.Y, min.Y + bottom, max.Y - top, max.Y];
        Span<float> us = [0f, border.X / sprite.Width, 1f - border.Z / sprite.Width, 1f];
        // Texture v runs down from the top.
        Span<float> vs = [1f, 1f - border.Y / sprite.Height, border.W / sprite.Height, 0f];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row]) continue;
                QuadDraw.Rect(plane, texture, new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row + 1]), new Vector2(us[col + 1], vs[row]), color);
            }
        }
    }

    /// <returns>False when nothing of the text shows.</returns>
    private bool DrawText(UiText text, in UIDrawItem item, in SurfacePlane plane, float faceHint)
    {
        var runs = text.Runs;
        if (runs.Count == 0 || text.FontSize <= 0) return false;
        float pixelSize = text.FontSize * MathF.Abs(item.Scale.Y);
        var face = fonts.FaceFor(faceHint > 0f ? faceHint : pixelSize, text.Bold);
        runColors.Clear();
        for (int i = 0; i < runs.Count; i++) runColors.Add(text.ColorOf(runs[i]));
        if (text.ShrinkToFit)
        {
            float fitted = TextFit.Build(layout, runs, runColors, face, pixelSize, item.Rect.Width);
            // A smaller size may draw from a smaller face; lay out again with its own advances.
            var smaller = fonts.FaceFor(faceHint > 0f ? faceHint * fitted / pixelSize : fitted, text.Bold);
            if (!ReferenceEquals(smaller, face))
            {
                face = smaller;
                fitted = TextFit.Build(layout, runs, runColors, face, pixelSize, item.Rect.Width);
            }
            pixelSize = fitted;
        }
        else
        {
            layout.Build(runs, runColors, face, pixelSize, text.Wrap ? item.Rect.Width : float.PositiveInfinity);
        }
        var topLeft = TextPlacement.Place(layout, pixelSize, item.Rect.Min, item.Rect.Max, text.Alignment, lineOffsets);
        if (visibleArea is { } area && ScreenCull.IsOutside(TextPlacement.Bounds(layout, pixelSize, topLeft, lineOffsets), area)) return false;
        ClipTo(item);
        GlyphDraw.Draw(face, layout, lineOffsets, pixelSize, plane, topLeft, item.GroupAlpha);
        return true;
    }

    private static (Vector2 Min, Vector2 Max) FitAspect(Vector2 min, Vector2 max, Vector2 native)
    {
        var size = max - min;
        if (native.X <= 0f || native.Y <= 0f || size.X <= 0f || size.Y <= 0f) return (min, max);
        float k = MathF.Min(size.X / native.X, size.Y / native.Y);
        var fitted = native * k;
        var centre = (min + max) * 0.5f;
        return (centre - fitted * 0.5f, centre + fitted * 0.5f);
    }

    /// <summary>Screen items clip to the masks above them; world canvases are not clipped.</summary>
    private void ClipTo(in UIDrawItem item)
    {
        if (visibleArea != null) SetClip(item.IsClipped, item.ClipRect);
    }

    /// <summary>Masks clip with the scissor, in framebuffer pixels; the queued drawing is flushed at each change.</summary>
    private void SetClip(bool on, Rect rect)
    {
        if (on == clipping && (!on || rect == clip)) return;
        Rlgl.DrawRenderBatchActive();
        clipping = on;
        clip = rect;
        if (!on)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        int x0 = (int)MathF.Floor(rect.X), y0 = (int)MathF.Floor(rect.Y);
        int x1 = (int)MathF.Ceiling(rect.Max.X), y1 = (int)MathF.Ceiling(rect.Max.Y);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X + x0, viewport.Y + y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
