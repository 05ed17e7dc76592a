/*
 * Checks that a window's size, position and full-screen state survive a save and a load, and that
 * a failure in either costs a log line, not an exception. Load returns null when the file is
 * missing, malformed, out of range or too long. Save and Load report to the writer passed in, here
 * a StringWriter that belongs to one test, as does the temporary folder. The last test needs no
 * file: it asks whether a saved position can still be reached on the screens present.
 */
using Tarnwick.Desktop.Hosting;

namespace Tarnwick.Desktop.Tests.Hosting;

public sealed class WindowPlacementFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-window-settings-").FullName;
    private readonly StringWriter log = new();

    private string FilePath => WindowPlacementFile.PathIn(folder);

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void What_one_run_saves_the_next_reads_back_beside_the_save_file_and_nothing_is_logged()
    {
        var left = new WindowPlacement(600, 900, -1200, 40, Fullscreen: true);
        WindowPlacementFile.Save(folder, left, log);
        Assert.Equal(Path.Combine(folder, "window.json"), FilePath);
        Assert.True(File.Exists(FilePath));
        // Nothing ending in .tmp may be left beside the file once Save returns.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));

        Assert.Equal(left, WindowPlacementFile.Load(folder, log));
        Assert.Equal("", log.ToString());

        // A later save replaces it whole.
        WindowPlacementFile.Save(folder, left with { Width = 700, Fullscreen = false }, log);
        Assert.Equal(left with { Width = 700, Fullscreen = false }, WindowPlacementFile.Load(folder, log));
    }

    [Fact]
    public void A_missing_file_means_the_first_run_window_with_a_line_saying_so()
    {
        Assert.Null(WindowPlacementFile.Load(folder, log));
        Assert.Contains(FilePath, log.ToString());
        Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Being valid JSON is not enough: null and the array parse but are no placement, and an X of
    /// 2000000000 fits an int yet is out of range.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"Width\": 600, \"Height\":")]
    [InlineData("null")]
    [InlineData("[600, 900]")]
    [InlineData("{\"Width\": \"big\", \"Height\": 900}")]
    [InlineData("{\"Height\": 900}")]                                          // no width: 0
    [InlineData("{\"Width\": 600, \"Height\": -900}")]
    [InlineData("{\"Width\": 99999, \"Height\": 900}")]
    [InlineData("{\"Width\": 600, \"Height\": 900, \"X\": 2000000000, \"Y\": 0}")]
    [InlineData("{\"Width\": 600, \"Height\": 900, \"Fullscreen\": \"yes\"}")]
    public void A_broken_file_means_the_first_run_window_and_a_line_that_names_it(string text)
    {
        File.WriteAllText(FilePath, text);
        Assert.Null(WindowPlacementFile.Load(folder, log));
        Assert.Contains(FilePath, log.ToString());
        Assert.Contains("not usable", log.ToString());
    }

    [Fact]
    public void A_file_far_too_big_to_be_ours_is_not_read()
    {
        // Spaces before the closing brace are legal JSON and the values are good ones, so only the
        // length, 10,029 bytes, can be the reason for refusing it.
        File.WriteAllText(FilePath, "{\"Width\": 600, \"Height\": 900" + new string(' ', 10_000) + "}");
        Assert.Null(WindowPlacementFile.Load(folder, log));
        Assert.Contains("bytes long", log.ToString());
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_never_thrown()
    {
        string notAFolder = Path.Combine(folder, "plain-file");
        // With a plain file where the folder should be, no file can be made under that path.
        File.WriteAllText(notAFolder, "");
        WindowPlacementFile.Save(notAFolder, new WindowPlacement(600, 900, 0, 0, false), log);
        Assert.Contains("could not be written", log.ToString());
    }

    [Theory]
    [InlineData(100, 100, true)]       // on the main screen
    [InlineData(1900, 100, false)]     // only a sliver on screen: the title bar cannot be grabbed
    [InlineData(1800, 100, true)]      // its top strip still reachable
    [InlineData(100, -50, false)]      // title bar above the screen's top
    [InlineData(-1500, 200, true)]     // on the second screen, left of the main one
    [InlineData(-3000, 200, false)]    // where a third screen was
    public void A_window_is_put_back_only_where_a_screen_still_shows_its_title_bar(int x, int y, bool reachable)
    {
        var placement = new WindowPlacement(600, 900, x, y, false);
        // The screens cover x from 0 to 1920 and from -1600 to 0. The window is 600 wide, so at x
        // = 1900 only 20 pixels of it show, while at 1800 there are 120.
        var screens = new List<(int X, int Y, int Width, int Height)> { (0, 0, 1920, 1080), (-1600, 0, 1600, 900) };
        Assert.Equal(reachable, placement.IsReachableOn(screens));
    }
}
