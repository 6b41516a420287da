#pragma warning disable RS0030 // This is the seeded source that the ban points to.

namespace Zeth.Engine.Maths;

/// <summary>A seeded source of pseudo-random numbers. Not for secrets.</summary>
public sealed class Chance(int seed)
{
    readonly Random random = new(seed);

    /// <summary>The source for everything that has none of its own, seeded by the host.</summary>
    public static Chance Common { get; internal set; } = new(0);

    /// <summary>The source for what is only seen or heard, so that showing more or less of it changes no outcome.</summary>
    public static Chance Cosmetic { get; internal set; } = new(0);

    /// <summary>A number in [0, 1).</summary>
    public float Next() => random.NextSingle();

    /// <summary>A number from <paramref name="min"/> up to but without <paramref name="max"/>; min for an empty range.</summary>
    public int Range(int min, int max) => max > min ? random.Next(min, max) : min;

    public float Range(float min, float max) => min + (max - min) * Next();

    public void Shuffle<T>(Span<T> items) => random.Shuffle(items);
}
