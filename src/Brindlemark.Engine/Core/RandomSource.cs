namespace Brindlemark.Engine;

/// <summary>A seeded sequence of random numbers.</summary>
public sealed class RandomSource(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>A number in [0, 1).</summary>
    public float Value => random.NextSingle();

    /// <summary>A whole number in [min, max), or min when that range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A number between the two bounds.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
