namespace QZR.Engine;

/// <summary>A seeded source of uniform random numbers.</summary>
public sealed class RandomSource(int seed)
{
    private readonly Random _random = new(seed);

    /// <summary>A number in [0, 1).</summary>
    public float Value => _random.NextSingle();

    /// <summary>A whole number in [min, max); min when that range is empty.</summary>
    public int Range(int min, int max) => max > min ? _random.Next(min, max) : min;

    public float Range(float min, float max) => min + (max - min) * Value;
}
