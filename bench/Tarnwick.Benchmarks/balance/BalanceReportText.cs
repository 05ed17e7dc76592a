/*
 * Writes balance runs as text: Print gives one run's timeline, longest waits and problems, and
 * PrintSummary sets the runs side by side in a Markdown table. Both only read what BalanceRun.Play
 * recorded, so the runs must have been played first. Invariant keeps the numbers the same under
 * any system culture.
 */
using System.Globalization;

namespace Tarnwick.Benchmarks.Balance;

/// <summary>The printed part of the balance report: each run's timeline, then the summary table.</summary>
internal static class BalanceReportText
{
    public static void Print(BalanceRun run, TextWriter o)
    {
        o.WriteLine(Invariant($"-- {(run.WatchVideos ? "with videos" : "without videos")}: game time (clock time scale {run.TimeScale:0.##}; real time = game time / {run.TimeScale:0.##})"));
        foreach (var e in run.Events) o.WriteLine(Invariant($"{Clock(e.Seconds),9}  island {e.Island}  {e.Kind,-8} {e.What}"));
        o.WriteLine(Invariant($"longest stretch with nothing affordable to buy: {run.LongestNothingToBuy.Seconds:F0} s (ending at {Clock(run.LongestNothingToBuy.EndedAt)})"));
        o.WriteLine(Invariant($"longest stretch with nothing to buy and no piece within {BalanceRun.ReachMetres:F0} m: {run.LongestIdle.Seconds:F0} s (ending at {Clock(run.LongestIdle.EndedAt)})"));
        o.WriteLine(Invariant($"run ended at {Clock(run.EndSeconds)}"));
        foreach (var f in run.Faults) o.WriteLine("player fault: " + f);
        foreach (var p in run.Problems.Distinct().Take(20)) o.WriteLine("game log: " + p);
        o.WriteLine();
    }

    public static void PrintSummary(List<BalanceRun> runs, int until, TextWriter o)
    {
        o.WriteLine("| run | " + string.Join(" | ", Enumerable.Range(1, until - 1).Select(i => Invariant($"island {i}"))) + Invariant($" | to island {until} | longest nothing to buy | longest idle |"));
        // The columns are the run, until - 1 islands and three closing figures; the literal covers
        // the first, leaving until + 2 to repeat, five when until is 3.
        o.WriteLine("|---|" + string.Concat(Enumerable.Repeat("---|", until + 2)));
        foreach (var run in runs)
        {
            var cells = new List<string>();
            double start = 0;
            for (int i = 1; i < until; i++)
            {
                // Leaving times count from the start of the run, so a cell is the difference to
                // the previous one: islands left at 600 s and 1500 s give 10:00 and 15:00.
                if (run.IslandLeft.TryGetValue(i, out double left))
                {
                    cells.Add(Clock(left - start));
                    start = left;
                }
                else cells.Add("not reached");
            }
            // Reaching island until means having left the one before it. BalanceRun fills both
            // dictionaries together, so the real time exists whenever this lookup succeeds.
            string total = run.IslandLeft.TryGetValue(until - 1, out double end)
                ? Clock(end) + " (real " + Clock(run.IslandLeftReal[until - 1]) + ")"
                : "not reached";
            o.WriteLine(Invariant($"| {(run.WatchVideos ? "with videos" : "without videos")} | {string.Join(" | ", cells)} | {total} | {run.LongestNothingToBuy.Seconds:F0} s | {run.LongestIdle.Seconds:F0} s |"));
        }
        o.WriteLine("(game time as the game's clock counts it, m:ss; real time in brackets: the clock runs 1.2 times real time and stands still during videos)");
    }

    public static string Clock(double seconds)
    {
        // Rounding before the split carries into the minutes: 59.6 s gives 1:00, not 0:60. Minutes
        // do not roll over into hours, so 14400 s gives 240:00.
        int whole = (int)Math.Round(seconds);
        return Invariant($"{whole / 60}:{whole % 60:00}");
    }

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
