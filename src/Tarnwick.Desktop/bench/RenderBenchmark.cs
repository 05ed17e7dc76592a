using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine;
using Tarnwick.Game.Catalog.TestScenes;

namespace Tarnwick.Desktop.Bench;

/// <summary>
/// `--bench`: draws the benchmark island frame after frame with no frame cap and prints frame-time figures, once
/// with the HUD still and once with a HUD counter changing every frame; the follow camera tours the island all the
/// while, so the second run sees the next stretch of the tour. Beside wall time it prints the processor time of all the process's threads per frame: the
/// software renderer shades on worker threads, so that is the work a machine with fewer cores has to find room for.
/// It runs inside the desktop executable because raylib must own the main thread and the window.
/// </summary>
internal static class RenderBenchmark
{
    public const int WarmUpFrames = 60;
    public const int DefaultFrames = 600;

    private sealed class Measurement(int frames)
    {
        // Sized up front, so the harness allocates nothing while it measures.
        public readonly List<double> Total = new(frames), Submit = new(frames), Tick = new(frames), Walk = new(frames), Draw = new(frames), Ui = new(frames);
        public long Visible, Triangles, Batches, Shadows, Allocated, UiRedraws;
        public double ProcessorMs;
    }

    public static int Run(HostOptions options, TextWriter output)
    {
        var size = options.Window ?? (720, 1280);
        int frames = options.Frames ?? DefaultFrames;
        using var window = GameWindow.Open(size, vsync: false);
        Raylib.SetTargetFPS(0);
        var world = new World(new WorldOptions { Seed = 1 });
        BenchIslandScene.Build(world);
        using var frame = new FrameRenderer(developmentOverlay: false);
        var counter = world.Scenes.Active.Find(BenchHud.TickingLabelName)!.GetComponent<TextLabel>()!;
        var inv = CultureInfo.InvariantCulture;
        var counterTexts = new string[1000];
        for (int i = 0; i < counterTexts.Length; i++) counterTexts[i] = (1000 + i).ToString(inv);

        double emptyFrame = EmptyFrameMedian(120);
        var still = Measure(world, window, frame, frames, null, null);
        var ticking = Measure(world, window, frame, frames, i => counter.Text = counterTexts[i % counterTexts.Length], options.Screenshot);

        var stats = frame.Stats;
        output.WriteLine(string.Format(inv, "rendering benchmark: {0}x{1}, {2} frames per run after {3} warm-up, renderer {4}",
            window.Width, window.Height, frames, WarmUpFrames, Rlgl.GetVersion()));
        output.WriteLine(string.Format(inv, "scene: {0} mesh renderers ({1} pieces of {2} kinds, {3} buildings, trees, ground, water)",
            stats.Renderers, BenchIslandScene.PieceCount, BenchIslandScene.PieceKinds, BenchIslandScene.BuildingCount));
        output.WriteLine(string.Format(inv, "ui: {0} graphics per frame ({1} elements, {2} of them text labels)",
            frame.Ui.GraphicsDrawn, BenchHud.ElementCount, BenchHud.LabelCount));
        output.WriteLine(string.Format(inv, "per frame on average: {0:0} visible objects, {1:0} blob shadows, {2:0} batches, {3:0} triangles",
            still.Visible / (double)frames, still.Shadows / (double)frames, still.Batches / (double)frames, still.Triangles / (double)frames));
        output.WriteLine(string.Format(inv, "an empty frame (clear and present only) just before: median {0:0.00} ms", emptyFrame));
        Print(output, "HUD still (cached)", still, frames);
        Print(output, "HUD changing every frame", ticking, frames);
        output.WriteLine(string.Format(inv, "machine load average after measuring: {0}", LoadAverage()));
        var s1 = FrameStatistics.Of(still.Total);
        output.WriteLine(string.Format(inv, "goal: median < 8 ms, p99 < 12 ms -> {0} (HUD still)", s1.Median < 8 && s1.P99 < 12 ? "met" : "not met"));
        return 0;
    }

