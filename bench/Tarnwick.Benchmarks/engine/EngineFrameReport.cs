using System.Diagnostics;
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Benchmarks.Engine;

/// <summary>
/// Whole engine frames on a scene the size of a full island: 3,000 garbage-like pieces resting in 10 areas,
/// 25 trigger zones, an avatar with a nozzle trigger walking a circle through the areas, and 2,000 running tweens.
/// Prints the cost of one physics step, of the tween update and of whole frames, and the managed bytes per frame.
/// </summary>
public static class EngineFrameReport
{
    private const int Areas = 10;
    private const int PiecesPerArea = 300;
    private const int Zones = 25;
    private const int Tweens = 2000;

    /// <summary>Walks the avatar's body round a circle through the areas, one physics step at a time.</summary>
    private sealed class CircleWalker : Behaviour
    {
        public Rigidbody? body;
        public float radius = 30f;
        private float angle;

        protected internal override void FixedUpdate()
        {
            angle += Time.DeltaTime * 0.25f;
            body!.MovePosition(new Vector3(MathF.Cos(angle) * radius, 0.5f, MathF.Sin(angle) * radius));
        }
    }

    /// <summary>Counts what the nozzle touches, as the vacuum would (without taking anything).</summary>
    private sealed class Nozzle : Behaviour
    {
        public int touches;

        protected internal override void OnTriggerEnter(Collider other) => touches++;
    }

    public static void Run()
    {
        var world = Build();
        // Let the pieces fall and go to sleep, and walk one whole round so every grid cell on the way exists.
        world.Run(1300, 1f / 60f);

        const int frames = 600;
        var stepTimes = new double[frames];
        var tweenTimes = new double[frames];
        var frameTimes = new double[frames];
        long allocated = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            world.Tick(1f / 60f);
            long t1 = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            frameTimes[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;

            // The same two systems timed on their own, outside the frame.
            long s0 = Stopwatch.GetTimestamp();
            world.Physics.Step(GameClock.FixedStep);
            long s1 = Stopwatch.GetTimestamp();
            world.Tweens.Update(0f);
            long s2 = Stopwatch.GetTimestamp();
            stepTimes[i] = Stopwatch.GetElapsedTime(s0, s1).TotalMilliseconds;
            tweenTimes[i] = Stopwatch.GetElapsedTime(s1, s2).TotalMilliseconds;
        }

        Console.WriteLine($"scene: {world.Physics.ColliderCount} colliders, {world.Physics.BodyCount} bodies, {Tweens} tweens, {Zones} zones");
        Console.WriteLine($"physics step (trigger pairs included): median {Median(stepTimes):0.000} ms, p99 {Percentile(stepTimes, 0.99):0.000} ms");
        Console.WriteLine($"tween update ({Tweens} running):      median {Median(tweenTimes):0.000} ms, p99 {Percentile(tweenTimes, 0.99):0.000} ms");
        Console.WriteLine($"whole frame at 1/60 s, scale 1.2:     median {Median(frameTimes):0.000} ms, p99 {Percentile(frameTimes, 0.99):0.000} ms");
        Console.WriteLine($"managed bytes allocated per frame:    {allocated / (double)frames:0.0}");
    }

    private static World Build()
    {
        var world = new World(new WorldOptions { Seed = 5 });
        world.Clock.TimeScale = 1.2f;
        var scene = world.Scenes.Active;
        var random = world.Random;

        for (int a = 0; a < Areas; a++)
        {
            float angle = a * MathF.Tau / Areas;
            var area = scene.Add(new GameObject($"area{a}"));
            area.Transform.Position = new Vector3(MathF.Cos(angle) * 30f, 0, MathF.Sin(angle) * 30f);
            for (int p = 0; p < PiecesPerArea; p++)
            {
                var piece = new GameObject("piece") { Tag = "garbage" };
                piece.AddComponent<SphereCollider>().Radius = 0.3f;
                piece.AddComponent<Rigidbody>();
                piece.Transform.SetParent(area.Transform, false);
                piece.Transform.LocalPosition = new Vector3(random.Range(-6f, 6f), random.Range(0f, 3f), random.Range(-6f, 6f));
            }
        }

        for (int z = 0; z < Zones; z++)
        {
            float angle = z * MathF.Tau / Zones;
            var zone = scene.Add(new GameObject($"zone{z}"));
            zone.Transform.Position = new Vector3(MathF.Cos(angle) * 45f, 0, MathF.Sin(angle) * 45f);
            var box = zone.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(3, 2, 3);
        }

        var avatar = scene.Add(new GameObject("avatar") { Tag = "character" });
        var body = avatar.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        avatar.AddComponent<CapsuleCollider>();
        var nozzle = new GameObject("nozzle");
        nozzle.Transform.SetParent(avatar.Transform, false);
        nozzle.Transform.LocalPosition = new Vector3(0, 0, 1.2f);
        var suction = nozzle.AddComponent<SphereCollider>();
        suction.IsTrigger = true;
        suction.Radius = 1.5f;
        nozzle.AddComponent<Nozzle>();
        avatar.AddComponent<CircleWalker>().body = body;

        // Long tweens on decorations, so all of them run through the whole measurement.
        for (int i = 0; i < Tweens; i++)
        {
            var deco = scene.Add(new GameObject("deco"));
            var t = deco.Transform;
            switch (i % 4)
            {
                case 0: t.TweenLocalScale(new Vector3(2, 2, 2), 10_000f).SetEase(Ease.SineInOut); break;
                case 1: t.TweenPosition(new Vector3(5, 0, 5), 10_000f).SetEase(Ease.BackOut); break;
                case 2: t.TweenLocalEulerAngles(new Vector3(0, 360, 0), 10_000f); break;
                default: t.TweenLocalPosition(new Vector3(0, 3, 0), 10_000f).SetEase(Ease.BounceOut); break;
            }
        }
        return world;
    }

    private static double Median(double[] values) => Percentile(values, 0.5);

    private static double Percentile(double[] values, double q)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }
}
