/*
 * Converts a canvas's premultiplied float pixels to bytes in three stages: divide colour by alpha,
 * spread colour into empty pixels, then quantise. StraightRgba owns two working arrays, colour and
 * known, and BleedOnePixel updates both in place on each pass. Alpha is read from the canvas at
 * the end, so a bled pixel gains colour yet stays fully transparent.
 */
namespace Sward.AssetGen.Imaging;

/// <summary>Turns a canvas into the 8-bit straight-alpha RGBA a texture loader expects.</summary>
public static class TextureBytes
{
    // Bilinear filtering mixes in the colour of transparent neighbours; copying the edge
    // colour a few pixels outwards keeps edges from going dark when scaled.
    private const int BleedPixels = 4;

    public static byte[] StraightRgba(Canvas canvas)
    {
        var (width, height) = (canvas.Width, canvas.Height);
        var colour = new float[width * height * 3];
        var known = new bool[width * height];
        var src = canvas.Premultiplied;
        for (var i = 0; i < known.Length; i++)
        {
            var a = src[i * 4 + 3];
            // Skipping empty pixels avoids dividing by zero and leaves them unknown, which marks
            // them for the bleed. A stored 0.3 at alpha 0.5 becomes 0.6.
            if (a <= 0f)
                continue;
            for (var c = 0; c < 3; c++)
                colour[i * 3 + c] = src[i * 4 + c] / a;
            known[i] = true;
        }

        for (var pass = 0; pass < BleedPixels; pass++)
            BleedOnePixel(colour, known, width, height);

        var bytes = new byte[width * height * 4];
        for (var i = 0; i < known.Length; i++)
        {
            for (var c = 0; c < 3; c++)
                bytes[i * 4 + c] = ToByte(colour[i * 3 + c]);
            bytes[i * 4 + 3] = ToByte(src[i * 4 + 3]);
        }
        return bytes;
    }

    private static void BleedOnePixel(float[] colour, bool[] known, int width, int height)
    {
        // New pixels are marked in a copy, so one filled in this pass cannot feed its neighbours
        // until the next; marking known directly would smear colour along the whole row.
        var grown = (bool[])known.Clone();
        Span<float> sum = stackalloc float[3];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                if (known[i])
                    continue;
                var count = 0;
                sum.Clear();
                for (var ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
                {
                    for (var nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
                    {
                        var n = ny * width + nx;
                        if (!known[n])
                            continue;
                        for (var c = 0; c < 3; c++)
                            sum[c] += colour[n * 3 + c];
                        count++;
                    }
                }
                if (count == 0)
                    continue;
                for (var c = 0; c < 3; c++)
                    colour[i * 3 + c] = sum[c] / count;
                grown[i] = true;
            }
        }
        Array.Copy(grown, known, known.Length);
    }

    /// <summary>
    /// Clamping keeps the cast in byte range; 0.5 gives 127.5, which rounds to the even 128.
    /// </summary>
    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
