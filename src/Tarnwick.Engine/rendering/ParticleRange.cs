namespace Tarnwick.Engine;

/// <summary>A start value drawn anew for each particle, uniform in [<see cref="Min"/>, <see cref="Max"/>].</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    internal float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
