/*
 * Pictures from the running game are compared with positions worked out in the test process. Shot
 * asks the shared Runs fixture for the run at a window size; the first request launches the game
 * and later ones reuse its result and folder. TestSceneLayout builds the same scene headless at
 * that size and turns objects and labels into pixel coordinates, which the tests then look up in
 * the screenshot. The frame report test and the command line tests start processes of their own,
 * because they need other arguments or no display.
 */
using System.Numerics;
using Tarnwick.Game.Catalog;
using Tarnwick.Game.Catalog.TestScenes;

namespace Tarnwick.Desktop.Tests.Window;

/// <summary>
/// Runs the real executable on the test scene under Xvfb, takes its last frame as a screenshot and checks what a
/// player would see there: a picture at all, the island's things where the camera puts them, the HUD's text.
/// </summary>
public class WindowTests : IClassFixture<WindowTests.Runs>
{
    private readonly Runs runs;

    /// <summary>
    /// xUnit builds a new instance of this class for each test but hands over the same Runs, which
    /// is how the tests share their launches.
    /// </summary>
    public WindowTests(Runs runs) => this.runs = runs;

    /// <summary>One run of the executable per window size, shared by the tests that look at it.</summary>
    public sealed class Runs : IDisposable
    {
        /// <summary>
        /// Keyed by width and height. A failed run is stored as well, so the tests that need that
        /// size report the failure without launching again.
        /// </summary>
        private readonly Dictionary<(int, int), (GameLauncher.Result Result, string Folder)> done = new();
        /// <summary>
        /// The process id keeps two test processes on one machine out of each other's folders.
        /// </summary>
        private readonly string root = Path.Combine(Path.GetTempPath(), "tarnwick-window-tests-" + Environment.ProcessId);

        public (GameLauncher.Result Result, string Folder) At(int width, int height)
        {
            // The lock is held through the launch too, so a second request for the same size waits
            // and then finds the stored run instead of starting another.
            lock (done)
            {
                if (done.TryGetValue((width, height), out var run)) return run;
                string folder = Path.Combine(root, $"{width}x{height}");
                Directory.CreateDirectory(folder);
                var result = GameLauncher.InWindow("--scene", "test", "--window", $"{width}x{height}", "--frames", "12",
                    "--data-dir", folder, "--screenshot", Path.Combine(folder, "shot.png"));
                run = (result, folder);
                done[(width, height)] = run;
                return run;
            }
        }

