/*
 * Runs the real game end to end, since signals and window fitting need a real process and display.
 * The quit test uses RunningGame to act on a live game, while the size test uses GameLauncher for
 * a run that ends after three frames. Both point the game at a temporary folder and judge it by
 * its exit code, its error output and the files it leaves.
 */
using Tarnwick.Desktop.Hosting;

namespace Tarnwick.Desktop.Tests.Window;

/// <summary>How the real game in a window ends on a signal, and what it does with a window the screen cannot hold.</summary>
public sealed class QuitAndSizeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so no case sees another's save, log or
    /// screenshot.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-quit-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(RunningGame.SigTerm, "SIGTERM")]
    [InlineData(RunningGame.SigInt, "SIGINT")]
    public void A_quit_signal_ends_the_game_through_its_quit_path_with_the_close_time_save(int signal, string name)
    {
        string save = Path.Combine(folder, "Tarnwick.dat");
        using var game = RunningGame.Start("--window", "360x640", "--data-dir", folder);
        // The keeper writes the file as the island starts; the next autosave is seconds away.
        game.WaitFor(() => File.Exists(save), "the first save");
        // Taken before the signal is sent, so that a write time at or after it tells the closing
        // save from the first one.
        DateTime signalled = DateTime.UtcNow;

        game.Signal(signal);
        var result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Error}");
        Assert.Contains(name + " received: saving and closing", result.Error);
        Assert.True(File.GetLastWriteTimeUtc(save) >= signalled, "no save was made after the signal");
        Assert.Contains(name + " received", File.ReadAllText(Path.Combine(folder, GameLogFile.FileName)));
    }

    [Fact]
    public void A_window_larger_than_the_screen_is_fitted_to_it_with_a_warning()
    {
        string shot = Path.Combine(folder, "shot.png");

        var result = GameLauncher.InWindow("--scene", "test", "--window", "16384x16384", "--frames", "3", "--data-dir", folder, "--screenshot", shot);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Error}");
        Assert.Contains("--window 16384x16384 is larger than the screen (1920x1440); the window is 1440x1440.", result.Error);
        var picture = Picture.Load(shot);
        // The height of 1440 is the tighter limit, and the square shape is kept: clamping each
        // side by itself would give 1920x1440.
        Assert.Equal((1440, 1440), (picture.Width, picture.Height));
    }
}
