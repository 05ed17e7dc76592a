using System.Diagnostics;
using Tarnwick.Desktop.Tests.Window;

namespace Tarnwick.Desktop.Tests.Game;

/// <summary>
/// Runs the real executable as the README starts the game, under Xvfb. Its virtual displays are looked for from
/// number 150 up, so these runs never race the other window tests (which start at xvfb-run's 99) for one display.
/// </summary>
internal static class GameProcess
{
    private const string FirstDisplay = "150";
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    public static DesktopProcess.Result Run(params string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-n", FirstDisplay, "-s", "-screen 0 1920x1440x24", "dotnet", DesktopProcess.ExecutablePath })
            start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("Could not start xvfb-run");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("xvfb-run is missing; the window tests need Xvfb (apt-get install xvfb xauth).", e);
        }
        using (process)
        {
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The game did not finish within {Timeout}: {string.Join(' ', args)}");
            }
            process.WaitForExit();
            return new DesktopProcess.Result(process.ExitCode, stdout.Result, stderr.Result);
        }
    }
}
