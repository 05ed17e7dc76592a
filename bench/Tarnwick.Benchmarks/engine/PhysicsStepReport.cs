using System.Diagnostics;
using Tarnwick.Engine;

namespace Tarnwick.Benchmarks.Engine;

/// <summary>
/// Times single physics steps of <see cref="PhysicsBenchScene"/> (trigger pairs and callbacks included) and counts the
/// bytes they allocate, for both kinds of garbage pieces. Goals: under 0.2 ms a step, 0 bytes.
/// </summary>
public static class PhysicsStepReport
{
    private const int MeasuredSteps = 20_000;

    public static void Run()
    {
        foreach (var pieces in Enum.GetValues<PhysicsBenchPieces>()) Report(pieces);
    }

    private static void Report(PhysicsBenchPieces pieces)
    {
        var scene = new PhysicsBenchScene(pieces);
        scene.WarmUp();
        scene.Walker.Manual = true;
        var physics = scene.World.Physics;

        // Allocation over many steady steps, with nothing else on this thread.
        int enteredBefore = scene.Nozzle.Entered;
        int staysBefore = scene.ZoneStays;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredSteps; i++) scene.Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        int entered = scene.Nozzle.Entered - enteredBefore;
        int stays = scene.ZoneStays - staysBefore;

        // Time of the physics world's step alone (the avatar's move is made before the clock starts).
        var ticks = new long[MeasuredSteps];
        for (int i = 0; i < MeasuredSteps; i++)
        {
            scene.Walker.Advance();
            long start = Stopwatch.GetTimestamp();
            physics.Step(GameClock.FixedStep);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        Array.Sort(ticks);
        double total = 0;
        foreach (long t in ticks) total += t;
        double Ms(double t) => t * 1000.0 / Stopwatch.Frequency;

        // A whole frame of one step: the avatar's physics-step callback, the step, and the rest of the (empty) frame.
        scene.Walker.Manual = false;
        long frameStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < MeasuredSteps; i++) scene.World.Tick(GameClock.FixedStep);
        double frameMean = Ms(Stopwatch.GetTimestamp() - frameStart) / MeasuredSteps;

        Console.WriteLine($"pieces: {pieces}; colliders {physics.ColliderCount}, bodies {physics.BodyCount}, trigger pairs now {physics.TriggerPairCount}");
        Console.WriteLine($"  over {MeasuredSteps} steps: {entered} pieces entered the nozzle, {stays} zone stays by the avatar");
        Console.WriteLine($"  physics step: mean {Ms(total / MeasuredSteps):0.0000} ms, median {Ms(ticks[MeasuredSteps / 2]):0.0000} ms, " +
                          $"p99 {Ms(ticks[MeasuredSteps * 99 / 100]):0.0000} ms, max {Ms(ticks[^1]):0.0000} ms (goal < 0.2 ms)");
        Console.WriteLine($"  whole one-step frame: mean {frameMean:0.0000} ms");
        Console.WriteLine($"  allocated: {bytes} bytes over {MeasuredSteps} steps = {(double)bytes / MeasuredSteps:0.###} bytes per step (goal 0)");
    }
}
