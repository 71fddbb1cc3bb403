using System.Globalization;
using Raylib_cs;

namespace Sward.Desktop.Rendering.Text;

/// <summary>
/// The metrics of one pre-made font face (made by the asset generator next to its picture): a header line
/// <c>size S padding P count N</c>, then one glyph a line, <c>codepoint offsetX offsetY advanceX x y width height</c>.
/// Lines starting with '#' are comments.
/// </summary>
internal static class FontAtlasFile
{
    public sealed record Face(int BaseSize, int Padding, FontFace.Glyph[] Glyphs, int[] Codepoints);

    /// <summary>The face in <paramref name="path"/>; null with <paramref name="error"/> saying what is wrong when it cannot be read.</summary>
    public static Face? TryRead(string path, out string error)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
        return TryParse(lines, out error);
    }

    public static Face? TryParse(IReadOnlyList<string> lines, out string error)
    {
        int at = 0;
        while (at < lines.Count && lines[at].StartsWith('#')) at++;
        var header = at < lines.Count ? lines[at++].Split(' ') : [];
        if (header.Length != 6 || header[0] != "size" || header[2] != "padding" || header[4] != "count"
            || !TryNumber(header[1], 1, 4096, out int size) || !TryNumber(header[3], 0, 256, out int padding)
            || !TryNumber(header[5], 1, 65536, out int count))
        {
            error = "no 'size S padding P count N' line";
            return null;
        }
        if (lines.Count - at < count)
        {
            error = $"{count} glyphs announced, {lines.Count - at} lines follow";
            return null;
        }
        var glyphs = new FontFace.Glyph[count];
        var codepoints = new int[count];
        Span<int> v = stackalloc int[8];
        for (int i = 0; i < count; i++)
        {
            var cells = lines[at + i].Split(' ');
            bool ok = cells.Length == 8;
            for (int c = 0; ok && c < 8; c++) ok = TryNumber(cells[c], c < 4 ? -65536 : 0, 65536, out v[c]);
            if (!ok || v[0] < 0 || v[6] < 0 || v[7] < 0)
            {
                error = $"glyph line {at + i + 1} is not eight whole numbers";
                return null;
            }
            codepoints[i] = v[0];
            glyphs[i] = new FontFace.Glyph(v[1], v[2], v[3], new Rectangle(v[4], v[5], v[6], v[7]));
        }
        error = "";
        return new Face(size, padding, glyphs, codepoints);
    }

    private static bool TryNumber(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
