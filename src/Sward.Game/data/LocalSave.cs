namespace Sward.Game.Data;

using Sward.Engine.Core;

/// <summary>
/// Typed access to the preference store. Booleans are stored as 1 and 0 and read true only for exactly 1.
/// A key written with another type reads as the default.
/// </summary>
public static class LocalSave
{
    private const int SaveFileSlots = 100;

    public static int GetInt(string key, int defaultValue) => World.Preferences.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue) => World.Preferences.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue) => World.Preferences.GetString(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue) => World.Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetInt(string key, int value) => World.Preferences.SetInt(key, value);

    public static void SetFloat(string key, float value) => World.Preferences.SetFloat(key, value);

    public static void SetString(string key, string value) => World.Preferences.SetString(key, value);

    public static void SetBool(string key, bool value) => World.Preferences.SetInt(key, value ? 1 : 0);

    /// <summary>The key is the enum value's name (its number when it has none).</summary>
    public static int GetInt<TKey>(TKey key, int defaultValue) where TKey : struct, Enum => GetInt(KeyNames<TKey>.Of(key), defaultValue);

    public static void SetInt<TKey>(TKey key, int value) where TKey : struct, Enum => SetInt(KeyNames<TKey>.Of(key), value);

    // Each enum key's name made once: the calendar and the tasks read their counts often, and a name built per read
    // (with the value boxed to build it) would be garbage on every look.
    private static class KeyNames<TKey> where TKey : struct, Enum
    {
        private static readonly Dictionary<TKey, string> names = [];

        public static string Of(TKey key)
        {
            if (!names.TryGetValue(key, out var name))
            {
                name = key.ToString();
                names.Add(key, name);
            }
            return name;
        }
    }

    /// <summary>Room for keys that play will write soon, made while loading.</summary>
    public static void ReserveKeys(int count) => World.Preferences.Reserve(count);

    public static bool HasKey(string key) => World.Preferences.HasKey(key);

    /// <summary>The persistent data folder, a "/" and the file name.</summary>
    public static string GetPath(string fileName) => World.DataFolder + "/" + fileName;

    /// <summary>Deletes the numbered save files fileName_1.txt to fileName_100.txt that exist.</summary>
    public static void DeleteData(string fileName)
    {
        for (int n = 1; n <= SaveFileSlots; n++)
        {
            string path = GetPath(fileName + "_" + n + ".txt");
            if (File.Exists(path)) File.Delete(path);
        }
    }

    public static void DeleteLevelData()
    {
        foreach (var name in Enum.GetNames<DataType>()) DeleteData("Data_" + name);
    }

    /// <summary>Every save file and every preference key, the bundle's included.</summary>
    public static void DeleteAll()
    {
        DeleteLevelData();
        World.Preferences.DeleteAll();
    }
}
