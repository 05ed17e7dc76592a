/*
 * Turns the argument array into one immutable HostOptions record, or throws a CommandLineException
 * whose message names what was refused. Parse walks the arguments once from left to right; each
 * recognised option replaces the record with a changed copy, so a repeated option keeps its last
 * value. Two local functions, Value and NoValue, decide whether an option may carry a value, and
 * they share the loop's index and current argument. The helpers below check the text of a value,
 * while rules that span two options wait until the loop has ended.
 */
using System.Globalization;
using Tarnwick.Game.Autoplay;
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Desktop.Hosting;

/// <summary>Reads the command line. Every option is either a flag or takes exactly one value; anything else is refused.</summary>
internal static class CommandLine
{
    /// <summary>
    /// A composite format template, not finished text: {0} takes the scene names and {1} the frame
    /// part names, both filled in by UsageText. A literal brace added here has to be doubled, or
    /// formatting throws.
    /// </summary>
    public const string Usage = """
        Usage: Tarnwick [options]
          --data-dir DIR     folder for the save file and screenshots (default: the per-user application data folder)
          --window WxH       window size in pixels, e.g. 720x1280 (default: as the last run left it; on a first run
                             portrait 9:16 fitted to the screen)
          --dev              development keys, Ctrl plus P (screenshot), M, C, S, E or G, and a frame-time overlay
          --frames N         quit after N frames; scripted runs advance a fixed 1/60 s per frame
          --screenshot FILE  write the last frame to FILE (.png, .bmp, .jpg or .qoi)
          --scene NAME       run a scene of the catalogue instead of the game: {0}; "--scene list" says what each shows
          --bench            measure the rendering of a full synthetic island and print the figures
          --ads MODE         the local ad network: normal (every ad filled, the default), none (never filled) or flaky
                             (loads fail often); ad-unit identifiers and event keys are read from services.json
                             in the data folder (written with fresh ones on a first run)
          --frame-report     print the frame times of this run when it ends (best with --frames), with the empty
                             frame, triangles, managed bytes, frames over 33 ms and the start-up times
          --frame-part-cost PART
                             with --frame-report: leave PART out of every other 30 frames and print what it costs
                             (the medians with and without it); PART is one of {1}
          --autoplay         demo mode: the autoplay player plays in place of the mouse, touch and stick (it never
                             watches a video); Esc and closing the window still work
          --autoplay-videos  the same, and it watches every video offered
          --input-script FILE
                             testing aid: FILE's timed steps drive the pointer and steering in place of the mouse,
                             touch, arrow keys and stick; one step a line, frames from 1, window pixels from the top
                             left, e.g. "200-210 drag 270 720 110 720", "211-330 press 110 720", "331 release",
                             "400-460 steer -1 0", "500 key Escape", "600 resize 600 900"
          --help             show this text
        """;

    /// <summary>
    /// Inclusive limit for each side of the window: 16384 is accepted, 16385 refused.
    /// </summary>
    private const int MaxWindowSide = 16384;

    public static string UsageText(IEnumerable<string> sceneNames) =>
        string.Format(CultureInfo.InvariantCulture, Usage, string.Join(", ", sceneNames), Rendering.FramePartNames.All);

    /// <summary>
    /// Starts from the defaults of HostOptions, so an empty argument list returns those unchanged.
    /// Only the form of the values is checked here, apart from names looked up in the ad mode and
    /// frame part tables; paths and scene names are left to the caller.
    /// </summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inlineValue = null;
            int eq = arg.IndexOf('=');
            // Splits the "--name=value" form at the first equals sign, so "--frames=60" becomes
            // "--frames" and "60", and "--data-dir=a=b" keeps "a=b" as its value. The test for
            // more than 2 demands a name after the dashes: "--=x" stays whole and ends as an
            // unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inlineValue = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Returns the inline value if there is one, else takes the next argument and moves the
            // loop index past it. Call it at most once per option, since a second call could
            // swallow the argument after the value.
            string Value()
            {
                if (inlineValue != null) return inlineValue;
                // A following "--" argument counts as the next option, so "--screenshot --dev" is
                // refused instead of writing to a file called "--dev". A single dash passes:
                // "--frames -5" gets through here and fails in ParsePositive. A value that really
                // begins with "--" needs the equals form.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{arg} needs a value.");
                return args[++i];
            }

