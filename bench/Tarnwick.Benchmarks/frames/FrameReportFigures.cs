/*
 * Turns the text a frame-report run printed into one record of numbers. Parse matches each pattern
 * against the whole output on its own, so one missing line leaves the other figures intact. Number
 * converts a captured group, giving NaN where nothing was captured.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarnwick.Benchmarks.Frames;

/// <summary>The figures a `--frame-report` run of the game printed, read back from its output; NaN where it printed none.</summary>
internal sealed record FrameReportFigures(int Frames, double Median, double P95, double P99, double Max, double EmptyMedian,
    double Triangles, double DrawCalls, double BytesPerFrame, int Hitches, double FirstFrameMs, double LoadingScreenMs, double IslandShownMs)
{
    private static readonly Regex Times = new(@"frame report: (\d+) frames .*median ([\d.]+)\s+mean [\d.]+\s+p95 ([\d.]+)\s+p99 ([\d.]+)\s+max ([\d.]+)");
    private static readonly Regex Empty = new(@"empty frame ms: median ([\d.]+)");
    /// <summary>
    /// The dot does not match a newline, so both means must stand on one line.
    /// </summary>
    private static readonly Regex Drawn = new(@"triangles per frame: mean ([\d.]+) .*draw calls per frame: mean ([\d.]+)");
    private static readonly Regex Bytes = new(@"managed bytes per frame, main thread: mean ([\d.]+)");
    private static readonly Regex Over = new(@"frames over \d+ ms: (\d+)");
    /// <summary>
    /// Each later part is optional by itself: "first frame drawn 80 ms, island shown 900 ms" leaves
    /// group 2 unset (NaN) and still reads 900 from group 3.
    /// </summary>
    private static readonly Regex StartUp = new(@"first frame drawn (\d+) ms(?:, loading screen drawn (\d+) ms)?(?:, island shown (\d+) ms)?");

    public static FrameReportFigures Parse(string output)
    {
        var t = Times.Match(output);
        var d = Drawn.Match(output);
        var s = StartUp.Match(output);
        return new FrameReportFigures(
            t.Success ? int.Parse(t.Groups[1].Value, CultureInfo.InvariantCulture) : 0,
            Number(t, 2), Number(t, 3), Number(t, 4), Number(t, 5),
            Number(Empty.Match(output), 1), Number(d, 1), Number(d, 2), Number(Bytes.Match(output), 1),
            Over.Match(output) is { Success: true } o ? int.Parse(o.Groups[1].Value, CultureInfo.InvariantCulture) : -1,
            Number(s, 1), Number(s, 2), Number(s, 3));
    }

    private static double Number(Match m, int group) =>
        m.Success && m.Groups[group].Success ? double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture) : double.NaN;
}
