namespace Sward.Engine.Physics;

/// <summary>
/// Physics layer names of the whole game, each bound to an index 0..31 (the value of <see cref="Scenes.SceneObject.Layer"/>).
/// Layers are part of the game's content, not of one world, so the table is shared; defining a name again
/// returns the index it already has.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;

    public const int Default = 0;

    public const string DefaultName = "Default";

    private static readonly string?[] names = CreateTable();

    private static string?[] CreateTable()
    {
        var table = new string?[Count];
        table[Default] = DefaultName;
        return table;
    }

    /// <summary>The index of <paramref name="name"/>, giving it the lowest free index if it has none yet.</summary>
    /// <exception cref="InvalidOperationException">All 32 layers are taken.</exception>
    public static int Define(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int found = IndexOf(name);
        if (found >= 0) return found;
        for (int i = 0; i < Count; i++)
        {
            if (names[i] != null) continue;
            names[i] = name;
            return i;
        }
        throw new InvalidOperationException($"No free physics layer for \"{name}\": all {Count} are defined.");
    }

    /// <summary>The index of a defined layer, or -1.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer index, or null when it has none.</summary>
    public static string? NameOf(int index) => index is >= 0 and < Count ? names[index] : null;
}
