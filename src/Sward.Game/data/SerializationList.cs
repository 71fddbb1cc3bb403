namespace Sward.Game.Data;

using System.Text.Json.Serialization;

/// <summary>Wraps a list so it is written as an object whose member "target" is the array.</summary>
public sealed class Serialization<T>
{
    public Serialization() => target = [];

    public Serialization(List<T> target) => this.target = target;

    [JsonInclude]
    public List<T> target;
}
