using System.Diagnostics;
using System.Globalization;
using Tarnwick.Desktop.Bench;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// `--frame-report`: the frame times of a real run (the game or any scene), printed when it ends, so the cost of
/// the actual game can be read beside the synthetic benchmark's. Frames up to the island's first drawn frame (the
/// loading screen, and the frames that build the island) are left out, or the first 60 of a scene that has no
/// loading screen; the island's first frames are printed on their own. Beside the times: what each frame drew, the managed bytes the main thread allocated, every
/// frame over 33 ms with what happened in it, the empty frame of the same window and the start-up times.
/// </summary>
internal sealed class FrameTimeReport(int? expectedFrames = null)
{
    public const int SkippedFrames = 60;

    /// <summary>Two frames at 60 Hz: a frame longer than this is a hitch a player sees.</summary>
    public const double HitchMilliseconds = 33.0;

    /// <summary>Hitches printed one by one; the rest are counted.</summary>
    private const int ListedHitches = 40;

    /// <summary>The scene whose first frame ends start-up: the island.</summary>
    private readonly int islandScene = Game.Levels.SceneIndices.Play;

    // Sized up front: a list growing in the loop would show in the figures it reports.
    private readonly List<FrameSample> samples = new(Math.Max(64, (expectedFrames ?? 0) + 8));
    private readonly Process process = Process.GetCurrentProcess();
    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    private TimeSpan processorAtFirst;
    private int processorFrame;
    private long frameStart, tickStart, tickEnd, bytesAtStart, bytesAtTickStart, bytesAtTickEnd, bytesAtPlayerStart, playerBytes;
    private long asideStart, asideTicks, bytesAtAsideStart, asideBytes;
    private int collectionsAtStart;
    private int frame;
    private double tickMs;
    private int islandFrame;
    private double firstFrameMs = double.NaN, loopFirstFrameMs = double.NaN, islandShownMs = double.NaN;
    private FrameStatistics empty;

    /// <summary>The name of the part `--frame-part-cost` leaves out in turns, or null.</summary>
    public string? PartName { get; init; }

    /// <summary>The run's first drawn frame ended this long after the process started.</summary>
    public double FirstFrameMs => firstFrameMs;

    /// <summary>The first frame showing the island ended this long after the process started.</summary>
    public double IslandShownMs => islandShownMs;

