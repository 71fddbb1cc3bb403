/*
 * Checks typed reads and writes, deletion, tracking of pending changes and reserving room in a
 * PreferenceStore. Kinds feeds a kind name to the theories, and OpenStore turns it into a store on
 * a file in the test's own folder or one held in memory, so both must meet the same expectations.
 * The dispose test alone uses only the file store. Stores are closed within each test, before
 * Dispose clears up the folder.
 */
using Sward.Engine.Storage;

namespace Sward.Engine.Tests.Storage;

/// <summary>What a store does in one session; run against both the file store and the in-memory store.</summary>
public sealed class PreferenceStoreBehaviourTests : IDisposable
{
    private readonly TempFolder folder = new();

    public static TheoryData<string> Kinds => new() { "file", "memory" };

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Any kind other than "file" yields the in-memory store, so a name added to Kinds needs its
    /// own branch here or it would just test memory again.
    /// </summary>
    private PreferenceStore OpenStore(string kind) =>
        kind == "file" ? PreferenceStore.Open(folder.File("prefs.db")) : PreferenceStore.InMemory();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Missing_keys_return_the_default_and_set_values_read_back(string kind)
    {
        using var store = OpenStore(kind);
        Assert.Equal(7, store.GetInt("volume", 7));
        Assert.Equal(0.5f, store.GetFloat("volume", 0.5f));
        Assert.Equal("none", store.GetString("volume", "none"));
        // The three reads above must not have stored their defaults.
        Assert.False(store.HasKey("volume"));

        store.SetInt("level", -42);
        store.SetFloat("sensitivity", 1.25f);
        store.SetString("name", "Mower Joe");
        // An empty string is a stored value, not an absence, so reading it back gives "" and not
        // the default.
        store.SetString("empty", "");

        Assert.Equal(-42, store.GetInt("level", 0));
        Assert.Equal(1.25f, store.GetFloat("sensitivity", 0f));
        Assert.Equal("Mower Joe", store.GetString("name", ""));
        Assert.Equal("", store.GetString("empty", "default"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_key_holds_one_type_and_reading_another_type_returns_the_default(string kind)
    {
        using var store = OpenStore(kind);
        store.SetInt("k", 5);
        Assert.Equal("d", store.GetString("k", "d"));
        // Numbers are not converted between types: the stored int 5 reads as the default 9 when
        // asked for as a float. Each later set replaces both value and type.
        Assert.Equal(9f, store.GetFloat("k", 9f));

        store.SetString("k", "five");
        Assert.Equal("five", store.GetString("k", "d"));
        Assert.Equal(-1, store.GetInt("k", -1));

        store.SetFloat("k", 5f);
        Assert.Equal(5f, store.GetFloat("k", 0f));
        Assert.Equal("d", store.GetString("k", "d"));
        Assert.Equal(-1, store.GetInt("k", -1));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DeleteKey_and_DeleteAll_remove_keys(string kind)
    {
        using var store = OpenStore(kind);
        store.SetInt("a", 1);
        store.SetString("b", "two");
        store.SetFloat("c", 3f);

        store.DeleteKey("a");
        store.DeleteKey("never-set");
        Assert.False(store.HasKey("a"));
        Assert.Equal(0, store.GetInt("a", 0));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));

        store.SetInt("a", 10);
        Assert.Equal(10, store.GetInt("a", 0));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Pending_changes_track_real_changes_only(string kind)
    {
        using var store = OpenStore(kind);
        Assert.False(store.HasPendingChanges);

        store.SetInt("a", 1);
        Assert.True(store.HasPendingChanges);
        store.Commit();
        Assert.False(store.HasPendingChanges);

        // Writing the value already held, or deleting an unknown key, leaves nothing to commit.
        store.SetInt("a", 1);
        store.DeleteKey("missing");
        Assert.False(store.HasPendingChanges);

        // The number is equal but its type changes from int to float, which counts as a change.
        store.SetFloat("a", 1f);
        Assert.True(store.HasPendingChanges);
        store.Commit();

        store.DeleteAll();
        Assert.True(store.HasPendingChanges);
        store.Commit();
        // The store is already empty, so clearing it again is no change.
        store.DeleteAll();
        Assert.False(store.HasPendingChanges);
    }

    [Fact]
    public void Writes_after_dispose_are_refused_rather_than_silently_lost()
    {
        var store = PreferenceStore.Open(folder.File("prefs.db"));
        // Disposed by hand, with no using, because the calls after it are the point of the test.
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("a", 1));
        Assert.Throws<ObjectDisposedException>(() => store.Commit());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Reserving_room_for_keys_changes_nothing_stored_and_needs_no_commit(string kind)
    {
        using var store = OpenStore(kind);
        store.SetInt("a", 1);
        store.Commit();

        // Asks for room well beyond the single key held, which must neither create keys nor mark
        // anything as pending.
        store.Reserve(10_000);

        Assert.False(store.HasPendingChanges);
        Assert.Equal(1, store.GetInt("a", 0));
        Assert.False(store.HasKey("b"));
        store.SetInt("b", 2);
        Assert.Equal(2, store.GetInt("b", 0));
    }
}
