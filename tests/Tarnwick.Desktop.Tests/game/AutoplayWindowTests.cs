using System.Globalization;
using Tarnwick.Desktop.Tests.Window;

namespace Tarnwick.Desktop.Tests.Game;

/// <summary>The demo mode in a real window: the autoplay player plays island 1 with no script and no hand on the devices.</summary>
public sealed class AutoplayWindowTests : IDisposable
{
    /// <summary>30 s of play after the loading screen's 3 s; headless the player opens the recycler within about 22 s.</summary>
    private const int Frames = 2000;

    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-autoplay-window-").FullName;

    [Fact]
    public void In_the_demo_mode_the_player_vacuums_and_opens_island_1s_first_goal()
    {
        var result = GameLauncher.InWindow(
            "--window", $"{GameRuns.Width}x{GameRuns.Height}", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", folder, "--autoplay");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        var progress = SavedProgress.Read(folder);
        Assert.True(progress.WorldLevel >= 1, $"the first goal is still closed: {progress}");
        Assert.True(progress.CharacterLevelAmount > 0 || progress.CharacterLevel > 1, $"nothing vacuumed: {progress}");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
