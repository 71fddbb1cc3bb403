namespace Sward.Game.Data;

using System.Text.Json.Serialization;

/// <summary>
/// Writes a map as two parallel lists "keys" and "values"; reading rebuilds the map from the pairs both lists have.
/// </summary>
public sealed class Serialization<TKey, TValue> : IJsonOnSerializing, IJsonOnDeserialized where TKey : notnull
{
    public Serialization() { }

    public Serialization(Dictionary<TKey, TValue> target) => this.target = target;

    [JsonInclude]
    public List<TKey> keys = [];

    [JsonInclude]
    public List<TValue> values = [];

    [JsonIgnore]
    public Dictionary<TKey, TValue> target = [];

    void IJsonOnSerializing.OnSerializing()
    {
        keys = [.. target.Keys];
        values = [.. target.Values];
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        int count = Math.Min(keys.Count, values.Count);
        target = new Dictionary<TKey, TValue>(count);
        for (int i = 0; i < count; i++) target[keys[i]] = values[i];
    }
}
