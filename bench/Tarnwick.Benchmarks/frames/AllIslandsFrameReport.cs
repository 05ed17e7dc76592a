using System.Globalization;
using Tarnwick.Benchmarks.Progress;
using Tarnwick.Game.Islands;

namespace Tarnwick.Benchmarks.Frames;

/// <summary>
/// The real desktop game on every island's finished state (every stage shown, every building open, the producers
/// and the worker working), walked by a fixed route, at 720x1280 and 1920x1080, with four rendering threads (a
/// four-core laptop) and with the machine's own count; each run prints the game's frame report, which measures an
/// empty frame in the same window. A summary table follows, then the start-up times of a real-time start.
/// Needs a Release build of src/Tarnwick.Desktop and Xvfb. Settings (environment):
/// ALL_ISLANDS_GAME (another build's Tarnwick.dll, to compare builds), ALL_ISLANDS (e.g. "1,3"),
/// ALL_ISLANDS_SIZES (e.g. "720x1280"), ALL_ISLANDS_THREADS (e.g. "4" or "4,full"), ALL_ISLANDS_FRAMES (measured
/// frames per run, default 1700), ALL_ISLANDS_STARTS (real-time starts, default 3), ALL_ISLANDS_SCREENSHOTS (a folder
/// for each run's last frame), ALL_ISLANDS_PART_COST (a part of the drawing, e.g. "water", left out of every other 30
/// frames of each run, so each report also prints what it costs; see the game's --help).
/// </summary>
public static class AllIslandsFrameReport
{
    private const int DefaultMeasuredFrames = 1700;
    private const int LaptopThreads = 4;

    /// <summary>The loading screen (3 s at the fixed 1/60 s) and the frame that builds the island.</summary>
    private const int LoadingFrames = 185;

