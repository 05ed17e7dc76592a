/*
 * Checks a small text language that plays pointer, steering, key and resize steps by frame number.
 * Most tests turn lines into a script through Parse, then either ask it about single frames or
 * apply it to a World's input. Where input is applied, each frame runs Apply, then the checks,
 * then Tick, because a press or release is seen only between its Apply and the next Tick. The rest
 * pin down the refusal messages, the command-line option and the launcher stopping on a bad
 * script.
 */
using System.Numerics;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Input;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Tests.Game;

public class InputScriptTests
{
    /// <summary>
    /// The lines come from the array and no file is read: the name is only the label that messages
    /// start with, as the refusal test expects.
    /// </summary>
    private static InputScript Parse(params string[] lines) => InputScriptReader.Parse(lines, "walk.txt");

    [Fact]
    public void A_drag_presses_at_its_start_moves_evenly_and_reaches_its_end_on_its_last_frame()
    {
        // The comment line, the blank line and the trailing comment add no step. Frame ranges
        // include both ends, so the drag owns 14 and the press must begin at 15.
        var script = Parse("# west", "", "10-14 drag 100 500 60 520  # pull left", "15-20 press 60 520");

        Assert.False(script.PointerAt(9, out _));
        Assert.True(script.PointerAt(10, out var first));
        Assert.Equal(new Vector2(100, 500), first);
        // Frame 12 is two of the four intervals from 10 to 14, so halfway: x = 100 - 40 * 2/4 = 80
        // and y = 500 + 20 * 2/4 = 510.
        script.PointerAt(12, out var middle);
        Assert.Equal(new Vector2(80, 510), middle);
        script.PointerAt(14, out var last);
        Assert.Equal(new Vector2(60, 520), last);
        Assert.True(script.PointerAt(20, out var held));
        Assert.Equal(new Vector2(60, 520), held);
        // Past its last step the pointer is up where it was let go.
        Assert.False(script.PointerAt(21, out var up));
        Assert.Equal(new Vector2(60, 520), up);
    }

    [Fact]
    public void Release_lifts_the_pointer_and_steering_holds_its_axis_only_over_its_frames()
    {
        // Steering and pointer steps may share frames 4 and 5, because overlaps are refused only
        // within one channel. The release takes a pointer frame of its own between the two
        // presses.
        var script = Parse("1-2 press 10 10", "3 release", "4-5 press 10 10", "4-6 steer -1 0.5");

        Assert.True(script.PointerAt(2, out _));
        Assert.False(script.PointerAt(3, out _));
        Assert.True(script.PointerAt(4, out _));
        // Frame 3 is just before the steering step, 6 is its last frame and 7 just after, so both
        // edges of the range are covered.
        Assert.Equal(Vector2.Zero, script.SteeringAt(3));
        Assert.Equal(new Vector2(-1, 0.5f), script.SteeringAt(6));
        Assert.Equal(Vector2.Zero, script.SteeringAt(7));
    }

    [Fact]
    public void Applied_to_the_engine_the_pointer_is_measured_from_the_bottom_and_its_press_and_release_are_seen()
    {
        var world = new World();
        var script = Parse("2-3 press 100 200", "2 steer 0 1");

        // Frame 1 has no step. Applying it first gives the engine a tick with the pointer up,
        // against which frame 2 counts as a fresh press.
        script.Apply(1, world.Input, 960);
        world.Tick(1f / 60f);
        script.Apply(2, world.Input, 960);
        Assert.True(world.Input.PointerPressed);
        // The script counts y down from the top of the window and the engine up from the bottom,
        // so with a height of 960 a y of 200 becomes 960 - 200 = 760.
        Assert.Equal(new Vector2(100, 760), world.Input.PointerPosition);
        Assert.Equal(new Vector2(0, 1), world.Input.SteeringAxis);
        world.Tick(1f / 60f);
        script.Apply(3, world.Input, 960);
        // The tick in between has used up the press: the pointer is still held on frame 3, but no
        // longer newly pressed.
        Assert.True(world.Input.PointerHeld && !world.Input.PointerPressed);
        Assert.Equal(Vector2.Zero, world.Input.SteeringAxis);
        world.Tick(1f / 60f);
        // No release line is written for frame 4. Running past the last pointer step is enough to
        // lift the pointer.
        script.Apply(4, world.Input, 960);
        Assert.True(world.Input.PointerReleased);
    }

