using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarnwick.Benchmarks.Progress;

/// <summary>The built desktop executable, started on a given X display for the crash report.</summary>
internal static class DesktopGame
{
    /// <summary>At 540x960, west from the landing point through the town hall's yard, then north-east over it: garbage every run.</summary>
    public const string WalkIntoTheYard = """
        200-210 drag 270 720 110 720
        211-285 press 110 720
        286 release
        287-400 steer 0.5 0.85
        """;

    private const int SigTerm = 15;

    /// <summary>Tarnwick.dll of a Release build, else of a Debug build, or null.</summary>
    public static string? Find()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Tarnwick.sln"))) root = root.Parent;
        if (root == null) return null;
        foreach (string configuration in new[] { "Release", "Debug" })
        {
            string dll = Path.Combine(root.FullName, "src", "Tarnwick.Desktop", "bin", configuration, "net10.0", "Tarnwick.dll");
            if (File.Exists(dll)) return dll;
        }
        return null;
    }

    public static Process Start(string game, string display, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    public static void Terminate(Process process) => _ = kill(process.Id, SigTerm);

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
