namespace Sward.Engine.Scenes;

/// <summary>Originals of a copied tree and their copies, used to point references inside the tree at the copies.</summary>
public sealed class CopyMap
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => copies[original] = copy;

    /// <summary>The copy of <paramref name="original"/> if it lies inside the copied tree, otherwise the original itself.</summary>
    public T Remap<T>(T original) where T : class =>
        copies.TryGetValue(original, out var copy) ? (T)copy : original;

    internal object? RemapObject(object? original) =>
        original != null && copies.TryGetValue(original, out var copy) ? copy : original;
}
