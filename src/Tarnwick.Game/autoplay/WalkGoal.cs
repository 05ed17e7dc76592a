using System.Numerics;

namespace Tarnwick.Game.Autoplay;

/// <summary>Where the player heads and why: <paramref name="What"/> names it for the watcher and the fault notes.</summary>
/// <param name="Within">how close counts as there (inside a ring, at a piece)</param>
/// <param name="Key">names the goal across looks, for giving up on it and coming back later</param>
public sealed record WalkGoal(string What, Vector3 Spot, float Within, string Key, RingKind? Ring = null, string Building = "");
