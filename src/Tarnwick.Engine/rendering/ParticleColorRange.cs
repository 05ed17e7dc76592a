namespace Tarnwick.Engine;

/// <summary>A start colour drawn anew for each particle somewhere between <see cref="A"/> and <see cref="B"/>.</summary>
public readonly record struct ParticleColorRange(Color A, Color B)
{
    public static implicit operator ParticleColorRange(Color constant) => new(constant, constant);

    internal Color Pick(RandomSource random) => A == B ? A : Color.LerpUnclamped(A, B, random.Value);
}