        public void Dispose()
        {
            // The root appears only with the first call to At. When just the command line tests
            // were run there is nothing to delete, and Delete would throw on a missing folder.
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Checks in the order that explains a failure best: exit code with the game's output, then the
    /// file, then its size. The size must match exactly, since the callers use coordinates computed
    /// for width by height directly as pixels.
    /// </summary>
    private Picture Shot(int width, int height)
    {
        var (result, folder) = runs.At(width, height);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        string shot = Path.Combine(folder, "shot.png");
        Assert.True(File.Exists(shot), "no screenshot written\n" + result.Error);
        var picture = Picture.Load(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        return picture;
    }

    [Theory]
    [InlineData(360, 640)]
    [InlineData(540, 960)]
    [InlineData(640, 360)]
    public void The_screenshot_is_a_full_coloured_picture(int width, int height)
    {
        var picture = Shot(width, height);
        // A blank or single-colour frame has a handful of colours; the island has hundreds.
        Assert.True(picture.DistinctColours() > 150, $"only {picture.DistinctColours()} colours");
    }

    /// <summary>
    /// Window size, object path as TestSceneLayout.Find takes it (names joined by slashes), and a
    /// colour name that Looks must know.
    /// </summary>
    public static TheoryData<int, int, string, string> Landmarks => new()
    {
        { 360, 640, TestIslandScene.MainBuildingName + "/Roof", "coral" },
        { 360, 640, TestIslandScene.RecyclingName + "/Roof", "teal" },
        { 360, 640, TestIslandScene.AvatarName + "/Tank", "orange" },
        { 540, 960, TestIslandScene.MainBuildingName + "/Roof", "coral" },
        { 540, 960, TestIslandScene.AvatarName + "/Tank", "orange" },
        { 640, 360, TestIslandScene.MainBuildingName + "/Roof", "coral" },
        { 640, 360, TestIslandScene.AvatarName + "/Tank", "orange" },
    };

    [Theory]
    [MemberData(nameof(Landmarks))]
    public void Objects_stand_where_the_camera_shows_them(int width, int height, string objectPath, string colour)
    {
        var picture = Shot(width, height);
        var layout = new TestSceneLayout(width, height);
        var (x, y) = layout.PixelOf(objectPath);
        // A landmark outside the window fails here with its coordinate, before the picture is read
        // at a place it doesn't have.
        Assert.InRange(x, 0, width - 1);
        Assert.InRange(y, 0, height - 1);
        var c = picture.Around(x, y);
        Assert.True(Looks(colour, c), $"{objectPath} at ({x}, {y}) should look {colour} but is {c}");
    }

    [Theory]
    [InlineData(360, 640)]
    [InlineData(540, 960)]
    public void The_sea_surrounds_the_island_and_the_grass_is_green(int width, int height)
    {
        var picture = Shot(width, height);
        var layout = new TestSceneLayout(width, height);
        // One world point is projected twice, once for X and once for Y. The sea only has to be
        // clearly bluer than red, which leaves room for shading: red 60 with blue 120 passes, red
        // 60 with blue 100 does not.
        var sea = picture.Around(layout.PixelOf(new Vector3(-9f, -0.45f, -12.5f)).X, layout.PixelOf(new Vector3(-9f, -0.45f, -12.5f)).Y);
        Assert.True(sea.B > sea.R + 40, $"the sea is {sea}");
        var (gx, gy) = layout.PixelOf(new Vector3(4.5f, 0f, -8.4f));
        var grass = picture.Around(gx, gy);
        Assert.True(grass.G > grass.R + 30 && grass.G > grass.B + 30, $"the grass is {grass}");
    }

    [Theory]
    [InlineData(360, 640)]
    [InlineData(540, 960)]
    public void The_hud_text_is_drawn_in_its_label(int width, int height)
    {
        var picture = Shot(width, height);
        var layout = new TestSceneLayout(width, height);
        var (x0, y0, x1, y1) = layout.RectOf(TestHud.CoinCounterName + " Text");
        // The limits below are fractions of the label's area, so they hold at both window sizes. A
        // label of 80 by 20 pixels has area 1600 and needs 40 to 800 white pixels and more than 26
        // outline pixels.
        int area = (x1 - x0) * (y1 - y0);
        int white = picture.CountInRect(x0, y0, x1, y1, c => c.R > 225 && c.G > 225 && c.B > 225);
        // Blue may go higher than red and green, so a dark navy outline counts as well as a black
        // one.
        int outline = picture.CountInRect(x0, y0, x1, y1, c => c.R < 70 && c.G < 70 && c.B < 110);
        // "12.5K" in white letters with a dark outline: a fair share of the label, nowhere near all of it.
        Assert.InRange(white, area / 40, area / 2);
        Assert.True(outline > area / 60, $"{outline} outline pixels in {area}");
        // Left of the label, over the panel, there are no letters.
        var (px0, _, _, _) = layout.RectOf(TestHud.CoinCounterName);
        // A narrow strip 6 to 12 pixels in from the counter's left edge, at the label's height.
        // White found here would mean that letters spill out of their label or that the panel
        // itself is counted as text.
        int beside = picture.CountInRect(px0 + 6, y0, px0 + 12, y1, c => c.R > 225 && c.G > 225 && c.B > 225);
        Assert.Equal(0, beside);
    }

    [Fact]
    public void A_turned_label_turns_its_letters_with_it()
    {
        var picture = Shot(540, 960);
        var layout = new TestSceneLayout(540, 960);
        var quad = layout.CornersOf(TestHud.RibbonTextName);
        // The yellow letter pixels inside the label's turned rect, and the direction they spread along most.
        double n = 0, sx = 0, sy = 0, sxx = 0, syy = 0, sxy = 0;
        // The upright box around the turned label. Its corners lie outside the label, so the loop
        // also asks Inside for each yellow pixel.
        int x0 = (int)quad.Min(p => p.X), x1 = (int)quad.Max(p => p.X), y0 = (int)quad.Min(p => p.Y), y1 = (int)quad.Max(p => p.Y);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var c = picture.At(x, y);
                if (!(c.R > 200 && c.G > 185 && c.B < 140) || !Inside(quad, new Vector2(x, y))) continue;
                // Count, sums and sums of products are enough to get the means and the spread
                // afterwards, without keeping the pixels.
                n++; sx += x; sy += y; sxx += (double)x * x; syy += (double)y * y; sxy += (double)x * y;
            }
        }
        // Must come before the divisions by n, and a handful of stray pixels would give no
        // meaningful direction.
        Assert.True(n > 40, $"{n} letter pixels in the ribbon");
        // Variances and covariance as mean of products minus product of means; half the angle from
        // Atan2 is the axis of greatest spread. Pixels (0,0), (1,-1), (2,-2) give cxx = cyy = 2/3
        // and cxy = -2/3, so Atan2(-4/3, 0) is -90 degrees and the result is 45: rising to the
        // right.
        double cxx = sxx / n - sx / n * (sx / n), cyy = syy / n - sy / n * (sy / n), cxy = sxy / n - sx / n * (sy / n);
        // Screen y runs down, so a counter-clockwise turn points the line of letters up and to the right.
        double degrees = -0.5 * Math.Atan2(2 * cxy, cxx - cyy) * 180 / Math.PI;
        // The letters' own shapes pull the measured axis a little off the label's, hence the 8
        // degrees either way.
        Assert.InRange(degrees, TestHud.RibbonTurnDegrees - 8, TestHud.RibbonTurnDegrees + 8);
    }

