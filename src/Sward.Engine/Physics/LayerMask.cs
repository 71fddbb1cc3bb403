namespace Sward.Engine.Physics;

/// <summary>A set of physics layers, one bit per layer index.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    public static LayerMask Of(int layer) => layer is >= 0 and < PhysicsLayers.Count ? new LayerMask(1 << layer) : Nothing;

    /// <summary>The layers with these names; names that were never defined add nothing.</summary>
    public static LayerMask Named(params ReadOnlySpan<string> names)
    {
        int bits = 0;
        foreach (var name in names)
        {
            int index = PhysicsLayers.IndexOf(name);
            if (index >= 0) bits |= 1 << index;
        }
        return new LayerMask(bits);
    }

    public bool Contains(int layer) => layer is >= 0 and < PhysicsLayers.Count && (Bits & (1 << layer)) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);
}
