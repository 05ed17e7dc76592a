using System.Diagnostics;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;

namespace Tarnwick.Benchmarks.Game;

/// <summary>
/// The real play scene of island 1, headless, with every garbage area filled and the avatar steered by the keyboard
/// axis round the island, vacuuming as it goes. Prints engine time per frame and managed bytes per frame, for all
/// frames and split into frames with and without a pickup or an autosave, and while standing still (those allocate by nature: a pickup starts
/// tweens and writes the head counter, an autosave writes the file). The mine, the well and the workshop are open
/// from an earlier run and the worker works all along: its store is emptied every few seconds, as a player collecting
/// it would. Frames in which a producer's stock changed write its label, and frames in which the worker's field
/// fills afresh make its pieces, so they count as busy too.
/// </summary>
public static class Island1FrameReport
{
    private const float Frame = HeadlessPlayScene.Frame;

    public static void Run()
    {
        string folder = Directory.CreateTempSubdirectory("tarnwick-bench-").FullName;
        try
        {
            Measure(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(string folder)
    {
        var world = HeadlessPlayScene.Open(folder, warmFrames: 30, OpenProducers);
        var producers = new List<BuildingClass>();
        foreach (var root in world.Scenes.Active.RootObjects) root.GetComponentsInChildren(producers);
        producers.RemoveAll(b => b is not (Building_Mine or Building_Water or Building_Labor));
        var labor = (Building_Labor)producers.Find(b => b is Building_Labor)!;
        int workerPieces = 0;

        // Every area of the stage full at once, however far the avatar is: the heaviest the start of island 1 can be.
        var areas = new List<GarbageCreator>();
        foreach (var root in world.Scenes.Active.RootObjects) root.GetComponentsInChildren(areas);
        int pieces = 0;
        foreach (var area in areas)
        {
            area.spawnWithDistance = false;
            if (area.garbageList.Count == 0) area.Create();
            pieces += area.garbageList.Count;
        }
        world.Run(120, Frame);

        var times = new List<double>();
        var quietTimes = new List<double>();
        long quietBytes = 0, busyBytes = 0;
        int quietFrames = 0, busyFrames = 0;
        int garbageBefore = GameMaster.garbage;
        const int frames = 3000;
        for (int i = 0; i < frames; i++)
        {
            // Walk a slow figure of eight over the island.
            float t = i * Frame * 0.35f;
            world.Input.SetSteering(new Vector2(MathF.Cos(t), MathF.Sin(2f * t)));
            // The player empties the worker's store now and then, so the worker keeps going out.
            if (i % 300 == 299) labor.garbageToClaim = 0;
            int garbage = GameMaster.garbage, coin = GameMaster.coin, saves = SaveCount(folder), stock = Stock(producers), stored = labor.garbageToClaim;
            int fieldPieces = labor.gc.garbageList.Count;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            world.Tick(Frame);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            times.Add(ms);
            if (labor.garbageToClaim > stored) workerPieces += labor.garbageToClaim - stored;
            bool busy = GameMaster.garbage != garbage || GameMaster.coin != coin || SaveCount(folder) != saves || Stock(producers) != stock
                || labor.gc.garbageList.Count > fieldPieces;
            if (busy)
            {
                busyFrames++;
                busyBytes += bytes;
            }
            else
            {
                quietFrames++;
                quietBytes += bytes;
                quietTimes.Add(ms);
            }
        }

        // Standing still among the pieces, once every pickup's tweens and delayed removals are over.
        world.Input.SetSteering(Vector2.Zero);
        world.Run(300, Frame);
        long standingBefore = GC.GetAllocatedBytesForCurrentThread();
        var standingTimes = new List<double>();
        for (int i = 0; i < 600; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            world.Tick(Frame);
            standingTimes.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        long standingBytes = GC.GetAllocatedBytesForCurrentThread() - standingBefore;

        Console.WriteLine($"island 1: {areas.Count} garbage areas, {pieces} pieces at the start, {world.Physics.ColliderCount} colliders");
        Console.WriteLine($"vacuumed {GameMaster.garbage - garbageBefore} garbage over {frames} frames of 1/60 s at time scale {world.Clock.TimeScale}");
        Console.WriteLine($"producers open: {producers.Count}; the worker took {workerPieces} pieces; the mine holds {producers.Find(b => b is Building_Mine)!.coinToClaim} coins");
        Console.WriteLine($"engine time per frame, all frames:    median {Percentile(times, 0.5):0.000} ms, p99 {Percentile(times, 0.99):0.000} ms");
        Console.WriteLine($"engine time per frame, quiet frames:  median {Percentile(quietTimes, 0.5):0.000} ms, p99 {Percentile(quietTimes, 0.99):0.000} ms");
        Console.WriteLine($"managed bytes per quiet frame ({quietFrames} frames): {quietBytes / (double)Math.Max(1, quietFrames):0.0}");
        Console.WriteLine($"standing still, 600 frames: median {Percentile(standingTimes, 0.5):0.000} ms, {standingBytes / 600.0:0.0} managed bytes per frame (autosaves included)");
        Console.WriteLine($"managed bytes per frame with a pickup or save ({busyFrames} frames): {busyBytes / (double)Math.Max(1, busyFrames):0.0}");
    }

    /// <summary>The recycler, the mine, the well and the workshop open, and the stages up to the workshop's shown.</summary>
    private static void OpenProducers()
    {
        GameMaster.worldLevel = 2;
        foreach (var name in new[] { "Recycler_1", "Mine_1", "Well_1", "Workshop_1" }) GameMaster.buildings[name] = 0;
    }

    private static int Stock(List<BuildingClass> producers)
    {
        int sum = 0;
        for (int i = 0; i < producers.Count; i++) sum += producers[i].coinToClaim + producers[i].garbageToClaim;
        return sum;
    }

    /// <summary>A cheap change counter for the save file: its last write time in ticks.</summary>
    private static int SaveCount(string folder)
    {
        var info = new FileInfo(Path.Combine(folder, "Tarnwick.dat"));
        return info.Exists ? info.LastWriteTimeUtc.GetHashCode() : 0;
    }

    private static double Percentile(List<double> values, double q)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }
}
