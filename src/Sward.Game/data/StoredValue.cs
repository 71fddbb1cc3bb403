namespace Sward.Game.Data;

using System.Globalization;

/// <summary>
/// One saved property: its key and default stated once, the value cached. Reading is <see cref="Value"/>;
/// assigning it stores it at once, so progress survives a crash. <see cref="Load"/> pulls the stored value into
/// the cache; <see cref="Read"/> and <see cref="Cache"/> are for values checked or pulled into range on load.
/// </summary>
public abstract class StoredValue<T>
{
    private T cached;

    protected StoredValue(string key, T defaultValue)
    {
        Key = key;
        Default = defaultValue;
        cached = defaultValue;
    }

    public string Key { get; }

    public T Default { get; }

    public T Value
    {
        get => cached;
        set
        {
            cached = value;
            Write(value);
        }
    }

    /// <summary>Reads the store into the cache and returns it.</summary>
    public T Load() => cached = Read();

    /// <summary>Sets the cached value without storing it.</summary>
    public void Cache(T value) => cached = value;

    /// <summary>The stored value, or the default when the key is missing or holds something else.</summary>
    public abstract T Read();

    protected abstract void Write(T value);
}

public sealed class StoredInt(string key, int defaultValue) : StoredValue<int>(key, defaultValue)
{
    public override int Read() => LocalSave.GetInt(Key, Default);

    protected override void Write(int value) => LocalSave.SetInt(Key, value);
}

/// <summary>Stored as 1 and 0.</summary>
public sealed class StoredBool(string key, bool defaultValue) : StoredValue<bool>(key, defaultValue)
{
    public override bool Read() => LocalSave.GetBool(Key, Default);

    protected override void Write(bool value) => LocalSave.SetBool(Key, value);
}

public sealed class StoredFloat(string key, float defaultValue) : StoredValue<float>(key, defaultValue)
{
    public override float Read() => LocalSave.GetFloat(Key, Default);

    protected override void Write(float value) => LocalSave.SetFloat(Key, value);
}

public sealed class StoredString(string key, string defaultValue) : StoredValue<string>(key, defaultValue)
{
    public override string Read() => LocalSave.GetString(Key, Default);

    protected override void Write(string value) => LocalSave.SetString(Key, value);
}

/// <summary>A 64-bit integer stored as invariant text: the store has no 64-bit integers. Text that is no number reads as the default.</summary>
public sealed class StoredLong(string key, long defaultValue) : StoredValue<long>(key, defaultValue)
{
    public override long Read()
    {
        string text = LocalSave.GetString(Key, "");
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : Default;
    }

    protected override void Write(long value) => LocalSave.SetString(Key, value.ToString(CultureInfo.InvariantCulture));
}
