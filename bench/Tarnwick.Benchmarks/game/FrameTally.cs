/*
 * Gathers frame times and allocated bytes through Add, then sums them up as a mean, percentiles
 * and a printed line.
 */
namespace Tarnwick.Benchmarks.Game;

/// <summary>Managed bytes and engine time of the frames of one kind, and the frame that allocated the most.</summary>
internal sealed class FrameTally(string name)
{
    private readonly List<double> times = new(4096);
    private long bytes;
    private long largest;
    /// <summary>
    /// Stays -1 until a frame allocates more than 0 bytes; on a tie the earlier frame is kept.
    /// </summary>
    private int largestFrame = -1;

    public string Name => name;
    public int Frames => times.Count;
    public long Largest => largest;
    public int LargestFrame => largestFrame;

    public void Add(int frame, long frameBytes, double ms)
    {
        times.Add(ms);
        bytes += frameBytes;
        if (frameBytes > largest)
        {
            largest = frameBytes;
            largestFrame = frame;
        }
    }

    /// <summary>
    /// The floor of 1 makes an empty tally read 0.
    /// </summary>
    public double BytesPerFrame => bytes / (double)Math.Max(1, times.Count);

    public double Percentile(double q)
    {
        if (times.Count == 0) return double.NaN;
        var sorted = times.ToArray();
        Array.Sort(sorted);
        // With 200 frames, 0.5 picks index 100, while 1 would give 200 and is held to 199, the
        // maximum.
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }

    public string Line() =>
        $"  {name,-22} {Frames,5} frames  {BytesPerFrame,9:0.0} B/frame  largest {largest,7} B  median {Percentile(0.5):0.000} ms  p99 {Percentile(0.99):0.000} ms  max {Percentile(1):0.000} ms";
}