            // Refuses "--dev=1". In "--dev 1" the flag is accepted and the stray "1" is refused on
            // the next turn of the loop as an unknown option.
            void NoValue()
            {
                if (inlineValue != null) throw new CommandLineException($"{arg} takes no value.");
            }

            switch (arg)
            {
                case "--data-dir":
                    options = options with { DataDir = NonEmpty(arg, Value()) };
                    break;
                case "--window":
                    options = options with { Window = ParseSize(Value()) };
                    break;
                case "--dev":
                    NoValue();
                    options = options with { Dev = true };
                    break;
                case "--frames":
                    options = options with { Frames = ParsePositive(arg, Value()) };
                    break;
                case "--screenshot":
                    options = options with { Screenshot = NonEmpty(arg, Value()) };
                    break;
                case "--scene":
                    options = options with { Scene = NonEmpty(arg, Value()) };
                    break;
                case "--input-script":
                    options = options with { InputScript = NonEmpty(arg, Value()) };
                    break;
                case "--ads":
                    string mode = Value();
                    if (!AdFillNames.TryParse(mode, out var fill))
                        throw new CommandLineException($"--ads wants one of {AdFillNames.All}, not \"{mode}\".");
                    options = options with { Ads = fill };
                    break;
                case "--frame-report":
                    NoValue();
                    options = options with { FrameReport = true };
                    break;
                case "--frame-part-cost":
                    string name = Value();
                    if (!Rendering.FramePartNames.TryParse(name, out var part))
                        throw new CommandLineException($"--frame-part-cost wants one of {Rendering.FramePartNames.All}, not \"{name}\".");
                    options = options with { FramePartCost = part };
                    break;
                case "--autoplay":
                    NoValue();
                    // This option and the next set the same property, so whichever comes last on
                    // the line wins.
                    options = options with { Autoplay = new AutoplayOptions() };
                    break;
                case "--autoplay-videos":
                    NoValue();
                    options = options with { Autoplay = new AutoplayOptions(WatchVideos: true) };
                    break;
                case "--bench":
                    NoValue();
                    options = options with { Bench = true };
                    break;
                // Help does not end the parse: a bad option after it still throws, and the caller
                // then reports the error instead.
                case "--help" or "-h":
                    NoValue();
                    options = options with { Help = true };
                    break;
                default:
                    // Quotes args[i], not arg, so that the message shows the argument as typed,
                    // including any "=value" cut off above.
                    throw new CommandLineException($"Unknown option \"{args[i]}\".");
            }
        }
        // Checked after the loop so that the two options may come in either order.
        if (options.FramePartCost.HasValue && !options.FrameReport)
            throw new CommandLineException("--frame-part-cost goes with --frame-report, which prints what it measures.");
        return options;
    }

    /// <summary>"WxH" with both sides whole positive numbers.</summary>
    public static (int Width, int Height) ParseSize(string text)
    {
        // Either case of x separates the sides. "720x1280" gives two parts; "720" gives one and
        // "1x2x3" three, and both are refused. NumberStyles.None admits digits only, so signs and
        // spaces fail too, as in "720 x 1280".
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) &&
            w is > 0 and <= MaxWindowSide && h is > 0 and <= MaxWindowSide)
        {
            return (w, h);
        }
        throw new CommandLineException($"--window wants WIDTHxHEIGHT in pixels (1 to {MaxWindowSide}), not \"{text}\".");
    }

    /// <summary>
    /// Zero, signs, spaces and numbers too large for an int all end in the same message, because
    /// TryParse returns false on overflow instead of throwing.
    /// </summary>
    private static int ParsePositive(string option, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : throw new CommandLineException($"{option} wants a whole number above 0, not \"{text}\".");

    /// <summary>
    /// Catches what Value lets through: "--scene=" has an inline value that is empty but not null,
    /// and a quoted blank argument is also a value.
    /// </summary>
    private static string NonEmpty(string option, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new CommandLineException($"{option} needs a value.") : text;
}
