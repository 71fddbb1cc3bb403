/*
 * Makes a new canvas holding the art over a blurred, shifted copy of its own alpha, and leaves the
 * art unchanged. Under copies the alpha, passes it through BoxBlur, tints it into the result and
 * draws the art last, on top. The result is the same size as the art, so shadow that falls past an
 * edge is cut off.
 */
namespace Sward.AssetGen.Imaging;

/// <summary>A soft shadow cast straight down, so sprites sit on whatever panel shows them.</summary>
public static class DropShadow
{
    public static Canvas Under(Canvas art, Color shadow, int offsetY, int blurRadius)
    {
        var alpha = new float[art.Width * art.Height];
        for (var i = 0; i < alpha.Length; i++)
            alpha[i] = art.Premultiplied[i * 4 + 3];

        // Two box passes each way come close enough to a gaussian.
        for (var pass = 0; pass < 2; pass++)
        {
            alpha = BoxBlur(alpha, art.Width, art.Height, blurRadius, horizontal: true);
            alpha = BoxBlur(alpha, art.Width, art.Height, blurRadius, horizontal: false);
        }

        var result = new Canvas(art.Width, art.Height);
        var pixels = result.Premultiplied;
        // Rows above offsetY stay transparent, and y - offsetY never goes negative. The offset
        // must be zero or more.
        for (var y = offsetY; y < art.Height; y++)
        {
            for (var x = 0; x < art.Width; x++)
            {
                var a = alpha[(y - offsetY) * art.Width + x] * shadow.A;
                var i = (y * art.Width + x) * 4;
                // Canvas stores premultiplied colour, so the channels are scaled by the same
                // alpha.
                pixels[i] = shadow.R * a;
                pixels[i + 1] = shadow.G * a;
                pixels[i + 2] = shadow.B * a;
                pixels[i + 3] = a;
            }
        }
        result.Draw(art);
        return result;
    }

    private static float[] BoxBlur(float[] values, int width, int height, int radius, bool horizontal)
    {
        var blurred = new float[values.Length];
        var lines = horizontal ? height : width;
        var length = horizontal ? width : height;
        for (var line = 0; line < lines; line++)
        {
            for (var at = 0; at < length; at++)
            {
                var sum = 0f;
                for (var k = Math.Max(0, at - radius); k <= Math.Min(length - 1, at + radius); k++)
                    sum += values[horizontal ? line * width + k : k * width + line];
                // Dividing by the full window counts places past the edge as transparent: at
                // radius 1, an opaque edge pixel with an opaque neighbour gets 2/3.
                blurred[horizontal ? line * width + at : at * width + line] = sum / (2 * radius + 1);
            }
        }
        return blurred;
    }
}
