/*
 * Sorts a copy of the frame times, leaving the caller's list in order, and reads the percentiles
 * from it by rank.
 */
namespace Tarnwick.Desktop.Bench;

/// <summary>Summary figures of a run of frame times.</summary>
internal readonly record struct FrameStatistics(int Frames, double Median, double Mean, double P95, double P99, double Max)
{
    public static FrameStatistics Of(IReadOnlyList<double> milliseconds)
    {
        // No frames give all zeros, as Percentile needs at least one value.
        if (milliseconds.Count == 0) return default;
        var sorted = milliseconds.ToArray();
        Array.Sort(sorted);
        return new FrameStatistics(sorted.Length, Percentile(sorted, 50), sorted.Average(), Percentile(sorted, 95), Percentile(sorted, 99), sorted[^1]);
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    public static double Percentile(double[] sorted, double percent)
    {
        // For 95 percent of 10 values, 9.5 rounds up to rank 10, index 9; the clamp keeps 0
        // percent at index 0.
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
