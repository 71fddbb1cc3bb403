using System.Numerics;

namespace Sward.AssetGen.Imaging;

/// <summary>An RGBA float image, premultiplied, that shapes are painted onto back to front.</summary>
public sealed class Canvas
{
    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        Premultiplied = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels as R, G, B, A rows top to bottom, colour multiplied by alpha.</summary>
    public float[] Premultiplied { get; }

    /// <summary>
    /// Paints the inside of <paramref name="shape"/>. Coverage ramps across one pixel of distance
    /// times <paramref name="softness"/>, which is what makes the edges smooth.
    /// </summary>
    public void Fill(Shape shape, Paint paint, float softness = 1f)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - shape.DistanceAt(centre) / softness, 0f, 1f);
                if (coverage > 0f)
                    BlendOver(x, y, paint.At(centre), coverage);
            }
        }
    }

    /// <summary>Paints the shape with a stroke of <paramref name="width"/> around it, cartoon style.</summary>
    public void FillOutlined(Shape shape, Paint fill, Color outline, float width)
    {
        Fill(shape.Grow(width), outline);
        Fill(shape, fill);
    }

    /// <summary>Composites <paramref name="layer"/> (same size) over this canvas.</summary>
    public void Draw(Canvas layer)
    {
        var src = layer.Premultiplied;
        for (var i = 0; i < Premultiplied.Length; i += 4)
        {
            var keep = 1f - src[i + 3];
            for (var c = 0; c < 4; c++)
                Premultiplied[i + c] = src[i + c] + Premultiplied[i + c] * keep;
        }
    }

    private void BlendOver(int x, int y, Color color, float coverage)
    {
        var i = (y * Width + x) * 4;
        var alpha = color.A * coverage;
        var keep = 1f - alpha;
        Premultiplied[i] = color.R * alpha + Premultiplied[i] * keep;
        Premultiplied[i + 1] = color.G * alpha + Premultiplied[i + 1] * keep;
        Premultiplied[i + 2] = color.B * alpha + Premultiplied[i + 2] * keep;
        Premultiplied[i + 3] = alpha + Premultiplied[i + 3] * keep;
    }
}
