namespace Tarnwick.Engine;

/// <summary>The running tweens of one world, advanced once per frame by game time.</summary>
public sealed class TweenEngine
{
    private readonly World world;

    internal TweenEngine(World world) => this.world = world;

    internal void Update(float deltaTime)
    {
        _ = world;
        _ = deltaTime;
    }
}
