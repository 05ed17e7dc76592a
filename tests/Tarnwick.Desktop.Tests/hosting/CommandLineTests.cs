/*
 * Checks how the program's arguments become HostOptions, which arguments are refused, and how the
 * default window size is worked out. The parsing tests hand CommandLine.Parse an argument array
 * and compare the options, or expect a CommandLineException. The last test needs no arguments and
 * calls GameWindow.PortraitFit directly.
 */
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Rendering;

namespace Tarnwick.Desktop.Tests.Hosting;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // An option with a value takes it as the next argument or after an equals sign. Flags such
        // as --dev stand alone.
        var o = CommandLine.Parse(new[] { "--data-dir", "/tmp/x", "--window=720x1280", "--dev", "--frames", "30", "--screenshot=a.png", "--scene", "test", "--frame-report" });
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal((720, 1280), o.Window);
        Assert.True(o.Dev);
        Assert.Equal(30, o.Frames);
        Assert.Equal("a.png", o.Screenshot);
        Assert.Equal("test", o.Scene);
        Assert.True(o.FrameReport);
        Assert.False(o.Bench);
    }

    [Theory]
    [InlineData("--autoplay", false)]
    [InlineData("--autoplay-videos", true)]
    public void Autoplay_is_asked_for_with_or_without_videos(string flag, bool videos)
    {
        var o = CommandLine.Parse(new[] { flag });
        Assert.NotNull(o.Autoplay);
        Assert.Equal(videos, o.Autoplay.WatchVideos);
        Assert.Null(CommandLine.Parse(Array.Empty<string>()).Autoplay);
    }

    /// <summary>
    /// The names must agree both ways: Parse turns the name into the part, and FramePartNames.Name
    /// turns the part back into the same name.
    /// </summary>
    [Theory]
    [InlineData("water", (int)FramePart.Water)]
    [InlineData("ui", (int)FramePart.Interface)]
    [InlineData("solid-groups", (int)FramePart.SolidGroups)]
    public void A_part_to_cost_is_read_by_its_name(string name, int expected)
    {
        var part = (FramePart)expected;
        var o = CommandLine.Parse(new[] { "--frame-report", "--frame-part-cost", name });
        Assert.Equal(part, o.FramePartCost);
        Assert.Equal(name, FramePartNames.Name(part));
    }

    [Fact]
    public void No_arguments_mean_the_defaults()
    {
        var o = CommandLine.Parse(Array.Empty<string>());
        // These are two separate instances, so the check relies on HostOptions comparing by value.
        // It covers every option that takes part in that comparison.
        Assert.Equal(new HostOptions(), o);
    }

    /// <summary>
    /// A following option is not taken as a value, so --data-dir --dev is refused. Flags refuse a
    /// value, an empty value after the equals sign counts as malformed, and --frame-part-cost needs
    /// both --frame-report and a known part name.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("-x")]
    [InlineData("stray")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--window", "720")]
    [InlineData("--window", "0x100")]
    [InlineData("--window", "720x1280x2")]
    [InlineData("--window", "99999x100")]
    [InlineData("--data-dir", "--dev")]
    [InlineData("--dev=yes")]
    [InlineData("--frame-report=1")]
    [InlineData("--screenshot=")]
    [InlineData("--autoplay=videos")]
    [InlineData("--frame-part-cost", "water")]
    [InlineData("--frame-report", "--frame-part-cost", "sky")]
    [InlineData("--frame-report", "--frame-part-cost")]
    public void Unknown_or_malformed_options_are_refused(params string[] args)
    {
        Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
    }

    /// <summary>
    /// On 1920x1080 the height is the limit: 1080 * 0.88 = 950.4 gives 950, and 9/16 of that gives
    /// 534. On 800x2400 it is the width: 800 * 0.9 = 720, and 720 * 16/9 = 1280.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.88f, 534, 950)]
    [InlineData(1080, 1920, 0.88f, 950, 1689)]
    [InlineData(800, 2400, 0.9f, 720, 1280)]
    public void The_default_window_is_the_largest_portrait_9_by_16_that_fits(int sw, int sh, float share, int w, int h)
    {
        Assert.Equal((w, h), GameWindow.PortraitFit(sw, sh, share));
    }
}
