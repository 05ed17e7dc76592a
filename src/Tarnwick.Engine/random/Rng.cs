/*
 * Forwards each draw to the current world's source, so game code shares one seeded sequence with
 * it.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>The running world's random source, for game code.</summary>
public static class Rng
{
    /// <summary>
    /// Looked up again on every draw, so a change of current world takes effect at once.
    /// </summary>
    private static RandomSource Source => World.Current.Random;

    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => Source.Range(min, max);
    public static float Value => Source.Value;
    public static Vector2 InsideUnitCircle() => Source.InsideUnitCircle();
    public static Vector3 InsideUnitSphere() => Source.InsideUnitSphere();
}