    public static void Run()
    {
        var inv = CultureInfo.InvariantCulture;
        string? game = Environment.GetEnvironmentVariable("ALL_ISLANDS_GAME") ?? DesktopGame.Find();
        if (game == null || !File.Exists(game))
        {
            Console.WriteLine("no built game: run `dotnet build -c Release src/Tarnwick.Desktop` first (or set ALL_ISLANDS_GAME)");
            return;
        }
        using var display = VirtualDisplay.Start(1920, 1440);
        if (display == null)
        {
            Console.WriteLine("no Xvfb: install xvfb to run this report");
            return;
        }
        var layouts = IslandLayoutLoader.LoadFolder(IslandLayoutLoader.ShippedFolder);
        var islands = Setting("ALL_ISLANDS", Enumerable.Range(1, layouts.Count).Select(i => i.ToString(inv)).ToArray()).Select(i => int.Parse(i, inv)).ToList();
        var sizes = Setting("ALL_ISLANDS_SIZES", ["720x1280", "1920x1080"]);
        var threads = Setting("ALL_ISLANDS_THREADS", [LaptopThreads.ToString(inv), "full"]);
        int measured = int.TryParse(Environment.GetEnvironmentVariable("ALL_ISLANDS_FRAMES"), NumberStyles.None, inv, out int m) && m > 0 ? m : DefaultMeasuredFrames;
        int frames = LoadingFrames + measured;
        string? shots = Environment.GetEnvironmentVariable("ALL_ISLANDS_SCREENSHOTS");
        string? partCost = Environment.GetEnvironmentVariable("ALL_ISLANDS_PART_COST");
        var partCosts = new List<string>();
        Console.WriteLine($"game: {game}");
        Console.WriteLine($"{Environment.ProcessorCount} processors; load average before: {LoadAverage()}");

        string root = Directory.CreateTempSubdirectory("tarnwick-all-islands-").FullName;
        var rows = new List<(int Island, string Size, string Threads, FrameReportFigures Figures)>();
        try
        {
            foreach (int island in islands)
            {
                var layout = layouts[island - 1];
                string staged = Path.Combine(root, $"island{island}");
                Directory.CreateDirectory(staged);
                FinishedIslandSave.Write(staged, island, layout);
                string script = Path.Combine(root, $"walk{island}.txt");
                File.WriteAllText(script, IslandWalk.Script(layout, frames));
                foreach (string size in sizes)
                {
                    foreach (string t in threads)
                    {
                        int? count = t == "full" ? null : int.Parse(t, inv);
                        string data = Path.Combine(root, "run");
                        CopyFresh(staged, data);
                        var args = new List<string> { "--data-dir", data, "--window", size, "--frames", frames.ToString(inv), "--input-script", script, "--frame-report" };
                        if (!string.IsNullOrEmpty(partCost)) args.AddRange(["--frame-part-cost", partCost]);
                        if (shots != null) args.AddRange(["--screenshot", Path.Combine(shots, $"island{island}-{size}-{t}.png")]);
                        var (code, output, error) = DesktopRun.Run(game, display.Name, count, null, [.. args]);
                        Console.WriteLine($"-- island {island} ({layout.Name}), {size}, LP_NUM_THREADS={(count.HasValue ? t : "unset")}: exit {code}, load average {LoadAverage()}");
                        Console.Write(output);
                        if (code != 0) Console.Write(error);
                        rows.Add((island, size, t, FrameReportFigures.Parse(output)));
                        foreach (var line in output.Split('\n'))
                        {
                            if (line.StartsWith("part cost", StringComparison.Ordinal)) partCosts.Add($"island {island}, {size}, threads {t}: {line.Trim()}");
                        }
                    }
                }
            }
            PrintTable(rows);
            foreach (var line in partCosts) Console.WriteLine(line);
            StartUp(game, display.Name, root, layouts[0]);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static void PrintTable(List<(int Island, string Size, string Threads, FrameReportFigures Figures)> rows)
    {
        Console.WriteLine();
        Console.WriteLine("| island | size | threads | median ms | p95 | p99 | max | empty ms | median/empty | triangles | draw calls | bytes/frame | frames > 33 ms |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var (island, size, threads, f) in rows)
        {
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "| {0} | {1} | {2} | {3:0.00} | {4:0.00} | {5:0.00} | {6:0.0} | {7:0.00} | {8:0.0} | {9:0} | {10:0} | {11:0} | {12} |",
                island, size, threads, f.Median, f.P95, f.P99, f.Max, f.EmptyMedian, f.Median / f.EmptyMedian, f.Triangles, f.DrawCalls,
                f.BytesPerFrame, f.Hitches));
        }
    }

    /// <summary>Real-time starts (the loading screen's own 3 s), stopped a few seconds after the island shows.</summary>
    private static void StartUp(string game, string display, string root, IslandLayout layout)
    {
        var inv = CultureInfo.InvariantCulture;
        int starts = int.TryParse(Environment.GetEnvironmentVariable("ALL_ISLANDS_STARTS"), NumberStyles.None, inv, out int s) ? s : 3;
        var first = new List<double>();
        var loading = new List<double>();
        var island = new List<double>();
        string staged = Path.Combine(root, "start");
        Directory.CreateDirectory(staged);
        FinishedIslandSave.Write(staged, 1, layout);
        for (int i = 0; i < starts; i++)
        {
            string data = Path.Combine(root, "run");
            CopyFresh(staged, data);
            var (_, output, _) = DesktopRun.Run(game, display, null, TimeSpan.FromSeconds(7), "--data-dir", data, "--window", "720x1280", "--frame-report");
            var f = FrameReportFigures.Parse(output);
            first.Add(f.FirstFrameMs);
            loading.Add(f.LoadingScreenMs);
            island.Add(f.IslandShownMs);
            Console.WriteLine(string.Format(inv, "start {0}: first frame {1:0} ms, loading screen {2:0} ms, island shown {3:0} ms after process start",
                i + 1, f.FirstFrameMs, f.LoadingScreenMs, f.IslandShownMs));
        }
        if (starts > 0)
            Console.WriteLine(string.Format(inv,
                "start-up, median of {0}: first frame drawn {1:0} ms, loading screen drawn {2:0} ms, island shown {3:0} ms (its 3 s included); load average {4}",
                starts, Median(first), Median(loading), Median(island), LoadAverage()));
    }

    private static string[] Setting(string name, string[] fallback)
    {
        string? value = Environment.GetEnvironmentVariable(name);
        return string.IsNullOrWhiteSpace(value) ? fallback : value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    private static void CopyFresh(string from, string to)
    {
        if (Directory.Exists(to)) Directory.Delete(to, recursive: true);
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Where(v => !double.IsNaN(v)).Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }

    private static string LoadAverage()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "?";
        }
    }
}
