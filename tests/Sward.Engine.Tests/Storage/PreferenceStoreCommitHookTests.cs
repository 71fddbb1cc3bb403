/*
 * Watches the Committing callback and the text that Describe gives, on file stores. The hook test
 * opens a second store on the same file from inside the callback, so it sees what has been written
 * and not what is pending.
 */
using Sward.Engine.Storage;

namespace Sward.Engine.Tests.Storage;

/// <summary>The call a host gets just before each commit writes, and the text form of stored values it records.</summary>
public sealed class PreferenceStoreCommitHookTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Each_commit_that_writes_reports_its_keys_before_they_are_on_disk()
    {
        var calls = new List<(bool Clear, string Keys, bool OnDisk)>();
        using var store = PreferenceStore.Open(folder.File("prefs.db"));
        store.Committing = (clear, keys) =>
        {
            using var peek = PreferenceStore.Open(folder.File("prefs.db"));
            // The keys are sorted so the check does not depend on the order they arrive in;
            // ordinal order puts "Gold" before "name".
            calls.Add((clear, string.Join(",", keys.Order(StringComparer.Ordinal)), peek.HasKey("Gold")));
        };

        store.SetInt("Gold", 10);
        store.SetString("name", "Joe");
        store.Commit();
        store.Commit();
        store.DeleteKey("name");
        store.Commit();
        store.DeleteAll();
        store.SetInt("Gold", 3);
        store.Commit();

        // Four commits give three entries, as the second had nothing to write. The last joins
        // DeleteAll and a set: clear is true, only the new key is listed, and the old Gold is
        // still on disk.
        Assert.Equal([(false, "Gold,name", false), (false, "name", true), (true, "Gold", true)], calls);
    }

    public static TheoryData<string, Action<PreferenceStore>, string?> Descriptions => new()
    {
        { "int", s => s.SetInt("k", -42), "int:-42" },
        { "float", s => s.SetFloat("k", 0.1f), "float:0.1" },
        { "text with separators", s => s.SetString("k", "a:b c\n"), "string:a:b c\n" },
        { "empty text", s => s.SetString("k", ""), "string:" },
        { "absent", s => s.DeleteKey("k"), null },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void Describe_tells_type_and_value_and_reads_the_same_after_a_reopen(string name, Action<PreferenceStore> set, string? expected)
    {
        _ = name;
        // There is no Commit call, so closing the store must write the change.
        using (var store = PreferenceStore.Open(folder.File("prefs.db")))
        {
            set(store);
            Assert.Equal(expected, store.Describe("k"));
        }
        using var reopened = PreferenceStore.Open(folder.File("prefs.db"));
        Assert.Equal(expected, reopened.Describe("k"));
    }
}
