/*
 * Launches a copy of the benchmark program as a child process that plays and saves, follows it
 * through its standard output, and kills it on request. Start returns once the child has printed
 * "ready"; Go then lets it play, WaitForSaveToBegin can hold until a chosen save is under way, and
 * Kill ends it. A background thread in Read turns the child's lines into the figures and the name
 * of the save in progress, which the calling thread reads under the same lock.
 */
using System.Diagnostics;
using System.Globalization;

namespace Tarnwick.Benchmarks.Progress;

/// <summary>The crash report's side of a <see cref="SaveCrashChild"/>: starts it, reads what it says, kills it.</summary>
internal sealed class HeadlessChild : IDisposable
{
    private readonly Process process;
    private readonly Thread reader;
    private readonly object gate = new();
    /// <summary>
    /// Name of the file being written, set by "begin" and cleared by "saved"; null between saves.
    /// Guarded by gate.
    /// </summary>
    private string? inside;

    private HeadlessChild(Process process)
    {
        this.process = process;
        reader = new Thread(Read) { IsBackground = true };
        reader.Start();
    }

    public long ReadyGarbage { get; private set; }
    public long ReadyPoints { get; private set; }
    /// <summary>
    /// These figures follow the output as it arrives, so they are final only after Kill has joined
    /// the reader.
    /// </summary>
    public long SavedMainGarbage { get; private set; }
    public long SavedMainPoints { get; private set; }
    public long SavedBackupPoints { get; private set; }
    public int CompletedMainSaves { get; private set; }

    /// <summary>
    /// Field initialisers run before the constructor body, so this exists by the time the reader
    /// thread starts.
    /// </summary>
    private readonly ManualResetEventSlim ready = new();

    public static HeadlessChild Start(string folder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(SaveCrashChild).Assembly.Location);
        start.ArgumentList.Add(SaveCrashChild.Verb);
        start.ArgumentList.Add(folder);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the crash child did not start");
        // The error text is dropped, but it must be read: a child that fills the pipe would block
        // on its next write.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var child = new HeadlessChild(process);
        if (!child.ready.Wait(TimeSpan.FromMinutes(1))) throw new TimeoutException("the crash child never got ready");
        return child;
    }

    public void Go() => process.StandardInput.WriteLine("go");

    /// <summary>Waits until a write of <paramref name="file"/> is under way, then a moment more.</summary>
    public void WaitForSaveToBegin(string file, TimeSpan patience, int thenMilliseconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < patience)
        {
            lock (gate)
            {
                // Leaves the polling loop, not just the lock. If patience runs out first, the
                // method still sleeps and returns normally, so only Kill tells whether a save was
                // hit.
                if (inside == file) break;
            }
            Thread.Sleep(1);
        }
        Thread.Sleep(thenMilliseconds);
    }

    /// <summary>SIGKILL; returns the file whose save the kill cut short, or null when it fell between saves.</summary>
    public string? Kill()
    {
        process.Kill();
        process.WaitForExit();
        // What it wrote before it died is still in the pipe: read it all before judging where it was.
        reader.Join();
        lock (gate) return inside;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
        ready.Dispose();
    }

    private void Read()
    {
        string? line;
        while ((line = process.StandardOutput.ReadLine()) != null)
        {
            string[] words = line.Split(' ');
            // One lock for the whole line, so inside and the figures that belong to it change
            // together.
            lock (gate)
            {
                switch (words[0])
                {
                    case "ready":
                        ReadyGarbage = Number(words[1]);
                        ReadyPoints = Number(words[2]);
                        ready.Set();
                        break;
                    case "begin":
                        inside = words[1];
                        break;
                    case "saved":
                        inside = null;
                        // For example "saved Tarnwick.dat 120 4550" stores garbage 120 and 4550
                        // points; for the other file only the points are kept.
                        if (words[1] == "Tarnwick.dat")
                        {
                            SavedMainGarbage = Number(words[2]);
                            SavedMainPoints = Number(words[3]);
                            CompletedMainSaves++;
                        }
                        else
                        {
                            SavedBackupPoints = Number(words[3]);
                        }
                        break;
                }
            }
        }
    }

    private static long Number(string word) => long.Parse(word, CultureInfo.InvariantCulture);
}
