using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// The world's one seeded source of random numbers. Integer ranges exclude the upper end; float ranges
/// include both ends.
/// </summary>
public sealed class RandomSource
{
    private Random random;

    public RandomSource(int seed) => random = new Random(seed);

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>An integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> - 1; min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>Uniform in [min, max], both ends possible.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform in [0, 1], both ends possible.</summary>
    public float Value
    {
        get
        {
            // Next(0, MaxValue) tops out at MaxValue - 1, so dividing by that lets 1 itself come up.
            float v = random.Next(0, int.MaxValue) / (float)(int.MaxValue - 1);
            return v > 1f ? 1f : v;
        }
    }

    public Vector2 InsideUnitCircle()
    {
        float angle = Range(0f, MathF.Tau);
        float radius = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
