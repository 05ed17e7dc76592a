/*
 * Starts the game through the dotnet host, collects both output streams while it runs, and returns
 * them with the exit code. An optional time limit ends the run early, and a five-minute limit
 * after that kills a process that still hangs.
 */
using System.Diagnostics;
using System.Text;

namespace Tarnwick.Benchmarks.Frames;

/// <summary>One run of the built desktop game on a given X display, its output gathered.</summary>
internal static class DesktopRun
{
    /// <summary>Runs to the end; <paramref name="renderThreads"/> sets LP_NUM_THREADS, null leaves llvmpipe's own count.</summary>
    public static (int ExitCode, string Output, string Error) Run(string game, string display, int? renderThreads, TimeSpan? stopAfter,
        params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        // The child inherits this process's environment, so a value set there must be removed for
        // null to mean the default.
        if (renderThreads.HasValue) start.Environment["LP_NUM_THREADS"] = renderThreads.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        else start.Environment.Remove("LP_NUM_THREADS");
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        var output = new StringBuilder();
        var error = new StringBuilder();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        // The handlers run on other threads, hence the locks; null marks the end of the stream.
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null) lock (output) output.AppendLine(e.Data);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) lock (error) error.AppendLine(e.Data);
        };
        // Both streams are drained at once, since a full pipe would block the game.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (stopAfter.HasValue && !process.WaitForExit(stopAfter.Value)) Progress.DesktopGame.Terminate(process);
        if (!process.WaitForExit(TimeSpan.FromMinutes(5))) process.Kill();
        // Only the wait without a timeout also waits for the redirected output to reach its end.
        process.WaitForExit();
        lock (output) lock (error) return (process.ExitCode, output.ToString(), error.ToString());
    }
}
