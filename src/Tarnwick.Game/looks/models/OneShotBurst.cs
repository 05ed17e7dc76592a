using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// A particle system that throws all its particles at once and stops: sparks, dust, confetti. Sizes and speeds
/// vary per particle between a share of the given value and the value; particles shrink and fade as they die.
/// </summary>
public static class OneShotBurst
{
    public static ParticleSystem Add(GameObject go, Material material, int count, float lifetime, float speed, float size)
    {
        var system = go.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.Duration = 0.1f;
        system.BurstCount = count;
        system.MaxParticles = count;
        system.EmissionRate = 0f;
        system.StartLifetime = new ParticleRange(lifetime * 0.6f, lifetime);
        system.StartSpeed = new ParticleRange(speed * 0.5f, speed);
        system.StartSize = new ParticleRange(size * 0.7f, size);
        system.SizeAtEnd = 0.2f;
        system.FadeOut = true;
        system.Material = material;
        return system;
    }
}
