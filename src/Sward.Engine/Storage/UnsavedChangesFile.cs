using System.Text.Json;

namespace Sward.Engine.Storage;

/// <summary>
/// Changes the store could not write before closing, kept in a side file next to it ("prefs.db.unsaved") so the next
/// start saves them instead of losing them: {"clear":bool,"keys":{"Gold":["int",120],"Speed":["float",bits],
/// "Name":["string","abc"],"gone key":null}}, floats as their bit pattern so they come back exactly. Written to a
/// temporary name and renamed, so a crash leaves the old side file or the new one, never half of one.
/// </summary>
internal static class UnsavedChangesFile
{
    public const string Suffix = ".unsaved";
    private const string TemporarySuffix = ".tmp";

    public static string PathFor(string storePath) => storePath + Suffix;

    public static void Write(string path, bool clearAll, IReadOnlyCollection<string> changedKeys, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        string temporary = path + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var json = new Utf8JsonWriter(stream))
            {
                json.WriteStartObject();
                json.WriteBoolean("clear", clearAll);
                json.WriteStartObject("keys");
                foreach (string key in changedKeys)
                {
                    if (!values.TryGetValue(key, out var value))
                    {
                        json.WriteNull(key);
                        continue;
                    }
                    json.WriteStartArray(key);
                    switch (value.Type)
                    {
                        case PreferenceType.Int: json.WriteStringValue("int"); json.WriteNumberValue(value.Bits); break;
                        case PreferenceType.Float: json.WriteStringValue("float"); json.WriteNumberValue(value.Bits); break;
                        default: json.WriteStringValue("string"); json.WriteStringValue(value.Text); break;
                    }
                    json.WriteEndArray();
                }
                json.WriteEndObject();
                json.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Reads the side file into <paramref name="changes"/> (null for a removed key); false when there is none.
    /// Throws <see cref="InvalidDataException"/> for a file that is not one of ours.
    /// </summary>
    public static bool TryRead(string path, out bool clearAll, Dictionary<string, PreferenceValue?> changes)
    {
        clearAll = false;
        if (!File.Exists(path)) return false;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;
            clearAll = root.GetProperty("clear").GetBoolean();
            foreach (var key in root.GetProperty("keys").EnumerateObject())
                changes[key.Name] = key.Value.ValueKind == JsonValueKind.Null ? null : ReadValue(key.Value);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    public static void Delete(string path) => File.Delete(path);

    private static PreferenceValue ReadValue(JsonElement pair)
    {
        if (pair.GetArrayLength() != 2) throw new FormatException("a value is not a type and a value");
        string type = pair[0].GetString() ?? "";
        return type switch
        {
            "int" => new PreferenceValue(PreferenceType.Int, pair[1].GetInt32(), null),
            "float" => new PreferenceValue(PreferenceType.Float, pair[1].GetInt32(), null),
            "string" => PreferenceValue.OfString(pair[1].GetString() ?? throw new FormatException("a text value is null")),
            _ => throw new FormatException($"unknown value type '{type}'"),
        };
    }
}
