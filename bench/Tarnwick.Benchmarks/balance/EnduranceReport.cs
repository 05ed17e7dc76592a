/*
 * Plays one autoplay session frame by frame without pacing, and collects a memory sample whenever
 * game time passes the next mark. The tables and totals are printed only after the loop. They must
 * be printed before the method returns, because disposing the session restores GameMaster's start
 * values, and the island reached is read from there.
 */
using System.Diagnostics;
using System.Globalization;
using Tarnwick.Game.Autoplay;
using Tarnwick.Game.Progress;

namespace Tarnwick.Benchmarks.Balance;

/// <summary>
/// Two hours of game time (ENDURANCE_MINUTES to change it) of autoplay, headless at full speed from a fresh save:
/// managed memory (after a full collection) and the process's resident memory every ten game minutes, how both moved
/// after the first island had loaded, and every warning and error in the game's log.
/// </summary>
public static class EnduranceReport
{
    private const double SampleEverySeconds = 600;

    public static void Run()
    {
        double minutes = double.TryParse(Environment.GetEnvironmentVariable("ENDURANCE_MINUTES"), NumberStyles.Float, CultureInfo.InvariantCulture, out double m)
            ? m : 120;
        using var session = new AutoplaySession(new AutoplayOptions());
        using var process = Process.GetCurrentProcess();
        var wall = Stopwatch.StartNew();
        var samples = new List<(double Seconds, int Island, long Managed, long Resident)>();
        // The first sample comes at 600 s rather than at zero, which leaves the initial loading
        // out of the comparison. The default 120 minutes give 12 samples, the last taken on the
        // frame that ends the loop.
        double next = SampleEverySeconds;
        while (session.GameSeconds < minutes * 60)
        {
            session.Frame();
            if (session.GameSeconds < next) continue;
            // Stepping from the old mark, not from the current time, keeps a frame's overshoot
            // from adding up.
            next += SampleEverySeconds;
            // The first collection finds objects with finalizers, the wait lets those run, and the
            // second frees what they held, so the reading leaves out garbage awaiting collection.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            // Process caches its figures; without the refresh, later samples would repeat an old
            // working set.
            process.Refresh();
            samples.Add((session.GameSeconds, GameMaster.mainLevel, GC.GetTotalMemory(false), process.WorkingSet64));
        }
        Console.WriteLine(I($"{minutes:0} game minutes in {wall.Elapsed.TotalMinutes:0.0} wall minutes; clock time scale {session.World.Clock.TimeScale:0.##}"));
        Console.WriteLine("| game min | island | managed MiB | resident MiB |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var s in samples) Console.WriteLine(I($"| {s.Seconds / 60:0} | {s.Island} | {Mib(s.Managed):0.0} | {Mib(s.Resident):0.0} |"));
        if (samples.Count >= 2)
        {
            var first = samples[0];
            var last = samples[^1];
            // The two-part format puts a sign on growth as well as shrinkage: 1,572,864 bytes more
            // prints as +1.5.
            Console.WriteLine(I($"from {first.Seconds / 60:0} to {last.Seconds / 60:0} game min: managed {Mib(last.Managed - first.Managed):+0.0;-0.0} MiB (highest {Mib(samples.Max(s => s.Managed)):0.0}), resident {Mib(last.Resident - first.Resident):+0.0;-0.0} MiB (highest {Mib(samples.Max(s => s.Resident)):0.0})"));
        }
        // AutoplaySession starts a line with its log level, which is what the prefix test relies
        // on. Repeats count in these totals, while the list below shows distinct lines, at most
        // 20.
        var errors = session.Problems.Where(p => p.StartsWith("Error", StringComparison.Ordinal)).ToList();
        Console.WriteLine(I($"game log: {errors.Count} errors, {session.Problems.Count - errors.Count} warnings"));
        foreach (var p in session.Problems.Distinct().Take(20)) Console.WriteLine("  " + p);
        Console.WriteLine(I($"islands reached: {GameMaster.mainLevel}; player faults: {session.Player.Faults.Count}"));
        foreach (var f in session.Player.Faults.Take(30)) Console.WriteLine("  " + f);
    }

    private static double Mib(long bytes) => bytes / (1024.0 * 1024.0);

    private static string I(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
