using BenchmarkDotNet.Attributes;
using Tarnwick.Engine;

namespace Tarnwick.Benchmarks.Engine;

/// <summary>One physics step of the benchmark island (3,000 pieces, 25 zones, a walking avatar), and one whole frame of it.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private PhysicsBenchScene scene = null!;

    [Params(PhysicsBenchPieces.RestingBodies, PhysicsBenchPieces.StaticTriggers)]
    public PhysicsBenchPieces Pieces;

    [GlobalSetup]
    public void Setup()
    {
        scene = new PhysicsBenchScene(Pieces);
        scene.WarmUp();
    }

    [Benchmark]
    public void PhysicsStep()
    {
        scene.Walker.Manual = true;
        scene.Step();
    }

    [Benchmark]
    public void OneStepFrame()
    {
        scene.Walker.Manual = false;
        scene.World.Tick(GameClock.FixedStep);
    }
}
