namespace Hushmoor.Engine;

/// <summary>The engine's seeded random source: the same seed gives the same game.</summary>
public sealed class GameRandom(int seed)
{
    readonly Random _random = new(seed);

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);
}

/// <summary>Random numbers as game scripts ask for them.</summary>
public static class RandomNumbers
{
    public static int Range(int minInclusive, int maxExclusive) => World.Current.Random.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => World.Current.Random.Range(minInclusive, maxInclusive);
}
