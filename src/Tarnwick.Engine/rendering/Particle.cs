using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// One live particle. <see cref="Position"/> and <see cref="Velocity"/> are in its system's simulation space
/// (see <see cref="ParticleSystem.SimulationToWorld"/>); <see cref="Size"/> and <see cref="Color"/> are what to draw now.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Size;
    public Color StartColor;
    public Color Color;

    /// <summary>The frame it was emitted in; it starts ageing with the next frame's time.</summary>
    internal int BornFrame;

    /// <summary>0 when emitted, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
