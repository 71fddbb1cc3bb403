namespace Sward.Game.Data;

/// <summary>
/// A row class with its table: the rows by integer key (<see cref="cacheMap"/>, filled by the table loader) and
/// the lookup that logs a missing key. A row class names its key column and reads its columns; nothing else.
/// </summary>
public abstract class RefRow<TRow>(string keyName) : RefBase(keyName) where TRow : RefRow<TRow>
{
    /// <summary>The table's rows by key, in load order.</summary>
    public static readonly Dictionary<int, TRow> cacheMap = [];

    public static TRow? GetRef(int key) => FindRef(cacheMap, key);
}
