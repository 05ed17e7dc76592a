using System.Diagnostics;
using Tarnwick.Benchmarks.Game;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;

namespace Tarnwick.Benchmarks.Progress;

/// <summary>
/// The victim of the crash report's kills: the real play scene, headless, on the save files in a folder, saving through
/// the slow disk. It resumes from the files, says "ready", waits for "go" on standard input (so the parent can look at
/// the folder while nothing writes), then plays on, its frames paced a few milliseconds apart: a piece of garbage every frame and the real 3-second
/// autosave.
/// Its wall clock runs 1,000 times fast so the backup's two-minute refresh comes round within a run too.
/// </summary>
internal static class SaveCrashChild
{
    public const string Verb = "save-crash-child";
    private const double ClockSpeed = 1000;
    private static readonly TimeSpan FramePause = TimeSpan.FromMilliseconds(3);

    public static int Run(string folder)
    {
        // The saves report from the background writer's thread.
        var output = TextWriter.Synchronized(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true });
        // The clock goes on from the newest stamp in the files, as a real one would from run to run.
        var start = Later(DateTime.Now, Stamp(Path.Combine(folder, "Tarnwick.dat")), Stamp(Path.Combine(folder, "TarnwickBackup.dat")));
        var watch = Stopwatch.StartNew();
        WallClock.Source = () => start + watch.Elapsed * ClockSpeed;
        AtomicFile.FileSystem = new SlowDisk(output);

        var world = HeadlessPlayScene.Open(folder, warmFrames: 2);
        output.WriteLine($"ready {GameMaster.garbage} {SlowDisk.LevelPoints()}");
        if (Console.In.ReadLine() != "go") return 0;
        while (true)
        {
            GameController._instance.AddGarbage(1);
            world.Tick(HeadlessPlayScene.Frame);
            // Paced like a window's frames, so saves take the share of the time they take in play.
            Thread.Sleep(FramePause);
        }
    }

    private static DateTime Stamp(string file)
    {
        try
        {
            return SaveFile.Read(file).lastSaveDate.AddSeconds(1);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or System.Runtime.Serialization.SerializationException)
        {
            return DateTime.MinValue;
        }
    }

    private static DateTime Later(DateTime a, DateTime b, DateTime c) => new(Math.Max(a.Ticks, Math.Max(b.Ticks, c.Ticks)), DateTimeKind.Local);
}
