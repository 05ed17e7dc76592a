using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.Tests.Window;

/// <summary>
/// The real game started under xvfb-run and left running, so a test can signal the game's own process (not the
/// wrapper's shell) and then read how it ended.
/// </summary>
public sealed class RunningGame : IDisposable
{
    public const int SigTerm = 15;
    public const int SigInt = 2;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process wrapper;
    private readonly Task<string> output;
    private readonly Task<string> error;

    private RunningGame(Process wrapper)
    {
        this.wrapper = wrapper;
        output = wrapper.StandardOutput.ReadToEndAsync();
        error = wrapper.StandardError.ReadToEndAsync();
    }

    /// <summary>The game's process id, found under the wrapper once the game has started.</summary>
    public int GameProcessId { get; private set; }

    public static RunningGame Start(params string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1440x24", "dotnet", GameLauncher.ExecutablePath }) start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        var game = new RunningGame(Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start"));
        game.GameProcessId = game.FindGame();
        return game;
    }

    /// <summary>Waits (polling, without a time limit of its own beyond the test's patience) until <paramref name="done"/> holds.</summary>
    public void WaitFor(Func<bool> done, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (wrapper.HasExited) throw new InvalidOperationException($"The game ended before {what}:\n{error.Result}");
            if (watch.Elapsed > Patience) throw new TimeoutException($"Gave up waiting for {what}.");
            Thread.Sleep(50);
        }
    }

    public void Signal(int signal)
    {
        if (kill(GameProcessId, signal) != 0) throw new InvalidOperationException($"kill({GameProcessId}, {signal}) failed: {Marshal.GetLastPInvokeError()}");
    }

    public GameLauncher.Result WaitForExit()
    {
        if (!wrapper.WaitForExit(Patience))
        {
            wrapper.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not end after its signal.");
        }
        wrapper.WaitForExit();
        return new GameLauncher.Result(wrapper.ExitCode, output.Result, error.Result);
    }

    public void Dispose()
    {
        if (!wrapper.HasExited) wrapper.Kill(entireProcessTree: true);
        wrapper.Dispose();
    }

    /// <summary>The dotnet process running Tarnwick.dll whose parent is the wrapper's shell.</summary>
    private int FindGame()
    {
        int found = 0;
        WaitFor(() => (found = ChildRunningTheGame()) != 0, "the game's process to appear");
        return found;
    }

    private int ChildRunningTheGame()
    {
        foreach (var dir in Directory.GetDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out int pid)) continue;
            try
            {
                string stat = File.ReadAllText(Path.Combine(dir, "stat"));
                // "pid (comm) state ppid ...": the name may hold spaces, so read after its closing parenthesis.
                string[] rest = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                if (int.Parse(rest[1], System.Globalization.CultureInfo.InvariantCulture) != wrapper.Id) continue;
                if (File.ReadAllText(Path.Combine(dir, "cmdline")).Contains("Tarnwick.dll", StringComparison.Ordinal)) return pid;
            }
            catch (IOException)
            {
                // The process ended while we looked.
            }
        }
        return 0;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
