namespace Sward.Engine.Core;

/// <summary>The engine's shared random generator; tests set its seed to make draws repeatable.</summary>
public sealed class SharedRandom
{
    private Random random = new();

    public void SetSeed(int seed) => random = new Random(seed);

    /// <summary>An integer from <paramref name="min"/> included to <paramref name="max"/> excluded; <paramref name="min"/> when they are equal.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A float from 0 to 1.</summary>
    public float Value => (float)random.NextDouble();
}
