using System.Diagnostics;

namespace Tarnwick.Desktop.Tests.Window;

/// <summary>
/// The one way the window tests start the real executable: the built Tarnwick.dll, under Xvfb (xvfb-run) so it gets a
/// display and a software GL, or without a display for runs that must not open a window (usage errors, listings).
/// Each launch looks for its virtual display from a number of its own, so test classes running side by side never
/// race for one display.
/// </summary>
public static class GameLauncher
{
    private const int FirstDisplay = 99;
    private const int DisplaysPerLaunch = 4;
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);
    private static int launches = -1;

    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>The built Tarnwick.dll beside this test build (same configuration).</summary>
    public static string ExecutablePath
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            // tests/Tarnwick.Desktop.Tests/bin/<Configuration>/<tfm>/
            string tfm = here.Name, configuration = here.Parent!.Name;
            var root = here;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "Tarnwick.sln"))) root = root.Parent;
            if (root == null) throw new InvalidOperationException("Cannot find the repository root above " + here.FullName);
            string dll = Path.Combine(root.FullName, "src", "Tarnwick.Desktop", "bin", configuration, tfm, "Tarnwick.dll");
            if (!File.Exists(dll)) throw new FileNotFoundException("Build the desktop project first.", dll);
            return dll;
        }
    }

    /// <summary>Runs the game in a window on a virtual screen larger than any window the tests open.</summary>
    public static Result InWindow(params string[] args)
    {
        int display = FirstDisplay + Interlocked.Increment(ref launches) % 200 * DisplaysPerLaunch;
        var xvfb = new[] { "-a", "-n", display.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1920x1440x24", "dotnet" };
        return Run("xvfb-run", xvfb, args);
    }

    /// <summary>Runs the game with no display at all: what it prints before a window would open.</summary>
    public static Result WithoutDisplay(params string[] args) => Run("dotnet", Array.Empty<string>(), args);

    private static Result Run(string program, string[] before, string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in before) start.ArgumentList.Add(a);
        start.ArgumentList.Add(ExecutablePath);
        foreach (var a in args) start.ArgumentList.Add(a);
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("Could not start " + program);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"{program} is missing; the window tests need Xvfb (apt-get install xvfb xauth).", e);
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
            return new Result(process.ExitCode, stdout.Result, stderr.Result);
        }
    }
}