    /// <summary>The window's first picture is on the screen, before the first frame of the loop.</summary>
    public void FirstPresented() => firstFrameMs = SinceProcessStart();

    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        collectionsAtStart = Collections();
        playerBytes = 0;
        asideTicks = 0;
        asideBytes = 0;
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Work the run does within a frame that is not the frame's own (a screenshot read back and written): left out of its time and bytes.</summary>
    public void BeginAside()
    {
        asideStart = Stopwatch.GetTimestamp();
        bytesAtAsideStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndAside()
    {
        asideBytes += GC.GetAllocatedBytesForCurrentThread() - bytesAtAsideStart;
        asideTicks += Stopwatch.GetTimestamp() - asideStart;
    }

    /// <summary>The autoplay player starts its turn: what it allocates is its own, not the game's.</summary>
    public void BeginPlayer() => bytesAtPlayerStart = GC.GetAllocatedBytesForCurrentThread();

    public void EndPlayer() => playerBytes += GC.GetAllocatedBytesForCurrentThread() - bytesAtPlayerStart;

    public void BeginTick()
    {
        bytesAtTickStart = GC.GetAllocatedBytesForCurrentThread();
        tickStart = Stopwatch.GetTimestamp();
    }

    public void EndTick()
    {
        tickEnd = Stopwatch.GetTimestamp();
        bytesAtTickEnd = GC.GetAllocatedBytesForCurrentThread();
        tickMs = Stopwatch.GetElapsedTime(tickStart, tickEnd).TotalMilliseconds;
    }

    /// <param name="triangles">3D triangles the frame sent</param>
    /// <param name="drawCalls">3D draw calls it issued</param>
    /// <param name="uploads">meshes and textures it sent to the GPU</param>
    /// <param name="scene">the build index of the scene it showed</param>
    /// <param name="partLeftOut">under `--frame-part-cost`, whether the frame left the part out (null: counts for neither side)</param>
    public void EndFrame(int triangles, int drawCalls, int uploads, int scene, bool? partLeftOut = null)
    {
        long end = Stopwatch.GetTimestamp();
        long bytesAtEnd = GC.GetAllocatedBytesForCurrentThread();
        frame++;
        bool islandWasShown = islandFrame > 0;
        Add(new FrameSample(frame, Stopwatch.GetElapsedTime(frameStart + asideTicks, end).TotalMilliseconds, tickMs, bytesAtTickEnd - bytesAtTickStart,
            bytesAtEnd - bytesAtStart - (bytesAtTickEnd - bytesAtTickStart) - playerBytes - asideBytes, triangles, drawCalls,
            Collections() - collectionsAtStart, uploads, scene, partLeftOut, playerBytes));
        if (frame == 1)
        {
            loopFirstFrameMs = SinceProcessStart();
            if (double.IsNaN(firstFrameMs)) firstFrameMs = loopFirstFrameMs;
        }
        if (!islandWasShown && islandFrame > 0) islandShownMs = SinceProcessStart();
        if (frame == FirstMeasured - 1)
        {
            process.Refresh();
            processorAtFirst = process.TotalProcessorTime;
            processorFrame = frame;
        }
    }

    /// <summary>Adds a frame as recorded; the host's own frames come through <see cref="EndFrame"/>.</summary>
    public void Add(in FrameSample sample)
    {
        samples.Add(sample);
        // The island shows when it is first drawn: its scene's first frames may still run its set-up under the loading screen.
        if (islandFrame == 0 && sample.Scene == islandScene && sample.Triangles > 0) islandFrame = sample.Frame;
    }

    /// <summary>The times of frames that only clear and present, measured in the same window after the run.</summary>
    public void SetEmptyFrames(IReadOnlyList<double> milliseconds) => empty = FrameStatistics.Of(milliseconds);

    /// <summary>The first frame counted: the one after the island first showed, else the one after the first 60.</summary>
    private int FirstMeasured => islandFrame > 0 ? islandFrame + 1 : SkippedFrames + 1;

    public void Print(TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        var measured = samples.FindAll(s => s.Frame >= FirstMeasured);
        string after = islandFrame > 0
            ? string.Format(inv, "after the island was first drawn in frame {0}", islandFrame)
            : string.Format(inv, "after the first {0}", SkippedFrames);
        if (measured.Count == 0)
        {
            output.WriteLine(string.Format(inv, "frame report: the run ended before frame {0}; nothing measured", FirstMeasured));
            PrintStartUp(output);
            return;
        }
        process.Refresh();
        var s = FrameStatistics.Of(measured.ConvertAll(m => m.Milliseconds));
        var tick = FrameStatistics.Of(measured.ConvertAll(m => m.TickMilliseconds));
        string processor = processorFrame > 0
            ? ((process.TotalProcessorTime - processorAtFirst).TotalMilliseconds / measured.Count).ToString("0.0", inv)
            : "-";
        output.WriteLine(string.Format(inv,
            "frame report: {0} frames {1}: frame ms median {2:0.00}  mean {3:0.00}  p95 {4:0.00}  p99 {5:0.00}  max {6:0.00}; processor ms per frame, all threads: {7}",
            measured.Count, after, s.Median, s.Mean, s.P95, s.P99, s.Max, processor));
        output.WriteLine(string.Format(inv, "engine tick ms: median {0:0.00}  p99 {1:0.00}  max {2:0.00}", tick.Median, tick.P99, tick.Max));
        if (empty.Frames > 0)
            output.WriteLine(string.Format(inv, "empty frame ms: median {0:0.00}  p99 {1:0.00} ({2} frames of clear and present); frame median / empty median {3:0.0}",
                empty.Median, empty.P99, empty.Frames, s.Median / empty.Median));
        output.WriteLine(string.Format(inv, "triangles per frame: mean {0:0}  max {1}; draw calls per frame: mean {2:0.0}  max {3}",
            measured.Average(m => m.Triangles), measured.Max(m => m.Triangles), measured.Average(m => m.DrawCalls), measured.Max(m => m.DrawCalls)));
        PrintBytes(output, measured);
        PrintPartCost(output, measured);
        PrintHitches(output, measured);
        if (islandFrame > 0) PrintIslandArrival(output);
        PrintStartUp(output);
    }

    private void PrintStartUp(TextWriter output)
    {
        if (double.IsNaN(firstFrameMs)) return;
        var inv = CultureInfo.InvariantCulture;
        string island = double.IsNaN(islandShownMs) ? "the island never showed" : string.Format(inv, "island shown {0:0} ms", islandShownMs);
        output.WriteLine(string.Format(inv, "start-up after process start: first frame drawn {0:0} ms, loading screen drawn {1:0} ms, {2}",
            firstFrameMs, loopFirstFrameMs, island));
    }

    private static void PrintBytes(TextWriter output, List<FrameSample> measured)
    {
        var inv = CultureInfo.InvariantCulture;
        long tick = 0, host = 0, max = 0, player = 0;
        int allocating = 0, hostAllocating = 0;
        foreach (var m in measured)
        {
            tick += m.TickBytes;
            host += m.HostBytes;
            player += m.PlayerBytes;
            max = Math.Max(max, m.Bytes);
            if (m.Bytes > 0) allocating++;
            if (m.HostBytes > 0) hostAllocating++;
        }
        output.WriteLine(string.Format(inv,
            "managed bytes per frame, main thread: mean {0:0.0} (engine tick {1:0.0}, drawing and input {2:0.0})  max {3}; frames allocating: {4}, in drawing and input: {5}",
            (tick + host) / (double)measured.Count, tick / (double)measured.Count, host / (double)measured.Count, max, allocating, hostAllocating));
        if (player > 0)
        {
            output.WriteLine(string.Format(inv, "managed bytes per frame of the autoplay player's own looking and planning, left out above: mean {0:0.0}",
                player / (double)measured.Count));
        }
    }

    private void PrintPartCost(TextWriter output, List<FrameSample> measured)
    {
        var with = measured.FindAll(m => m.PartLeftOut == false).ConvertAll(m => m.Milliseconds);
        var without = measured.FindAll(m => m.PartLeftOut == true).ConvertAll(m => m.Milliseconds);
        if (with.Count == 0 || without.Count == 0) return;
        double a = FrameStatistics.Of(with).Median, b = FrameStatistics.Of(without).Median;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "part cost, {0} left out every other {1} frames: frame ms median with it {2:0.00} ({3} frames), without it {4:0.00} ({5} frames): it costs {6:0.00} ms",
            PartName ?? "the part", Rendering.FramePartSwitch.BlockFrames, a, with.Count, b, without.Count, a - b));
    }

    private static void PrintHitches(TextWriter output, List<FrameSample> measured)
    {
        var inv = CultureInfo.InvariantCulture;
        var hitches = measured.FindAll(m => m.Milliseconds > HitchMilliseconds);
        output.WriteLine(string.Format(inv, "frames over {0:0} ms: {1}", HitchMilliseconds, hitches.Count));
        foreach (var h in hitches.Take(ListedHitches))
        {
            output.WriteLine(string.Format(inv, "  frame {0}: {1:0.0} ms (tick {2:0.0}), {3} collections, {4} GPU uploads, {5} managed bytes, {6} triangles",
                h.Frame, h.Milliseconds, h.TickMilliseconds, h.Collections, h.Uploads, h.Bytes, h.Triangles));
        }
        if (hitches.Count > ListedHitches) output.WriteLine(string.Format(inv, "  and {0} more", hitches.Count - ListedHitches));
    }

    /// <summary>The frames from the island's load to its first drawing: the loading screen's last look, held.</summary>
    private void PrintIslandArrival(TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        var arrival = samples.FindAll(s => s.Frame <= islandFrame && s.Scene == islandScene);
        output.WriteLine("island's first frames (not counted above): " + string.Join(", ", arrival.ConvertAll(a =>
            string.Format(inv, "{0}: {1:0.0} ms (tick {2:0.0}, {3} GPU uploads)", a.Frame, a.Milliseconds, a.TickMilliseconds, a.Uploads))));
    }

    private double SinceProcessStart() => (DateTime.Now - processStart).TotalMilliseconds;

    private static int Collections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
}
