using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Desktop.Scenes;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Bench;

/// <summary>
/// `--bench`: draws the benchmark island frame after frame with no frame cap and prints frame-time figures.
/// It runs inside the desktop executable because raylib must own the main thread and the window.
/// </summary>
internal static class RenderBenchmark
{
    public const int WarmUpFrames = 60;
    public const int DefaultFrames = 600;

    public static int Run(HostOptions options, TextWriter output)
    {
        var size = options.Window ?? (720, 1280);
        int frames = options.Frames ?? DefaultFrames;
        using var window = GameWindow.Open(size, vsync: false);
        Raylib.SetTargetFPS(0);
        var world = new World(new WorldOptions { Seed = 1 });
        BenchIslandScene.Build(world);
        using var frame = new FrameRenderer(developmentOverlay: false);

        double emptyFrame = EmptyFrameMedian(120);
        var total = new List<double>(frames);
        var uis = new List<double>(frames);
        var submit = new List<double>(frames);
        var ticks = new List<double>(frames);
        var collects = new List<double>(frames);
        var draws = new List<double>(frames);
        long visible = 0, triangles = 0, batches = 0, shadows = 0;
        long gcBefore = 0;
        for (int i = 0; i < WarmUpFrames + frames; i++)
        {
            if (i == WarmUpFrames) gcBefore = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            world.Screen.Width = window.Width;
            world.Screen.Height = window.Height;
            world.Tick(DesktopHost.ScriptedFrameSeconds);
            long tTick = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            frame.Draw(world, window.Width, window.Height);
            long t1 = Stopwatch.GetTimestamp();
            bool last = i == WarmUpFrames + frames - 1;
            if (last && options.Screenshot != null) Screenshot.Write(options.Screenshot);
            Raylib.EndDrawing();
            long t2 = Stopwatch.GetTimestamp();
            if (i < WarmUpFrames) continue;
            total.Add(Stopwatch.GetElapsedTime(t0, t2).TotalMilliseconds);
            submit.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
            ticks.Add(Stopwatch.GetElapsedTime(t0, tTick).TotalMilliseconds);
            var s = frame.Stats;
            collects.Add(s.CollectMs);
            draws.Add(s.DrawMs);
            uis.Add(frame.UiMs);
            visible += s.Visible;
            triangles += s.Triangles;
            batches += s.Batches;
            shadows += s.Shadows;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - gcBefore;

        var all = FrameStatistics.Of(total);
        var cpu = FrameStatistics.Of(submit);
        var stats = frame.Stats;
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(inv, "rendering benchmark: {0}x{1}, {2} frames after {3} warm-up, renderer {4}",
            window.Width, window.Height, all.Frames, WarmUpFrames, Rlgl.GetVersion()));
        output.WriteLine(string.Format(inv, "scene: {0} mesh renderers ({1} pieces of {2} kinds, {3} buildings, trees, ground, water)",
            stats.Renderers, BenchIslandScene.PieceCount, BenchIslandScene.PieceKinds, BenchIslandScene.BuildingCount));
        output.WriteLine(string.Format(inv, "ui: {0} graphics drawn per frame ({1} elements, {2} of them text labels)",
            frame.Ui.GraphicsDrawn, BenchHud.ElementCount, BenchHud.LabelCount));
        output.WriteLine(string.Format(inv, "per frame on average: {0:0} visible objects, {1:0} blob shadows, {2:0} batches, {3:0} triangles",
            visible / (double)frames, shadows / (double)frames, batches / (double)frames, triangles / (double)frames));
        output.WriteLine(string.Format(inv, "frame ms   median {0:0.00}  mean {1:0.00}  p95 {2:0.00}  p99 {3:0.00}  max {4:0.00}",
            all.Median, all.Mean, all.P95, all.P99, all.Max));
        output.WriteLine(string.Format(inv, "submit ms  median {0:0.00}  mean {1:0.00}  p95 {2:0.00}  p99 {3:0.00}  (tick + draw calls, before present)",
            cpu.Median, cpu.Mean, cpu.P95, cpu.P99));
        output.WriteLine(string.Format(inv, "median ms  engine tick {0:0.00}  scene walk {1:0.00}  3D draw calls {2:0.00}  UI draw calls {3:0.00}",
            FrameStatistics.Of(ticks).Median, FrameStatistics.Of(collects).Median, FrameStatistics.Of(draws).Median, FrameStatistics.Of(uis).Median));
        output.WriteLine(string.Format(inv, "an empty frame (clear and present only) just before: median {0:0.00} ms", emptyFrame));
        output.WriteLine(string.Format(inv, "managed allocation while measuring: {0} bytes ({1:0.0} per frame)", allocated, allocated / (double)frames));
        output.WriteLine(string.Format(inv, "machine load average while measuring: {0}", LoadAverage()));
        output.WriteLine(string.Format(inv, "goal: median < 8 ms, p99 < 12 ms -> {0}", all.Median < 8 && all.P99 < 12 ? "met" : "not met"));
        return 0;
    }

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
