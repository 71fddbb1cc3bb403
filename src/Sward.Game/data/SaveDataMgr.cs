namespace Sward.Game.Data;

using System.Text.Json;
using Sward.Game.Core;
using Sward.Game.UI;

/// <summary>Lists of records saved as JSON files "Data_" + data type + "_" + level + ".txt" in the data folder.</summary>
public sealed class SaveDataMgr : Singleton<SaveDataMgr>
{
    private static readonly JsonSerializerOptions json = new() { IncludeFields = true };

    /// <summary>Saves one <typeparamref name="K"/> made from each view in use.</summary>
    public void SaveData<T, K>(List<T> list, DataType type, int level) where T : IView
    {
        var records = new List<K>();
        foreach (var view in list)
            if (view.DataState == DataState.Use) records.Add((K)Activator.CreateInstance(typeof(K), view)!);
        SaveDataList(type, records, level);
    }

    public void SaveDataList<T>(DataType dataType, List<T> list, int level)
    {
        string text = JsonSerializer.Serialize(new Serialization<T>(list), json);
        string path = FilePath(dataType, level);
        // Written beside, on the disk, and then moved over, so neither a crash nor a power cut mid-write leaves half a file.
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The saved list, or null when there is no file. A file that is not valid JSON throws.</summary>
    public List<T>? ReadData<T>(DataType dataType, int level)
    {
        string path = FilePath(dataType, level);
        if (!File.Exists(path)) return null;
        return JsonSerializer.Deserialize<Serialization<T>>(File.ReadAllText(path), json)?.target;
    }

    private static string FilePath(DataType dataType, int level) => LocalSave.GetPath("Data_" + dataType + "_" + level + ".txt");
}