    [Theory]
    [InlineData(new[] { "jump 10 10" }, "line 1: \"jump\" is not a frame")]
    [InlineData(new[] { "# fine", "0 press 1 1" }, "line 2: \"0\" is not a frame")]
    [InlineData(new[] { "5-2 press 1 1" }, "line 1: the frame range 5-2 ends before it starts")]
    [InlineData(new[] { "-3 press 1 1" }, "line 1: \"-3\" is not a frame")]
    [InlineData(new[] { "1-x press 1 1" }, "line 1: \"1-x\" is not a frame")]
    [InlineData(new[] { "4" }, "line 1: an action (press, drag, release, steer, key or resize) should follow")]
    [InlineData(new[] { "", "", "4 jump" }, "line 3: unknown action \"jump\"")]
    [InlineData(new[] { "4 press 10" }, "line 1: \"press X Y\" takes 2 values, not 1")]
    [InlineData(new[] { "4 drag 1 2 3" }, "line 1: \"drag X0 Y0 X1 Y1\" takes 4 values, not 3")]
    [InlineData(new[] { "4 release now" }, "line 1: \"release\" takes 0 values, not 1")]
    [InlineData(new[] { "4 press 10 ten" }, "line 1: \"ten\" is not a number")]
    [InlineData(new[] { "4 press 10 NaN" }, "line 1: \"NaN\" is not a number")]
    [InlineData(new[] { "4 press -5 10" }, "line 1: pointer positions are pixels from the window's top left")]
    [InlineData(new[] { "4 steer 1.5 0" }, "line 1: steering values lie in [-1, 1]")]
    [InlineData(new[] { "1-10 press 1 1", "# gap", "10-12 drag 1 1 2 2" }, "line 3: frames 10-12 overlap the pointer step of line 1")]
    [InlineData(new[] { "1-10 steer 1 0", "5 steer 0 1" }, "line 2: frame 5 overlaps the steering step of line 1")]
    [InlineData(new[] { "4 key Jump" }, "line 1: \"Jump\" is not a key the game knows")]
    [InlineData(new[] { "4 key 7" }, "line 1: \"7\" is not a key the game knows")]
    [InlineData(new[] { "4 key None" }, "line 1: \"None\" is not a key the game knows")]
    [InlineData(new[] { "4 key" }, "line 1: \"key NAME\" takes 1 values, not 0")]
    [InlineData(new[] { "1-5 key Enter", "5 key enter" }, "line 2: frame 5 overlaps the key Enter step of line 1")]
    [InlineData(new[] { "4-6 resize 600 900" }, "line 1: a resize happens on one frame")]
    [InlineData(new[] { "4 resize 600 0" }, "line 1: a window size is two whole numbers of pixels from 1 to 16384, not 600 0")]
    [InlineData(new[] { "4 resize 600.5 900" }, "line 1: a window size is two whole numbers")]
    [InlineData(new[] { "4 resize 600 900", "4 resize 700 900" }, "line 2: frame 4 overlaps the window step of line 1")]
    public void A_bad_line_is_refused_with_its_number_and_what_is_wrong(string[] lines, string message)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScriptReader.Parse(lines, "walk.txt"));
        // Only the start of the message is compared, so a case may give a shortened text, as the
        // one for a width of 600.5 does.
        Assert.StartsWith("walk.txt: " + message, e.Message);
    }

    [Fact]
    public void Key_steps_hold_their_keys_over_their_frames_beside_the_other_channels_and_a_resize_comes_on_its_frame()
    {
        var world = new World();
        // Each key is a channel of its own, so Escape, F11, the pointer and steering can all be
        // active on frame 3.
        var script = Parse("2-3 key Escape", "3 key f11", "3 press 5 5", "3 steer 1 0", "4 resize 600 900");

        script.Apply(1, world.Input, 960);
        Assert.False(world.Input.GetKey(Key.Escape));
        world.Tick(1f / 60f);
        script.Apply(2, world.Input, 960);
        Assert.True(world.Input.GetKeyDown(Key.Escape));
        world.Tick(1f / 60f);
        world.Input.SetKey(Key.Escape, false);   // what the keyboard reports each frame before the script
        script.Apply(3, world.Input, 960);
        // Apply has to put Escape back down after the keyboard reported it up, and that must not
        // count as a second press.
        Assert.True(world.Input.GetKey(Key.Escape) && !world.Input.GetKeyDown(Key.Escape));
        Assert.True(world.Input.GetKeyDown(Key.F11));
        Assert.True(world.Input.PointerHeld);
        // A resize is asked of the script through ResizeAt, which answers true on the step's own
        // frame: not on 3, but on 4.
        Assert.False(script.ResizeAt(3, out _));
        Assert.True(script.ResizeAt(4, out var size));
        Assert.Equal((600, 900), size);
        // Steps are counted by line, not by frame: the range 2-3 is one step, which gives five in
        // all.
        Assert.Equal(5, script.StepCount);
    }

    [Fact]
    public void A_missing_script_file_is_refused_by_name()
    {
        // The process id keeps the name apart from that of another test run on the same machine.
        // Nothing creates the file.
        string path = Path.Combine(Path.GetTempPath(), "tarnwick-no-such-script-" + Environment.ProcessId + ".txt");
        var e = Assert.Throws<InputScriptException>(() => InputScriptReader.Load(path));
        Assert.Contains(path, e.Message);
    }

    [Fact]
    public void The_command_line_takes_the_script_option_and_lists_it_as_a_testing_aid()
    {
        Assert.Equal("walk.txt", CommandLine.Parse(new[] { "--input-script", "walk.txt" }).InputScript);
        Assert.Equal("walk.txt", CommandLine.Parse(new[] { "--input-script=walk.txt" }).InputScript);
        // The option needs a value, so standing last on the command line it is refused. Left out
        // altogether, it reads as null.
        Assert.Throws<CommandLineException>(() => CommandLine.Parse(new[] { "--input-script" }));
        Assert.Null(CommandLine.Parse(Array.Empty<string>()).InputScript);
        Assert.Contains("--input-script FILE", CommandLine.Usage);
        Assert.Contains("testing aid", CommandLine.Usage);
    }

    [Fact]
    public void A_bad_script_stops_the_game_before_its_window_opens()
    {
        string file = Path.Combine(Path.GetTempPath(), "tarnwick-bad-script-" + Environment.ProcessId + ".txt");
        File.WriteAllLines(file, new[] { "1-10 press 5 5", "12 jump" });
        try
        {
            var output = new StringWriter();
            var error = new StringWriter();
            // Run reports the bad script by its return code and the error writer. An exception
            // escaping from it would fail the test.
            int code = DesktopLauncher.Run(new[] { "--input-script", file }, output, error);
            Assert.Equal(DesktopLauncher.UsageError, code);
            // The match starts at the bare file name, so the message may carry the whole path
            // before it.
            Assert.Contains(Path.GetFileName(file) + ": line 2: unknown action \"jump\"", error.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }
}
