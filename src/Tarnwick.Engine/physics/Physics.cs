/*
 * Forwards gravity and ray casts to the current world's physics, looked up anew on each call, so
 * no state is held here.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>The current world's physics, for game code (see <see cref="PhysicsWorld"/>).</summary>
public static class Physics
{
    private static PhysicsWorld Current => World.Current.Physics;

    /// <summary>
    /// Setting this wakes the world's sleeping bodies, so they respond too.
    /// </summary>
    public static Vector3 Gravity
    {
        get => Current.Gravity;
        set => Current.Gravity = value;
    }

    /// <summary>
    /// The direction need not be unit length; a near-zero one returns false.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = true) =>
        Current.Raycast(ray, out hit, maxDistance, includeTriggers);

    /// <summary>
    /// Clears results first, even when it returns 0.
    /// </summary>
    public static int RaycastAll(Ray ray, float maxDistance, List<RaycastHit> results, bool includeTriggers = true) =>
        Current.RaycastAll(ray, maxDistance, results, includeTriggers);
}
