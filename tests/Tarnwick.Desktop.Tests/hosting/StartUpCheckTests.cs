/*
 * Checks how start-up refuses unusable options, how text from outside is quoted, and how a window
 * is fitted to a screen. Each refusal case is named by a string, which Arguments turns into a
 * command line after making the file, folder or FIFO that case needs. GameLauncher then runs the
 * executable, and the test judges its exit code and output. The quoting and fitting tests call
 * Printable and GameWindow directly. xUnit makes a new instance for each case, so each starts with
 * an empty temporary folder that Dispose removes.
 */
using System.Runtime.InteropServices;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Tests.Window;

namespace Tarnwick.Desktop.Tests.Hosting;

/// <summary>
/// Options that parse but cannot be used: the real executable, with no display, answers each with exit code 2 and one
/// printable line on standard error before it would open a window.
/// </summary>
public sealed class StartUpCheckTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-startup-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string In(string name) => Path.Combine(folder, name);

    [Theory]
    [InlineData("data folder is a file", "is a file, not a folder")]
    [InlineData("data folder under a file", "cannot be created")]
    [InlineData("data folder not writable", "cannot be written")]
    [InlineData("screenshot in a folder that cannot be made", "cannot be written")]
    [InlineData("screenshot with no image format", "\".xyz\" is not an image format")]
    [InlineData("screenshot is a folder", "is a folder, not a file")]
    [InlineData("input script is a device", "is not a regular file")]
    [InlineData("input script is a FIFO", "is not a regular file")]
    [InlineData("input script is a folder", "is a folder")]
    [InlineData("input script too large", "bytes long; a script may have at most")]
    [InlineData("input script with control characters", "unknown action \"pr\\x01ess\\x1B[2J\"")]
    public void Each_bad_input_is_one_printable_line_and_exit_code_2_before_any_window(string input, string expected)
    {
        var result = GameLauncher.WithoutDisplay(Arguments(input));

        // Assert.True rather than Assert.Equal, so that a wrong exit code shows the standard error
        // text with it.
        Assert.True(result.ExitCode == 2, $"exit {result.ExitCode}\n{result.Error}");
        // Empty entries are dropped so that the newline ending the message does not count as a
        // second line.
        string line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
        Assert.DoesNotContain(line, c => char.IsControl(c));
        Assert.Empty(result.Output);
    }

    private string[] Arguments(string input)
    {
        // Only a path: nothing is made here. The cases that pass it have their fault in the other
        // option.
        string data = In("data");
        switch (input)
        {
            case "data folder is a file":
                File.WriteAllText(In("plain"), "x");
                return ["--data-dir", In("plain")];
            case "data folder under a file":
                File.WriteAllText(In("plain"), "x");
                return ["--data-dir", Path.Combine(In("plain"), "sub")];
            case "data folder not writable":
                // Refuses new files even to root.
                return ["--data-dir", "/proc"];
            case "screenshot in a folder that cannot be made":
                return ["--data-dir", data, "--screenshot", "/proc/tarnwick/shot.png"];
            case "screenshot with no image format":
                return ["--data-dir", data, "--screenshot", In("shot.xyz")];
            case "screenshot is a folder":
                Directory.CreateDirectory(In("shot.png"));
                return ["--data-dir", data, "--screenshot", In("shot.png")];
            case "input script is a device":
                // Reading /dev/zero never comes to an end, so the refusal has to come from the
                // kind of file, not from its contents.
                return ["--data-dir", data, "--input-script", "/dev/zero"];
            case "input script is a FIFO":
                // 0x1B6 is octal 666, read and write for all, as C# has no octal literals. A plain
                // open for reading would wait for a writer that never comes, so the kind must be
                // checked first.
                Assert.Equal(0, mkfifo(In("script"), 0x1B6));
                return ["--data-dir", data, "--input-script", In("script")];
            case "input script is a folder":
                return ["--data-dir", data, "--input-script", folder];
            case "input script too large":
                File.WriteAllBytes(In("script"), new byte[2 * 1024 * 1024]);
                return ["--data-dir", data, "--input-script", In("script")];
            case "input script with control characters":
                File.WriteAllText(In("script"), "10 pr\u0001ess\u001B[2J 10 10\n");
                return ["--data-dir", data, "--input-script", In("script")];
            default:
                // A new InlineData name needs its own case above, or it ends here before anything
                // is launched.
                throw new ArgumentOutOfRangeException(nameof(input));
        }
    }

    [Theory]
    [InlineData("plain words", "plain words")]
    [InlineData("bell\u0007 and \u001B[31m", "bell\\x07 and \\x1B[31m")]
    [InlineData("back\\slash", "back\\\\slash")]
    [InlineData("bad \uFFFD byte", "bad \\uFFFD byte")]
    public void Outside_text_is_quoted_printably(string text, string quoted)
    {
        // A backslash is doubled so that a literal \x07 in the text cannot be mistaken for an
        // escaped bell.
        Assert.Equal(quoted, Printable.Quote(text));
    }

    [Fact]
    public void Long_outside_text_is_cut()
    {
        string quoted = Printable.Quote(new string('a', 10_000));
        // Each "a" stays one character, so the cut text is MaxLength long and the ellipsis adds
        // the one more.
        Assert.Equal(Printable.MaxLength + 1, quoted.Length);
        Assert.EndsWith("…", quoted);
    }

    [Theory]
    [InlineData(720, 1280, 1920, 1440, 720, 1280)]
    [InlineData(16384, 16384, 1920, 1440, 1440, 1440)]
    [InlineData(1080, 1920, 1920, 1080, 607, 1080)]
    [InlineData(4000, 500, 1920, 1080, 1920, 240)]
    public void A_window_larger_than_the_screen_keeps_its_shape_and_fits(int w, int h, int sw, int sh, int fw, int fh)
    {
        // One scale serves both sides, and it never enlarges: 720x1280 stays as it is on
        // 1920x1440. For 1080x1920 on 1920x1080 the scale is 1080/1920 = 0.5625, and the width
        // 607.5 is cut to 607.
        Assert.Equal((fw, fh), GameWindow.FitWithin((w, h), sw, sh));
    }

#pragma warning disable SYSLIB1054 // a plain string argument; the test project needs no unsafe code for it
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
#pragma warning restore SYSLIB1054
}
