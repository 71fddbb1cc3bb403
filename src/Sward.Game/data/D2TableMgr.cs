namespace Sward.Game.Data;

using System.Globalization;
using Sward.Engine.Assets;
using Sward.Engine.Logging;

/// <summary>
/// Reads tab-separated tables: the first pass turns the text into row maps keyed by their raw first cell, the
/// second pass turns row maps into typed rows keyed by the row class's key column. Every fault is logged and
/// local; loading never stops the game.
/// </summary>
public static class D2TableMgr
{
    /// <summary>Rows in file order: raw first cell → (column name → trimmed cell text).</summary>
    public static OrderedDictionary<string, Dictionary<string, string>> LoadTable(TextAsset? tableText, int fieldLine, int contentLine)
    {
        if (tableText == null) return [];
        return LoadTableByText(tableText.Name, tableText.Text, fieldLine, contentLine);
    }

    public static OrderedDictionary<string, Dictionary<string, string>> LoadTableByText(string tableName, string tableText, int fieldLine, int contentLine)
    {
        var result = new OrderedDictionary<string, Dictionary<string, string>>();
        // Empty pieces between line feeds are no lines at all; a lone carriage return is a (blank) line.
        var lines = tableText.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string[]? fields = null;
        for (int index = 0; index < lines.Length; index++)
        {
            int lineNumber = index + 1;
            string text = lines[index];
            if (string.IsNullOrWhiteSpace(text)) continue;

            if (lineNumber == fieldLine)
            {
                var pieces = text.Split('\t');
                if (pieces.Length <= 0)
                {
                    Log.Error(string.Format(CultureInfo.InvariantCulture, "ParseTable fieldCnt <= 0, name:{0}", tableName));
                    return result;
                }
                for (int j = 0; j < pieces.Length; j++) pieces[j] = pieces[j].Trim();
                fields = pieces;
                continue;
            }
            if (lineNumber < contentLine) continue;
            if (fields == null)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "ParseTable fieldCnt null(fieldLine: {0}), name: {1}", fieldLine, tableName));
                return result;
            }

            var cells = text.Split('\t');
            if (cells.Length <= 1 && fields.Length > cells.Length)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "这是一个空行,表:{0} , 行:{1}", tableName, lineNumber));
                continue;
            }

            // Kept like the others, but the missing cells read as empty, which nobody would notice otherwise.
            if (cells.Length < fields.Length)
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "ParseTable too few columns ({0} of {1}), missing cells read as empty, name:{2}, line:{3}",
                    cells.Length, fields.Length, tableName, lineNumber));

            var row = new Dictionary<string, string>(fields.Length, StringComparer.Ordinal);
            for (int j = 0; j < fields.Length; j++) row[fields[j]] = j < cells.Length ? cells[j].Trim() : "";

            try
            {
                result.Add(cells[0], row);
            }
            catch (ArgumentException e)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "ParseTable {0}, name:{1}, key:{2}, line:{3}", e.Message, tableName, cells[0], lineNumber));
            }
        }
        if (result.Count == 0)
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "ParseTable no rows, name:{0}", tableName));
        return result;
    }

    /// <summary>The second pass: fills <paramref name="_table"/> with one typed row per row map. Always true.</summary>
    public static bool LoadByTable<TKey, TValue>(Dictionary<TKey, TValue> _table, OrderedDictionary<string, Dictionary<string, string>> tableInfo)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        string name = TableName(typeof(TValue));
        int counter = 3;
        string keyName = new TValue().GetFirstKeyName();
        foreach (var (_, row) in tableInfo)
        {
            WarnOnKeyThatIsNoNumber<TKey>(row, keyName, name, counter);
            try
            {
                LoadGenericLineBySelf(_table, row, counter);
            }
            catch (Exception e)
            {
                Log.Error(e.Message);
                Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}表第{1}行解析错误 字段填写错误或是枚举不存在或是存在空行", name, counter));
            }
            counter++;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "LoadTable:<{0}> end !!! cnt:{1}", name, _table.Count));
        return true;
    }

    /// <summary>Builds one typed row from a row map and stores it under its key, replacing an earlier row of that key.</summary>
    public static void LoadGenericLineBySelf<TKey, TValue>(Dictionary<TKey, TValue> _table, Dictionary<string, string> _value, int _line)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        var row = new TValue();
        _value.TryGetValue(row.GetFirstKeyName(), out var keyText);
        var key = ConvertKey<TKey>(keyText);
        try
        {
            row.LoadByLine(_value, _line);
        }
        finally
        {
            row.ClearData();
        }
        _table[key] = row;
    }

    // Such a row still lands on key 0, as it always did; without a word it would silently replace the real row 0.
    private static void WarnOnKeyThatIsNoNumber<TKey>(Dictionary<string, string> row, string keyName, string name, int line)
    {
        if (typeof(TKey) != typeof(int)) return;
        row.TryGetValue(keyName, out var keyText);
        if (int.TryParse(keyText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)) return;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "{0}表第{1}行 key {2}:'{3}' is not a number, the row is stored under key 0", name, line, keyName, keyText));
    }

    /// <summary>The table name of a row class: its name without the leading "Ref", in lower case (RefShopPet → shoppet).</summary>
    public static string TableName(Type rowType) => rowType.Name[Math.Min(3, rowType.Name.Length)..].ToLowerInvariant();

    private static TKey ConvertKey<TKey>(string? text)
    {
        if (typeof(TKey) == typeof(int))
            return (TKey)(object)(int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number) ? number : 0);
        if (typeof(TKey) == typeof(string))
            return (TKey)(object)(text ?? throw new KeyNotFoundException("The key column is missing."));
        if (typeof(TKey).IsEnum)
            return (TKey)Enum.Parse(typeof(TKey), text ?? throw new KeyNotFoundException("The key column is missing."), ignoreCase: true);
        throw new NotSupportedException("Table keys are integers, texts or enums, not " + typeof(TKey).Name + ".");
    }
}
