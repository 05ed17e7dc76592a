using System.Text.RegularExpressions;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Game.Levels;

namespace Tarnwick.Desktop.Tests.Hosting;

public class FrameTimeReportTests
{
    private const int Loading = SceneIndices.Loading;
    private const int Island = SceneIndices.Play;

    /// <summary>
    /// A run like the game's: a loading screen with a slow first frame, the island's scene loaded in frame 181 but
    /// first drawn in 183 after a long set-up frame, then steady frames of 10 ms with one 40 ms hitch at 300.
    /// </summary>
    private static FrameTimeReport GameRun(int frames = 400)
    {
        var report = new FrameTimeReport(frames);
        for (int f = 1; f <= frames; f++)
        {
            bool loading = f <= 180;
            int triangles = loading ? 100 : f < 183 ? 0 : 2000;
            double ms = f == 1 ? 500 : f == 182 ? 150 : f == 300 ? 40 : 10;
            int collections = f == 300 ? 1 : 0;
            long bytes = f == 182 ? 1_000_000 : f % 2 == 0 ? 100 : 0;
            report.Add(new FrameSample(f, ms, 1, bytes, f == 251 ? 5000 : 0, triangles, 50, collections, f == 182 ? 80 : 0, loading ? Loading : Island));
        }
        return report;
    }

    /// <summary>300 frames of the island measured as the host measures them, with <paramref name="inFrame"/> done in each before its tick.</summary>
    private static FrameTimeReport LiveRun(Action<FrameTimeReport, int> inFrame)
    {
        var report = new FrameTimeReport(300);
        for (int f = 1; f <= 300; f++)
        {
            report.BeginFrame();
            inFrame(report, f);
            report.BeginTick();
            report.EndTick();
            report.EndFrame(100, 4, 0, Island);
        }
        return report;
    }

    private static string Printed(FrameTimeReport report)
    {
        var text = new StringWriter();
        report.Print(text);
        return text.ToString();
    }

    [Fact]
    public void Only_frames_after_the_island_is_first_drawn_are_counted_and_the_hitch_among_them_is_named()
    {
        string output = Printed(GameRun());

        Assert.Contains("frame report: 217 frames after the island was first drawn in frame 183:", output);
        // The loading screen's 500 ms and the set-up's 150 ms stay out of the figures; the 40 ms hitch is in them.
        Assert.Matches(@"median 10\.00 .* max 40\.00;", output);
        Assert.Contains("frames over 33 ms: 1", output);
        Assert.Contains("frame 300: 40.0 ms (tick 1.0), 1 collections, 0 GPU uploads, 100 managed bytes, 2000 triangles", output);
        Assert.Contains("182: 150.0 ms (tick 1.0, 80 GPU uploads)", output);
        Assert.Contains("triangles per frame: mean 2000  max 2000; draw calls per frame: mean 50.0  max 50", output);
    }

