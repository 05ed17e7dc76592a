using System.Globalization;

namespace Tarnwick.Benchmarks.Balance;

/// <summary>
/// The pacing of the game from a fresh save to island 3, played by the autoplay player without and with videos: when
/// each purchase, stage and island comes in game time, the longest stretch with nothing affordable, and the coins,
/// garbage and level over time as an SVG plot beside the printed report. BALANCE_UNTIL sets the island to reach
/// (default 3), BALANCE_SEED the random seed (default 1), BALANCE_OUT the folder for the plot (default the working
/// folder), BALANCE_TRACE=1 prints every change of plan.
/// </summary>
public static class BalanceReport
{
    /// <summary>A run that has not reached the island after this much game time is stopped and reported as such.</summary>
    public const double MostGameSeconds = 4 * 3600;

    public static void Run()
    {
        int until = int.TryParse(Environment.GetEnvironmentVariable("BALANCE_UNTIL"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int u) ? u : 3;
        int seed = int.TryParse(Environment.GetEnvironmentVariable("BALANCE_SEED"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) ? s : 1;
        string folder = Environment.GetEnvironmentVariable("BALANCE_OUT") ?? Directory.GetCurrentDirectory();
        var trace = Environment.GetEnvironmentVariable("BALANCE_TRACE") == "1" ? Console.Out : null;
        var runs = new List<BalanceRun>();
        foreach (bool videos in new[] { false, true })
        {
            var run = new BalanceRun(videos, until, MostGameSeconds, seed) { Trace = trace }.Play();
            runs.Add(run);
            BalanceReportText.Print(run, Console.Out);
        }
        BalanceReportText.PrintSummary(runs, until, Console.Out);
        string plot = Path.Combine(folder, "balance.svg");
        File.WriteAllText(plot, PacingPlot.Svg(runs));
        Console.WriteLine("plot: " + plot);
    }
}
