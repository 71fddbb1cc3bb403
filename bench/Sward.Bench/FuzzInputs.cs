using System.Globalization;
using System.Text;

namespace Sward.Bench;

/// <summary>Generated inputs for the readers: texts made from a table by cutting, padding and garbling it, and random bytes.</summary>
internal sealed class FuzzInputs
{
    private static readonly string[] OddCells =
    [
        "", " ", "99999999999999999999", "-2147483649", "2147483648", "1e400", "-1e-400", "NaN", "Infinity", "∞",
        "0x1F", "1,000", "1.000,5", "--1", "+", "True", "FALSE", "yes", "capacity", "CAPACITY", "Capacity,Speed",
        "1;2;x", ";;", "null", "\0", "\uFEFF1", "١٢٣", "ｔｒｕｅ", "\u0301", "\\t", "\"quoted\"", new string('9', 400),
    ];

    private static readonly Encoding[] Encodings = [Encoding.UTF8, Encoding.Latin1, Encoding.Unicode, Encoding.BigEndianUnicode, Encoding.ASCII];

    private readonly Random random;

    public FuzzInputs(int seed) => random = new Random(seed);

    public int Next(int max) => random.Next(max);

    /// <summary>A table text with <paramref name="header"/>'s columns and some rows, damaged in one of several ways.</summary>
    public string Table(string header)
    {
        int columns = header.Split('\t').Length;
        var text = new StringBuilder("free text\n").Append(header).Append('\n');
        int rows = random.Next(0, 6);
        for (int r = 0; r < rows; r++)
        {
            int cells = random.Next(10) switch { 0 => 1, 1 => Math.Max(1, columns - 1 - random.Next(columns)), 2 => columns + 1 + random.Next(3), _ => columns };
            for (int c = 0; c < cells; c++)
            {
                if (c > 0) text.Append('\t');
                text.Append(Cell());
            }
            text.Append(random.Next(6) == 0 ? "\r\n" : "\n");
        }
        string table = text.ToString();
        return random.Next(5) switch
        {
            0 => table[..random.Next(table.Length + 1)],                          // cut anywhere
            1 => table.Replace('\t', random.Next(2) == 0 ? ' ' : ','),            // wrong separator
            2 => Reencode(table),                                                 // read with the wrong encoding
            _ => table,
        };
    }

    public string Cell() => random.Next(3) switch
    {
        0 => OddCells[random.Next(OddCells.Length)],
        1 => random.Next(int.MinValue, int.MaxValue).ToString(CultureInfo.InvariantCulture),
        _ => RandomText(random.Next(0, 12)),
    };

    /// <summary>Random bytes read as text in a random encoding.</summary>
    public string RandomText(int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return Encodings[random.Next(Encodings.Length)].GetString(bytes);
    }

    public byte[] Bytes(int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary><paramref name="source"/> with a few bytes changed and maybe cut short.</summary>
    public byte[] Mutate(byte[] source)
    {
        var copy = source[..(random.Next(4) == 0 ? random.Next(source.Length + 1) : source.Length)];
        for (int i = random.Next(1, 9); i > 0 && copy.Length > 0; i--) copy[random.Next(copy.Length)] = (byte)random.Next(256);
        return copy;
    }

    private string Reencode(string text)
    {
        var from = Encodings[random.Next(Encodings.Length)];
        var to = Encodings[random.Next(Encodings.Length)];
        return to.GetString(from.GetBytes(text));
    }
}
