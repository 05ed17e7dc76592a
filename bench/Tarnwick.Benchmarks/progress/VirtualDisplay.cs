/*
 * Starts an Xvfb process on an unused display number and waits for its socket to appear, so that
 * programs can be pointed at Name. The caller owns the returned object, and disposing it ends the
 * server.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Tarnwick.Benchmarks.Progress;

/// <summary>An Xvfb server of the report's own, on the first free display from :150, stopped when disposed.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Starts a server whose screen is <paramref name="width"/> x <paramref name="height"/> pixels; null without Xvfb.</summary>
    public static VirtualDisplay? Start(int width = 1280, int height = 1440)
    {
        // Counts up past each number that has a lock file: with 150 and 151 taken, the name
        // becomes ":152".
        int number = 150;
        while (File.Exists($"/tmp/.X{number}-lock")) number++;
        string name = ":" + number.ToString(CultureInfo.InvariantCulture);
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { name, "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when the executable cannot be run, which callers see as
            // null.
            return null;
        }
        // Both streams are redirected, so they are drained to keep the server from blocking on a
        // full pipe.
        server.OutputDataReceived += (_, _) => { };
        server.ErrorDataReceived += (_, _) => { };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        // The process exists before it accepts clients; the socket file shows that it listens. The
        // wait ends after 20 seconds at the latest.
        var watch = Stopwatch.StartNew();
        while (!File.Exists($"/tmp/.X11-unix/X{number}") && watch.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(20);
        return new VirtualDisplay(server, name);
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
