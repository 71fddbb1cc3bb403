/*
 * Checks how settings and progress are stored: single values as preferences through `LocalSave`,
 * and lists as numbered JSON files through `SaveDataMgr`. The tests write through one call and
 * read back through another, so they fix the stored form as well as the round trip. That form
 * matters because existing saves depend on the key names, the 1 and 0 for booleans, and the file
 * names.
 */
namespace Sward.Game.Tests.Data;

using Sward.Engine.Core;
using Sward.Game.Data;

public sealed class LocalSaveTests : GameTestBase
{
    [Fact]
    public void BooleansAreOneAndZeroAndOnlyOneReadsTrue()
    {
        LocalSave.SetBool("k", true);
        Assert.Equal(1, LocalSave.GetInt("k", 0));
        LocalSave.SetInt("k", 2);
        // The default is true, so false can only come from the stored 2.
        Assert.False(LocalSave.GetBool("k", true));
        LocalSave.SetBool("k", false);
        // The default of 5 tells a stored 0 from a missing key.
        Assert.Equal(0, LocalSave.GetInt("k", 5));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MissingOrWronglyTypedBooleanReadsTheDefault(bool defaultValue)
    {
        Assert.Equal(defaultValue, LocalSave.GetBool("never", defaultValue));
        // The text "1" must not be taken for the number 1. Running both defaults rules out a fixed
        // answer.
        LocalSave.SetString("text", "1");
        Assert.Equal(defaultValue, LocalSave.GetBool("text", defaultValue));
    }

    [Fact]
    public void EnumKeyIsTheValueName()
    {
        // The key is the enum value's name, so renaming the value would lose what was saved under
        // it.
        LocalSave.SetInt(TaskType.BestScore, 42);
        Assert.True(LocalSave.HasKey("BestScore"));
        Assert.Equal(42, LocalSave.GetInt("BestScore", 0));
        Assert.Equal(42, LocalSave.GetInt(TaskType.BestScore, 0));
    }

    [Fact]
    public void SettingsDefaultOnAndAreStoredAtOnce()
    {
        Assert.True(SettingsMgr.Instance.OpenMusic);
        Assert.True(SettingsMgr.Instance.OpenVirate);
        SettingsMgr.Instance.OpenMusic = false;
        Assert.Equal(0, LocalSave.GetInt("OpenMusic", 1));
        // The new value can be read at once, while the preferences still report pending changes.
        Assert.True(World.Preferences.HasPendingChanges);
    }

    [Fact]
    public void DeleteAllRemovesNumberedSaveFilesAndEveryKey()
    {
        // DeleteAll covers the numbers 1 to 100; file 101 is there to show where it stops.
        for (int n = 1; n <= 100; n++) File.WriteAllText(LocalSave.GetPath("Data_Collect_" + n + ".txt"), "{}");
        File.WriteAllText(LocalSave.GetPath("Data_Collect_101.txt"), "{}");
        LocalSave.SetInt("Gold", 5);
        LocalSave.SetString("SDKBundle_key", "x");

        LocalSave.DeleteAll();

        // The pattern has one character for the number and so covers files 1 to 9; 100 and 101 are
        // checked by name.
        Assert.Empty(Directory.GetFiles(World.DataFolder, "Data_Collect_?.txt"));
        Assert.False(File.Exists(LocalSave.GetPath("Data_Collect_100.txt")));
        Assert.True(File.Exists(LocalSave.GetPath("Data_Collect_101.txt")));
        Assert.False(LocalSave.HasKey("Gold"));
        Assert.False(LocalSave.HasKey("SDKBundle_key"));
    }

    /// <summary>
    /// Records compare by value, which lets the list read back be compared with new instances.
    /// </summary>
    public sealed record Cut(int Index, bool Sold);

    [Fact]
    public void SavedListReadsBackAndMissingFileReadsNothing()
    {
        Assert.Null(SaveDataMgr.Instance.ReadData<Cut>(DataType.Collect, 3));
        SaveDataMgr.Instance.SaveDataList(DataType.Collect, new List<Cut> { new(1, false), new(7, true) }, 3);

        Assert.True(File.Exists(LocalSave.GetPath("Data_Collect_3.txt")));
        Assert.Contains("\"target\"", File.ReadAllText(LocalSave.GetPath("Data_Collect_3.txt")));
        Assert.Equal([new Cut(1, false), new Cut(7, true)], SaveDataMgr.Instance.ReadData<Cut>(DataType.Collect, 3));
    }

    [Fact]
    public void InvalidSaveFileThrowsToTheCaller()
    {
        File.WriteAllText(LocalSave.GetPath("Data_Collect_2.txt"), "not json");
        // ReadData lets the parse error through. ThrowsAny is needed because the serializer may
        // throw a type derived from JsonException.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => SaveDataMgr.Instance.ReadData<Cut>(DataType.Collect, 2));
    }

    [Fact]
    public void MapRoundTripsThroughParallelListsAndUnevenListsKeepTheCommonPairs()
    {
        var map = new Serialization<string, int>(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 });
        string text = System.Text.Json.JsonSerializer.Serialize(map);
        var back = System.Text.Json.JsonSerializer.Deserialize<Serialization<string, int>>(text)!;
        Assert.Equal(map.target, back.target);

        // Three keys meet two values: a and b keep theirs, and c is dropped without an error.
        var uneven = System.Text.Json.JsonSerializer.Deserialize<Serialization<string, int>>("{\"keys\":[\"a\",\"b\",\"c\"],\"values\":[1,2]}")!;
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, uneven.target);
    }
}
