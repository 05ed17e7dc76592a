using System.Globalization;
using Tarnwick.Desktop.Hosting;

namespace Tarnwick.Desktop.Tests.Window;

/// <summary>
/// The real game started again and again in one data folder, as a player would: the window opens the way the last
/// run left it, resized or fullscreen, and a broken settings file never stops it starting.
/// </summary>
public sealed class WindowPlacementRunTests : IDisposable
{
    /// <summary>The virtual screen the launcher gives every run.</summary>
    private const int ScreenWidth = 1920;

    private const int ScreenHeight = 1440;

    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-window-placement-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private GameLauncher.Result Run(int frames, string? script, params string[] more)
    {
        var args = new List<string> { "--data-dir", folder, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", Shot };
        if (script != null)
        {
            string file = Path.Combine(folder, "script.txt");
            File.WriteAllText(file, script);
            args.Add("--input-script");
            args.Add(file);
        }
        args.AddRange(more);
        var result = GameLauncher.InWindow(args.ToArray());
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        return result;
    }

    private string Shot => Path.Combine(folder, "shot.png");

    private (int Width, int Height) ShotSize()
    {
        var picture = Picture.Load(Shot);
        return (picture.Width, picture.Height);
    }

    [Fact]
    public void A_window_resized_or_made_fullscreen_opens_that_way_next_time()
    {
        // First run: opened at one size, resized by the player, quit.
        Run(20, "8 resize 600 900", "--window", "540x960");
        Assert.Equal((600, 900), ShotSize());

        // Started again with no size asked for: the size it was left at.
        Run(10, null);
        Assert.Equal((600, 900), ShotSize());

        // F11, then quit while fullscreen: the next run opens fullscreen, and F11 there finds the window again.
        Run(10, "3 key F11");
        Assert.Equal((ScreenWidth, ScreenHeight), ShotSize());
        Run(6, null);
        Assert.Equal((ScreenWidth, ScreenHeight), ShotSize());
        Run(10, "3 key F11");
        Assert.Equal((600, 900), ShotSize());

        // A size asked for on the command line wins for that run.
        Run(6, null, "--window", "450x800");
        Assert.Equal((450, 800), ShotSize());
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"Width\": 0, \"Height\": 0}")]
    public void A_broken_settings_file_opens_the_first_run_window_and_says_so(string text)
    {
        string settings = WindowPlacementFile.PathIn(folder);
        File.WriteAllText(settings, text);

        var result = Run(6, null);

        var (w, h) = ShotSize();
        Assert.Equal(GameWindow.PortraitFit(ScreenWidth, ScreenHeight, GameWindow.ScreenShare), (w, h));
        Assert.Contains(settings, result.Error);
        // The run left a good file behind for the next.
        Assert.Contains("\"Width\": " + w.ToString(CultureInfo.InvariantCulture), File.ReadAllText(settings));
    }
}
