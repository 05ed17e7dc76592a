namespace Tarnwick.Benchmarks.Engine;

/// <summary>How the garbage pieces of the physics benchmark are made.</summary>
public enum PhysicsBenchPieces
{
    /// <summary>As the game's templates: a solid sphere and a body that fell and now sleeps on the ground.</summary>
    RestingBodies,

    /// <summary>Trigger spheres without bodies: static colliders filed once in the grid.</summary>
    StaticTriggers,
}