    private static Measurement Measure(World world, GameWindow window, FrameRenderer frame, int frames, Action<int>? perFrame, string? screenshot)
    {
        var run = new Measurement(frames);
        long gcBefore = 0;
        var process = Process.GetCurrentProcess();
        TimeSpan processorBefore = default;
        for (int i = 0; i < WarmUpFrames + frames; i++)
        {
            if (i == WarmUpFrames)
            {
                gcBefore = GC.GetAllocatedBytesForCurrentThread();
                process.Refresh();
                processorBefore = process.TotalProcessorTime;
            }
            long t0 = Stopwatch.GetTimestamp();
            world.Screen.Width = window.Width;
            world.Screen.Height = window.Height;
            perFrame?.Invoke(i);
            world.Tick(DesktopHost.ScriptedFrameSeconds);
            long tTick = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            frame.Draw(world, window.Width, window.Height);
            long t1 = Stopwatch.GetTimestamp();
            if (i == WarmUpFrames + frames - 1 && screenshot != null) Screenshot.Write(screenshot);
            Raylib.EndDrawing();
            long t2 = Stopwatch.GetTimestamp();
            if (i < WarmUpFrames) continue;
            run.Total.Add(Stopwatch.GetElapsedTime(t0, t2).TotalMilliseconds);
            run.Submit.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
            run.Tick.Add(Stopwatch.GetElapsedTime(t0, tTick).TotalMilliseconds);
            var s = frame.Stats;
            run.Walk.Add(s.CollectMs);
            run.Draw.Add(s.DrawMs);
            run.Ui.Add(frame.UiMs);
            if (frame.Ui.Redrawn) run.UiRedraws++;
            run.Visible += s.Visible;
            run.Triangles += s.Triangles;
            run.Batches += s.Batches;
            run.Shadows += s.Shadows;
        }
        run.Allocated = GC.GetAllocatedBytesForCurrentThread() - gcBefore;
        process.Refresh();
        run.ProcessorMs = (process.TotalProcessorTime - processorBefore).TotalMilliseconds / frames;
        return run;
    }

    private static void Print(TextWriter output, string title, Measurement run, int frames)
    {
        var inv = CultureInfo.InvariantCulture;
        var all = FrameStatistics.Of(run.Total);
        var cpu = FrameStatistics.Of(run.Submit);
        output.WriteLine(title + ":");
        output.WriteLine(string.Format(inv, "  frame ms   median {0:0.00}  mean {1:0.00}  p95 {2:0.00}  p99 {3:0.00}  max {4:0.00}",
            all.Median, all.Mean, all.P95, all.P99, all.Max));
        output.WriteLine(string.Format(inv, "  submit ms  median {0:0.00}  p99 {1:0.00}  (tick + draw calls, before present)", cpu.Median, cpu.P99));
        output.WriteLine(string.Format(inv, "  processor ms per frame, all threads: {0:0.0} (rendering threads: {1})", run.ProcessorMs, RasterThreads()));
        output.WriteLine(string.Format(inv, "  median ms  engine tick {0:0.00}  scene walk {1:0.00}  3D draw calls {2:0.00}  UI {3:0.00}",
            FrameStatistics.Of(run.Tick).Median, FrameStatistics.Of(run.Walk).Median, FrameStatistics.Of(run.Draw).Median, FrameStatistics.Of(run.Ui).Median));
        output.WriteLine(string.Format(inv, "  UI drawn afresh in {0} of {1} frames", run.UiRedraws, frames));
        output.WriteLine(string.Format(inv, "  managed allocation: {0} bytes ({1:0.0} per frame)", run.Allocated, run.Allocated / (double)frames));
    }

    /// <summary>How many threads the software renderer shades on: its own setting, or one per core.</summary>
    private static string RasterThreads() =>
        Environment.GetEnvironmentVariable("LP_NUM_THREADS") is { Length: > 0 } set ? set : Environment.ProcessorCount + " (one per core)";

    /// <summary>What clearing and presenting alone cost right now, to read the figures against.</summary>
    private static double EmptyFrameMedian(int frames)
    {
        var times = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.EndDrawing();
            if (i >= 20) times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        return FrameStatistics.Of(times).Median;
    }

    /// <summary>Other work on the machine slows the software renderer; the figures mean more with this beside them.</summary>
    private static string LoadAverage()
    {
        try
        {
            return File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
        }
        catch (IOException)
        {
            return "unknown";
        }
    }
}
