/*
 * Launches the built game as a child process and returns its exit code and both output streams.
 * Run finds the dll through ExecutablePath, starts it with dotnet, directly or inside xvfb-run,
 * and waits up to the timeout. Problems in the setup, such as a missing build or a missing
 * program, surface as exceptions, while a failing game is reported through its exit code.
 */
using System.Diagnostics;

namespace Tarnwick.Desktop.Tests.Window;

/// <summary>Runs the real desktop executable, under Xvfb (xvfb-run) so it gets a display and a software GL.</summary>
public static class DesktopProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>The built Tarnwick.dll beside this test build (same configuration).</summary>
    public static string ExecutablePath
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            // tests/Tarnwick.Desktop.Tests/bin/<Configuration>/<tfm>/
            string tfm = here.Name, configuration = here.Parent!.Name;
            // Walks up until a folder holds the solution file; root becomes null once the top of
            // the drive is passed.
            var root = here;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "Tarnwick.sln"))) root = root.Parent;
            if (root == null) throw new InvalidOperationException("Cannot find the repository root above " + here.FullName);
            string dll = Path.Combine(root.FullName, "src", "Tarnwick.Desktop", "bin", configuration, tfm, "Tarnwick.dll");
            if (!File.Exists(dll)) throw new FileNotFoundException("Build the desktop project first.", dll);
            return dll;
        }
    }

    public static Result Run(bool withDisplay, params string[] args)
    {
        var start = new ProcessStartInfo(withDisplay ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (withDisplay)
        {
            // A screen larger than any window the tests open, so no part of it lies off screen.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1440x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        // Order matters: the dll follows dotnet, whether that is the program itself or the last
        // argument of xvfb-run, and the game's own arguments come after it.
        start.ArgumentList.Add(ExecutablePath);
        foreach (var a in args) start.ArgumentList.Add(a);
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("Could not start " + start.FileName);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"{start.FileName} is missing; the window tests need Xvfb (apt-get install xvfb xauth).", e);
        }
        using (process)
        {
            // Both streams are read while the process runs. Waiting first could hang, because a
            // child blocks once a redirected pipe is full.
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                // With a display the direct child is xvfb-run, so killing that alone could leave
                // the game and the virtual screen running.
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The desktop run did not finish within {Timeout}: {string.Join(' ', args)}");
            }
            process.WaitForExit();
            return new Result(process.ExitCode, stdout.Result, stderr.Result);
        }
    }
}
