namespace Tarnwick.Engine;

/// <summary>Colliders, trigger zones and bodies of one world, advanced once per physics step.</summary>
public sealed class PhysicsWorld
{
    private readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    internal void Step(float stepSeconds)
    {
        _ = world;
        _ = stepSeconds;
    }
}
