using System.Diagnostics;

namespace Tarnwick.Benchmarks.Engine;

/// <summary>
/// Frame cost of 2,000 running tweens: milliseconds and managed bytes per frame, for the tween step alone and for
/// a whole world frame. Goals: under 0.2 ms and 0 bytes per frame. Frames are timed in batches; the median batch
/// is the figure to read on a busy machine, the fastest batch shows the cost without interference.
/// </summary>
public static class TweenReport
{
    private const int Tweens = 2000;
    private const int WarmUpFrames = 3000;
    private const int Batches = 50;
    private const int FramesPerBatch = 100;

    public static void Run()
    {
        Console.WriteLine($"{"scene",-34} {"running",7} {"median",9} {"fastest",9} {"bytes/frame",12}");
        Measure("mixed kinds, tween step", TweenBenchMix.Mixed, wholeFrame: false);
        Measure("mixed kinds, whole world frame", TweenBenchMix.Mixed, wholeFrame: true);
        Measure("500 four-step chains, tween step", TweenBenchMix.Chains, wholeFrame: false);
        Measure("positions (sine in-out)", TweenBenchMix.Positions, wholeFrame: false);
        Measure("local scales (punch)", TweenBenchMix.PunchedScales, wholeFrame: false);
        Measure("local Euler angles (sine in-out)", TweenBenchMix.EulerAngles, wholeFrame: false);
        Measure("material colours (quad out)", TweenBenchMix.MaterialColours, wholeFrame: false);
        Measure("getter/setter floats (back out)", TweenBenchMix.GetterSetterFloats, wholeFrame: false);
    }

    private static void Measure(string label, TweenBenchMix mix, bool wholeFrame)
    {
        var scene = new TweenBenchScene(Tweens, mix);
        Action frame = wholeFrame ? scene.Tick : scene.UpdateTweens;
        for (int i = 0; i < WarmUpFrames; i++) frame();
        int running = scene.World.Tweens.Count;

        var batchMeans = new double[Batches];
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int b = 0; b < Batches; b++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < FramesPerBatch; i++) frame();
            batchMeans[b] = Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerBatch;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        Array.Sort(batchMeans);
        double perFrameBytes = (double)bytes / (Batches * FramesPerBatch);
        Console.WriteLine(
            $"{label,-34} {running,7} {batchMeans[Batches / 2],6:0.000} ms {batchMeans[0],6:0.000} ms {perFrameBytes,12:0.##}");
    }
}
