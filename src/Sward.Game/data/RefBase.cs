namespace Sward.Game.Data;

using System.Globalization;
using Sward.Engine.Logging;

/// <summary>
/// Base of every table row: names its key column, reads its cells in <see cref="LoadByLine"/> and offers the
/// cell readers that fix how a cell's text becomes a value.
/// </summary>
public abstract class RefBase(string keyName)
{
    private const string CellErrorFormat = "表\"{0}\"：第{1}行第{2}列数据填写错误: {3}";

    // The row map being read. One shared slot, so rows are read strictly one after another.
    protected static Dictionary<string, string>? lineValue;

    /// <summary>The row's line number as counted by the table loader, for messages.</summary>
    protected int line;

    public string GetFirstKeyName() => keyName;

    /// <summary>Reads the row <paramref name="_value"/> (column name → cell) into this row's properties.</summary>
    public void LoadByLine(Dictionary<string, string> _value, int _line)
    {
        lineValue = _value;
        line = _line;
        ReadColumns();
    }

    /// <summary>Sets the row's properties from the row being read, with the cell readers below.</summary>
    protected abstract void ReadColumns();

    public void ClearData() => lineValue = null;

    /// <summary>The row of <paramref name="map"/> under <paramref name="key"/>, or null with the table's lookup error.</summary>
    protected static TRow? FindRef<TRow>(Dictionary<int, TRow> map, int key) where TRow : RefBase
    {
        if (map.TryGetValue(key, out var row)) return row;
        Log.Error("error " + typeof(TRow).Name + " key:" + key.ToString(CultureInfo.InvariantCulture));
        return null;
    }

    protected int GetInt(string key)
    {
        if (!TryGetCell(key, out var cell)) return 0;
        return int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : 0;
    }

    protected float GetFloat(string key)
    {
        if (!TryGetCell(key, out var cell)) return 0f;
        return float.TryParse(cell, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float value) ? value : 0f;
    }

    protected bool GetBool(string key)
    {
        if (!TryGetCell(key, out var cell) || cell.Length == 0) return false;
        if (cell.Equals("True", StringComparison.OrdinalIgnoreCase)) return true;
        if (!cell.Equals("False", StringComparison.OrdinalIgnoreCase)) LogCellError(key, cell);
        return false;
    }

    protected string GetString(string key) => TryGetCell(key, out var cell) ? cell : "";

    /// <summary>
    /// The value named by the cell (any letter case) or given by its number. A missing column fails the row;
    /// an unknown name logs and gives the enum's zero value.
    /// </summary>
    protected TEnum GetEnum<TEnum>(string key) where TEnum : struct, Enum
    {
        if (!TryGetCell(key, out var cell)) throw new KeyNotFoundException("The enum column " + key + " is missing.");
        if (cell.Length == 0) return default;
        if (int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
            return (TEnum)Enum.ToObject(typeof(TEnum), number);
        // A comma would make the parser combine several names into one value.
        if (!cell.Contains(',') && Enum.TryParse(cell, ignoreCase: true, out TEnum value)) return value;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "字段名{0}:填写错误 {1}枚举不存在{2}这个值, 将返回一个默认值", key, typeof(TEnum).Name, cell));
        return default;
    }

    /// <summary>The cell split at ';', each piece converted by the value parser.</summary>
    protected List<T> GetList<T>(string key)
    {
        var list = new List<T>();
        if (!TryGetCell(key, out var cell) || cell.Length == 0) return list;
        foreach (var piece in cell.Split(';'))
        {
            if (ParseValue(piece, typeof(T)) is T value) list.Add(value);
            else LogCellError(key, cell);
        }
        return list;
    }

    /// <summary>The text <paramref name="orgi"/> split at <paramref name="separator"/>, each piece converted by the value parser.</summary>
    protected static List<T> GetList<T>(string orgi, char separator)
    {
        var list = new List<T>();
        if (string.IsNullOrEmpty(orgi))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "原字符串{0}：为空", orgi));
            return list;
        }
        foreach (var piece in orgi.Split(separator))
        {
            if (ParseValue(piece, typeof(T)) is T value) list.Add(value);
            else Log.Error(string.Format(CultureInfo.InvariantCulture, "字符串转换失败,原字符串为{0}", orgi));
        }
        return list;
    }

    /// <summary>
    /// Converts a text to <paramref name="_type"/> (enum by name in any case, text, float, int, bool, long).
    /// Empty text gives the empty text or the type's zero value; a failure logs and gives null.
    /// </summary>
    internal static object? ParseValue(string? _value, Type _type)
    {
        if (string.IsNullOrEmpty(_value)) return _type == typeof(string) ? "" : ZeroOf(_type);
        string text = _value.Trim();
        try
        {
            if (_type.IsEnum) return Enum.Parse(_type, text, ignoreCase: true);
            if (_type == typeof(string)) return text;
            if (_type == typeof(float))
                return text is "0" or "" ? 0f : float.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
            if (_type == typeof(int)) return text.Length == 0 ? 0 : int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
            if (_type == typeof(bool)) return bool.Parse(text);
            if (_type == typeof(long)) return long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
            return null;
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "ParseValue type:{0}, value:{1}, failed: {2}", _type.FullName, text, e.Message));
            return null;
        }
    }

    private static object? ZeroOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    /// <summary>The trimmed cell of column <paramref name="key"/>; a column missing from the header logs the cell error.</summary>
    private bool TryGetCell(string key, out string cell)
    {
        if (lineValue != null && lineValue.TryGetValue(key, out var found))
        {
            cell = found;
            return true;
        }
        cell = "";
        LogCellError(key, cell);
        return false;
    }

    private void LogCellError(string key, string cell) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, CellErrorFormat, GetType().FullName, line, key, cell));
}