    /// <summary>Inside a convex quad given in order round its edge.</summary>
    private static bool Inside(Vector2[] quad, Vector2 p)
    {
        // Stays 0 until an edge puts the point clearly on one side. Taking the side from the first
        // such edge makes the test work for both directions round the quad, and CornersOf reverses
        // the direction when it flips y.
        float sign = 0f;
        for (int i = 0; i < 4; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % 4];
            // The sign tells on which side of edge a to b the point lies. For the edge (0,0) to
            // (10,0) and the point (5,3) it is 10 * 3 - 0 * 5 = 30, positive.
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            // A point exactly on an edge's line favours neither side, so the border counts as
            // inside.
            if (cross == 0f) continue;
            if (sign == 0f) sign = MathF.Sign(cross);
            else if (MathF.Sign(cross) != sign) return false;
        }
        return true;
    }

    [Fact]
    public void Model_thumbnails_rendered_at_start_up_show_in_the_ui()
    {
        var picture = Shot(360, 640);
        var layout = new TestSceneLayout(360, 640);
        var (x0, y0, x1, y1) = layout.RectOf("Outfit Character");
        // The avatar's blue shirt, drawn from its 3D parts into the picture, stands out on the white card.
        int shirt = picture.CountInRect(x0, y0, x1, y1, c => c.B > 150 && c.B > c.R + 60);
        Assert.True(shirt > 15, $"{shirt} shirt pixels in the character picture");
        var (cx0, cy0, cx1, cy1) = layout.RectOf(TestHud.OutfitCardName);
        int white = picture.CountInRect(cx0, cy0, cx1, cy1, c => c.R > 240 && c.G > 240 && c.B > 240);
        Assert.True(white > (cx1 - cx0) * (cy1 - cy0) / 3, "the card's panel is drawn behind the picture");
    }

