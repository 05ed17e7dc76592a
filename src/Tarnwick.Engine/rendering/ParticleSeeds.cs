using System.Runtime.CompilerServices;

namespace Tarnwick.Engine;

/// <summary>
/// Hands each particle system of a world a seed of its own, in creation order. Effects draw from their own
/// random sources so that a sparkle never shifts the game's seeded sequence of draws.
/// </summary>
internal static class ParticleSeeds
{
    private static readonly ConditionalWeakTable<World, StrongBox<int>> Counters = new();

    public static int Next(World world)
    {
        var counter = Counters.GetValue(world, static _ => new StrongBox<int>());
        return unchecked(++counter.Value * 7919 + 17);
    }
}
