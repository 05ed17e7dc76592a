using System.Diagnostics;
using System.Globalization;
using Tarnwick.Desktop.Bench;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// `--frame-report`: the frame times of a real run (the game or any scene), printed when it ends, so the cost of
/// the actual game can be read beside the synthetic benchmark's. The first frames (start-up, the loading screen's
/// first uploads) are left out.
/// </summary>
internal sealed class FrameTimeReport
{
    public const int SkippedFrames = 60;

    private readonly List<double> times = new();
    private readonly Process process = Process.GetCurrentProcess();
    private TimeSpan processorAtFirst;
    private long frameStart;
    private int frame;

    public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

    public void EndFrame()
    {
        frame++;
        if (frame == SkippedFrames)
        {
            process.Refresh();
            processorAtFirst = process.TotalProcessorTime;
        }
        else if (frame > SkippedFrames)
        {
            times.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
        }
    }

    public void Print(TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        if (times.Count == 0)
        {
            output.WriteLine(string.Format(inv, "frame report: the run ended within its first {0} frames; nothing measured", SkippedFrames));
            return;
        }
        process.Refresh();
        var s = FrameStatistics.Of(times);
        double processor = (process.TotalProcessorTime - processorAtFirst).TotalMilliseconds / times.Count;
        output.WriteLine(string.Format(inv,
            "frame report: {0} frames after the first {1}: frame ms median {2:0.00}  mean {3:0.00}  p95 {4:0.00}  p99 {5:0.00}  max {6:0.00}; processor ms per frame, all threads: {7:0.0}",
            times.Count, SkippedFrames, s.Median, s.Mean, s.P95, s.P99, s.Max, processor));
    }
}