    [Fact]
    public void A_frame_report_prints_the_times_of_the_frames_after_start_up()
    {
        // A folder of its own, since this run has different arguments from the shared ones and
        // must not mix with their files.
        string folder = Directory.CreateTempSubdirectory("tarnwick-frame-report-").FullName;
        try
        {
            var result = GameLauncher.InWindow("--scene", "test", "--window", "360x640", "--frames", "90", "--data-dir", folder, "--frame-report");
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Error}");
            // The dot doesn't match a line break, so the figures must stand on one line. Groups
            // are frame count, median, p99 and processor time; the last only has to be present.
            var match = System.Text.RegularExpressions.Regex.Match(result.Output,
                @"frame report: (\d+) frames after the first 60: frame ms median ([\d.]+) .* p99 ([\d.]+) .*processor ms per frame, all threads: ([\d.]+)");
            Assert.True(match.Success, result.Output);
            // 90 frames asked for, less the first 60 that the report leaves out.
            Assert.Equal("30", match.Groups[1].Value);
            double median = double.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
            double p99 = double.Parse(match.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(median > 0 && p99 >= median, $"median {median}, p99 {p99}");
            // The same window's empty frames and what each frame drew come with the times.
            Assert.Matches(@"empty frame ms: median [\d.]+ .*\(300 frames of clear and present\)", result.Output);
            var drawn = System.Text.RegularExpressions.Regex.Match(result.Output, @"triangles per frame: mean (\d+)");
            // Success is tested first because parsing the empty group of a failed match would
            // throw and hide the output.
            Assert.True(drawn.Success && int.Parse(drawn.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, result.Output);
            Assert.Matches(@"start-up after process start: first frame drawn \d+ ms", result.Output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_quit_path_runs_when_the_scripted_run_ends()
    {
        // Uses the shared run and starts it if no other test has yet. The marker is looked for in
        // the folder given as the data directory.
        var (_, folder) = runs.At(360, 640);
        Assert.True(File.Exists(Path.Combine(folder, TestIslandScene.QuitMarkerFile)));
    }

    [Theory]
    [InlineData("--no-such-flag")]
    [InlineData("--frames", "many")]
    [InlineData("--scene", "nowhere")]
    public void A_bad_command_line_prints_usage_and_fails(params string[] args)
    {
        var result = GameLauncher.WithoutDisplay(args);
        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains("Usage: Tarnwick", result.Error);
    }

    [Fact]
    public void Scene_list_prints_every_catalogue_scene_with_what_it_shows_and_opens_no_window()
    {
        var result = GameLauncher.WithoutDisplay("--scene", "list");
        Assert.Equal(0, result.ExitCode);
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Compares order as well as content. The name is what stands before a line's first space.
        Assert.Equal(SceneCatalog.Names, lines.Select(l => l.Split(' ')[0]));
        // More than 10 characters must follow the name, so a bare name fails: for a name of 4
        // letters the trimmed line needs at least 15.
        Assert.All(lines, l => Assert.True(l.Trim().Length > l.Split(' ')[0].Length + 10, l));
    }

    /// <summary>
    /// Wide limits on brightness and on the gaps between channels, because light and shade change
    /// the exact colour. (230, 110, 95) passes as coral with gaps of 120 and 135. An unknown name
    /// throws, so a misspelt row in Landmarks can't pass unnoticed.
    /// </summary>
    private static bool Looks(string colour, (int R, int G, int B) c) => colour switch
    {
        "coral" => c.R > 190 && c.R - c.G > 60 && c.R - c.B > 60,
        "teal" => c.G > 90 && c.B > 80 && c.G - c.R > 60,
        "orange" => c.R > 190 && c.G is > 100 and < 215 && c.B < 110,
        _ => throw new ArgumentOutOfRangeException(nameof(colour)),
    };
}