    [Fact]
    public void Managed_bytes_are_the_mean_of_the_counted_frames_split_into_the_tick_and_the_rest()
    {
        string output = Printed(GameRun());

        // Frames 184 to 400: every even one allocates 100 bytes in the tick; frame 251 5,000 in drawing.
        var match = Regex.Match(output, @"managed bytes per frame, main thread: mean ([\d.]+) \(engine tick ([\d.]+), drawing and input ([\d.]+)\)  max (\d+)");
        Assert.True(match.Success, output);
        Assert.Equal((109 * 100 + 5000) / 217.0, double.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1);
        Assert.Equal(109 * 100 / 217.0, double.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture), 1);
        Assert.Equal("5000", match.Groups[4].Value);
    }

    [Fact]
    public void What_the_autoplay_player_allocates_is_left_out_of_the_games_bytes_and_told_apart()
    {
        var kept = new List<byte[]>();
        string output = Printed(LiveRun((report, _) =>
        {
            report.BeginPlayer();
            kept.Add(new byte[1000]); // the player's planning
            report.EndPlayer();
        }));

        var game = Regex.Match(output, @"managed bytes per frame, main thread: mean ([\d.]+) .*drawing and input ([\d.]+)\)");
        var player = Regex.Match(output, @"autoplay player's own looking and planning, left out above: mean ([\d.]+)");
        Assert.True(game.Success && player.Success, output);
        // The list of kept arrays grows now and then, and that is the player's too: the game itself made nothing.
        Assert.Equal("0.0", game.Groups[2].Value);
        Assert.InRange(double.Parse(player.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1000, 1200);
        GC.KeepAlive(kept);
    }

    [Fact]
    public void A_screenshot_taken_in_a_frame_is_left_out_of_its_time_and_bytes()
    {
        var kept = new List<byte[]>();
        string output = Printed(LiveRun((report, f) =>
        {
            if (f != 250) return;
            // Reading back and writing a picture: far longer than a frame, and it allocates.
            report.BeginAside();
            Thread.Sleep(200);
            kept.Add(new byte[100_000]);
            report.EndAside();
        }));

        var max = Regex.Match(output, @"frame ms median [\d.]+ .* max ([\d.]+);");
        Assert.True(max.Success, output);
        Assert.True(double.Parse(max.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) < 150, output);
        Assert.Contains("frames over 33 ms: 0", output);
        Assert.Matches(@"managed bytes per frame, main thread: mean 0\.0 ", output);
        GC.KeepAlive(kept);
    }

    [Theory]
    [InlineData(90, "frame report: 30 frames after the first 60:")]
    [InlineData(50, "frame report: the run ended before frame 61; nothing measured")]
    public void A_scene_without_the_island_skips_its_first_60_frames(int frames, string expected)
    {
        var report = new FrameTimeReport();
        for (int f = 1; f <= frames; f++) report.Add(new FrameSample(f, 5, 1, 0, 0, 300, 4, 0, 0, Loading));
        Assert.Contains(expected, Printed(report));
    }

    [Fact]
    public void The_empty_frame_of_the_run_is_printed_with_the_ratio_to_the_median()
    {
        var report = GameRun();
        report.SetEmptyFrames([2.0, 2.5, 2.5, 3.0]);
        Assert.Contains("empty frame ms: median 2.50", Printed(report));
        Assert.Contains("frame median / empty median 4.0", Printed(report));
    }

    [Fact]
    public void A_part_s_cost_is_the_difference_of_the_medians_with_and_without_it_leaving_unsettled_frames_out()
    {
        var report = new FrameTimeReport(400) { PartName = "water" };
        for (int f = 1; f <= 400; f++)
        {
            bool loading = f <= 180;
            // After the island shows: blocks of 10 frames, the first of each unsettled (and slow, to show it is left out).
            bool? leftOut = loading ? null : f % 10 == 0 ? null : f / 10 % 2 == 1;
            double ms = leftOut switch { true => 9, false => 12, null => 100 };
            report.Add(new FrameSample(f, ms, 1, 0, 0, loading ? 100 : 2000, 50, 0, 0, loading ? Loading : Island, leftOut));
        }
        var match = Regex.Match(Printed(report),
            @"part cost, water left out every other \d+ frames: frame ms median with it ([\d.]+) \((\d+) frames\), without it ([\d.]+) \((\d+) frames\): it costs ([\d.]+) ms");
        Assert.True(match.Success, Printed(report));
        Assert.Equal("12.00", match.Groups[1].Value);
        Assert.Equal("9.00", match.Groups[3].Value);
        Assert.Equal("3.00", match.Groups[5].Value);
        // The island is first drawn in frame 181: frames 182 to 400 count, 22 of them unsettled; the rest split by block.
        Assert.Equal(219 - 22, int.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) + int.Parse(match.Groups[4].Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_run_without_a_part_under_test_prints_no_part_cost()
    {
        Assert.DoesNotContain("part cost", Printed(GameRun()));
    }
}
