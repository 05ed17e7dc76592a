using System.Diagnostics;
using System.Globalization;
using Tarnwick.Game.Progress;

namespace Tarnwick.Benchmarks.Progress;

/// <summary>
/// Kills the game at random moments and checks after each kill that nothing was lost: both save files read, the
/// progress in them never went back (nor behind a save that had completed), and no temporary file outlives the next
/// start. Three kinds of run, counts from SAVE_CRASH_RUNS="HEADLESS,WINDOW,TERM" (default "40,8,3"):
/// <list type="bullet">
/// <item>the real play scene, headless, writing through a slow disk and killed with SIGKILL, two runs in three inside a save;</item>
/// <item>the real desktop executable under its own Xvfb, walking the hall yard, killed with SIGKILL at a random moment;</item>
/// <item>the real desktop executable sent SIGTERM: it must quit with its close-time save.</item>
/// </list>
/// It prints figures and never fails; the window runs need a built Tarnwick.dll and Xvfb, and are left out without them.
/// </summary>
public static class SaveCrashReport
{
    public static void Run()
    {
        var (headless, window, term) = Counts();
        string folder = Directory.CreateTempSubdirectory("tarnwick-crash-").FullName;
        try
        {
            var random = new Random(20251224);
            HeadlessKills(headless, Path.Combine(folder, "headless"), random);
            string? game = DesktopGame.Find();
            if (game == null)
            {
                Console.WriteLine("window runs left out: build src/Tarnwick.Desktop first (no Tarnwick.dll found)");
                return;
            }
            using var display = VirtualDisplay.Start();
            if (display == null)
            {
                Console.WriteLine("window runs left out: Xvfb is not installed");
                return;
            }
            WindowKills(window, game, display.Name, Path.Combine(folder, "window"), random);
            TermRuns(term, game, display.Name, Path.Combine(folder, "term"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (int, int, int) Counts()
    {
        string[] parts = (Environment.GetEnvironmentVariable("SAVE_CRASH_RUNS") ?? "40,8,3").Split(',');
        int At(int i, int fallback) => i < parts.Length && int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : fallback;
        return (At(0, 40), At(1, 8), At(2, 3));
    }

    private static void HeadlessKills(int runs, string folder, Random random)
    {
        if (runs == 0) return;
        Directory.CreateDirectory(folder);
        var check = new SaveFolderCheck(folder);
        int insideMain = 0, insideBackup = 0, leftTemporary = 0, tempAtStart = 0, savesBeforeKill = 0;
        var runTimes = new List<double>();
        for (int run = 0; run < runs; run++)
        {
            using var child = HeadlessChild.Start(folder);
            if (check.TemporaryFiles() > 0) tempAtStart++;
            check.StartedAt(child.ReadyGarbage, child.ReadyPoints);
            var watch = Stopwatch.StartNew();
            child.Go();
            // A third of the runs kill within a main-file save, a third within a backup write, the rest at any moment.
            if (run % 3 == 0) child.WaitForSaveToBegin("Tarnwick.dat", TimeSpan.FromSeconds(10), random.Next(1, 60));
            else if (run % 3 == 1) child.WaitForSaveToBegin("TarnwickBackup.dat", TimeSpan.FromSeconds(10), random.Next(1, 60));
            else Thread.Sleep(random.Next(100, 1500));
            string? inside = child.Kill();
            runTimes.Add(watch.Elapsed.TotalSeconds);
            if (inside == "Tarnwick.dat") insideMain++;
            if (inside == "TarnwickBackup.dat") insideBackup++;
            savesBeforeKill += child.CompletedMainSaves;
            if (check.TemporaryFiles() > 0) leftTemporary++;
            check.AfterKill(child.SavedMainGarbage, child.SavedMainPoints, child.SavedBackupPoints);
        }
        using (var last = HeadlessChild.Start(folder))
        {
            if (check.TemporaryFiles() > 0) tempAtStart++;
            last.Kill();
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless, slow disk: {runs} runs killed with SIGKILL ({insideMain} inside a main-file save, {insideBackup} inside a backup write, {runs - insideMain - insideBackup} between saves); {savesBeforeKill} saves completed before the kills, {runTimes.Average():0.00} s of play a run"));
        check.Print(leftTemporary, tempAtStart);
    }

    private static void WindowKills(int runs, string game, string display, string folder, Random random)
    {
        if (runs == 0) return;
        Directory.CreateDirectory(folder);
        var check = new SaveFolderCheck(folder);
        string script = Path.Combine(folder, "..", "walk.txt");
        File.WriteAllText(script, DesktopGame.WalkIntoTheYard);
        int leftTemporary = 0, tempAtStart = 0;
        var lives = new List<double>();
        for (int run = 0; run < runs; run++)
        {
            using var process = DesktopGame.Start(game, display, "--window", "540x960", "--data-dir", folder, "--input-script", script);
            var watch = Stopwatch.StartNew();
            // Within the loading screen's 3 s (no keeper yet), during the walk or after it.
            Thread.Sleep(random.Next(1500, 14000));
            if (check.TemporaryFiles() > 0) tempAtStart++;
            process.Kill();
            process.WaitForExit();
            lives.Add(watch.Elapsed.TotalSeconds);
            if (check.TemporaryFiles() > 0) leftTemporary++;
            if (File.Exists(check.MainPath)) check.AfterKill(0, 0, 0);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"desktop game in a window: {runs} runs killed with SIGKILL after {lives.Min():0.0} to {lives.Max():0.0} s"));
        check.Print(leftTemporary, tempAtStart);
    }

    private static void TermRuns(int runs, string game, string display, string folder)
    {
        if (runs == 0) return;
        Directory.CreateDirectory(folder);
        string main = Path.Combine(folder, "Tarnwick.dat");
        int exitedCleanly = 0, savedAfterSignal = 0, filesRead = 0;
        var exitTimes = new List<double>();
        for (int run = 0; run < runs; run++)
        {
            File.Delete(main);
            using var process = DesktopGame.Start(game, display, "--window", "360x640", "--data-dir", folder);
            var watch = Stopwatch.StartNew();
            while (!File.Exists(main) && !process.HasExited && watch.Elapsed < TimeSpan.FromMinutes(1)) Thread.Sleep(20);
            Thread.Sleep(500);
            var signalled = DateTime.UtcNow;
            var toExit = Stopwatch.StartNew();
            DesktopGame.Terminate(process);
            bool ended = process.WaitForExit(TimeSpan.FromSeconds(30));
            exitTimes.Add(toExit.Elapsed.TotalMilliseconds);
            if (!ended) process.Kill();
            if (ended && process.ExitCode == 0) exitedCleanly++;
            if (File.Exists(main) && File.GetLastWriteTimeUtc(main) >= signalled) savedAfterSignal++;
            try
            {
                SaveFile.Read(main);
                SaveFile.Read(Path.Combine(folder, "TarnwickBackup.dat"));
                filesRead++;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or System.Runtime.Serialization.SerializationException)
            {
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"desktop game sent SIGTERM: {runs} runs; exited with 0: {exitedCleanly}; close-time save made after the signal: {savedAfterSignal}; both files read: {filesRead}; signal to exit {exitTimes.Min():0} to {exitTimes.Max():0} ms"));
    }
}
