/*
 * Stands in for a restart by closing one PreferenceStore and opening another on the same path in a
 * temporary folder, then comparing what the second one returns. Several tests make their last
 * changes without calling Commit, and so also rely on Dispose saving what is pending. Where a
 * stored value is expected back, the getter's fallback differs from it, so a lost key cannot pass
 * for a saved one.
 */
using Sward.Engine.Storage;

namespace Sward.Engine.Tests.Storage;

/// <summary>What survives a restart, and that committing is the only way values reach the file.</summary>
public sealed class PreferenceStorePersistenceTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string StorePath => folder.File("prefs.db");

    [Fact]
    public void Values_and_their_types_survive_a_restart()
    {
        using (var store = PreferenceStore.Open(StorePath))
        {
            store.SetInt("max", int.MaxValue);
            store.SetInt("min", int.MinValue);
            store.SetString("name", "Grüne Wiese ✂");
            store.SetInt("retyped", 3);
            // Changes the key's type. After the restart GetInt must return its fallback 0 and not
            // the old 3, so the text has replaced the number instead of being stored beside it.
            store.SetString("retyped", "three");
            store.SetInt("deleted", 1);
            store.Commit();
            // Deleted after the commit, so the key is already in the file and closing has to
            // remove it there.
            store.DeleteKey("deleted");
        }

        using var reopened = PreferenceStore.Open(StorePath);
        Assert.Equal(int.MaxValue, reopened.GetInt("max", 0));
        Assert.Equal(int.MinValue, reopened.GetInt("min", 0));
        Assert.Equal("Grüne Wiese ✂", reopened.GetString("name", ""));
        Assert.Equal("three", reopened.GetString("retyped", ""));
        Assert.Equal(0, reopened.GetInt("retyped", 0));
        Assert.False(reopened.HasKey("deleted"));
    }

    [Fact]
    public void Empty_texts_survive_a_restart_as_texts()
    {
        using (var store = PreferenceStore.Open(StorePath))
        {
            store.SetString("empty", "");
            store.SetInt("", 5);
            store.SetInt("gone", 1);
            store.Commit();
            store.DeleteKey("gone");
            store.SetString("after", "x");
        }

        using var reopened = PreferenceStore.Open(StorePath);
        // Describe shows the stored type along with the value, which tells a key stored as a text
        // from a missing one.
        Assert.Equal("string:", reopened.Describe("empty"));
        Assert.Equal(5, reopened.GetInt("", 0));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal("x", reopened.GetString("after", ""));
    }

    /// <summary>
    /// Values that a plain comparison or a conversion through text could blur: -0f equals 0f, NaN
    /// does not equal itself, and a NaN payload is easily dropped. That is why the test compares
    /// the raw 32 bits.
    /// </summary>
    public static TheoryData<float> ExactFloats => new()
    {
        0.1f, -0f, float.Epsilon, float.MaxValue, float.NegativeInfinity, float.NaN,
        BitConverter.Int32BitsToSingle(0x7FC0_1234), // NaN with a payload
    };

    [Theory]
    [MemberData(nameof(ExactFloats))]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        using (var store = PreferenceStore.Open(StorePath))
            store.SetFloat("f", value);

        using var reopened = PreferenceStore.Open(StorePath);
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 1f)));
    }

    [Fact]
    public void Only_committed_writes_reach_the_file()
    {
        using var writer = PreferenceStore.Open(StorePath);
        writer.SetInt("a", 1);
        writer.Commit();
        writer.SetInt("a", 2);
        // Left uncommitted on purpose: the second store must still see a = 1 and no b at all.
        writer.SetInt("b", 3);

        // A second store on the same file sees what a restart would see now.
        using (var restart = PreferenceStore.Open(StorePath))
        {
            Assert.Equal(1, restart.GetInt("a", 0));
            Assert.False(restart.HasKey("b"));
        }

        writer.Commit();
        using var afterCommit = PreferenceStore.Open(StorePath);
        Assert.Equal(2, afterCommit.GetInt("a", 0));
        Assert.Equal(3, afterCommit.GetInt("b", 0));
    }

    [Fact]
    public void DeleteAll_is_committed_together_with_writes_that_follow_it()
    {
        using (var store = PreferenceStore.Open(StorePath))
        {
            for (int i = 0; i < 20; i++) store.SetInt("old" + i, i);
            // Puts the 20 keys in the file first, so DeleteAll has stored rows to clear and not
            // just pending writes.
            store.Commit();

            store.DeleteAll();
            store.SetString("new", "kept");
            store.DeleteKey("new");
            // Saved in one go with the DeleteAll before it, so the clearing has to be applied
            // first or this key would be lost too. The key "new", written and then deleted, must
            // not turn up at all.
            store.SetInt("after", 5);
        }

        using var reopened = PreferenceStore.Open(StorePath);
        Assert.False(reopened.HasKey("old0"));
        Assert.False(reopened.HasKey("old19"));
        Assert.False(reopened.HasKey("new"));
        Assert.Equal(5, reopened.GetInt("after", 0));
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        // Two folder levels are missing, saves and profile, and the test creates neither itself.
        string path = Path.Combine(folder.Path, "saves", "profile", "prefs.db");
        using (var store = PreferenceStore.Open(path))
        {
            Assert.Equal(path, store.FilePath);
            store.SetInt("a", 1);
        }

        using var reopened = PreferenceStore.Open(path);
        Assert.Equal(1, reopened.GetInt("a", 0));
    }
}
