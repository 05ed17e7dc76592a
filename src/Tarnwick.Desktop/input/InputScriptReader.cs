using System.Globalization;
using System.Numerics;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Engine;
using Tarnwick.Game.Progress;

namespace Tarnwick.Desktop.Input;

/// <summary>
/// Reads an input script: plain text, one step a line, nothing in it is ever run. Blank lines and text after '#'
/// are ignored. A step is "FROM-TO ACTION ..." or "FRAME ACTION ..." with frames counted from 1:
/// <code>
/// 200-210 drag 270 720 110 720   # pointer held, moving evenly from the first point to the second
/// 211-330 press 110 720          # pointer held at one point
/// 331 release                    # pointer up (as on every frame no pointer step covers)
/// 400-460 steer -1 0.5           # steering axis, x right and y up the screen, each in [-1, 1]
/// 500-502 key Escape             # a key held down (a name of the game's keys: Enter, Right, F11, S...)
/// 520 resize 600 900             # the window resized to a drawing area of 600 x 900 pixels
/// </code>
/// Pointer positions are window pixels from the top left, as the mouse reports them. Steps of one channel (the
/// pointer, the steering, the window's size, one key) may not share a frame; steps of different channels may.
/// </summary>
internal static class InputScriptReader
{
    private const int MaxWindowSide = 16384;

    public const string Actions = "press, drag, release, steer, key or resize";

    /// <summary>Far more than any script needs (a long walk is a few dozen lines); a larger file is not read.</summary>
    public const long MaxBytes = 1024 * 1024;

    public static InputScript Load(string path)
    {
        string shown = Printable.Quote(path);
        string[] lines;
        try
        {
            // Only a regular file: a FIFO would wait for a writer, a device would never end.
            if (!NativeFiles.IsRegularFile(path))
            {
                string what = Directory.Exists(path) ? "a folder" : File.Exists(path) ? "not a regular file" : "missing";
                throw new InputScriptException($"The input script \"{shown}\" is {what}.");
            }
            long length = new FileInfo(path).Length;
            if (length > MaxBytes)
                throw new InputScriptException($"The input script \"{shown}\" is {length} bytes long; a script may have at most {MaxBytes}.");
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new InputScriptException($"The input script \"{shown}\" cannot be read: {Printable.Quote(e.Message)}");
        }
        return Parse(lines, Path.GetFileName(path));
    }

    /// <param name="source">the name error messages give the script</param>
    public static InputScript Parse(IReadOnlyList<string> lines, string source)
    {
        var steps = new List<InputScriptStep>();
        for (int i = 0; i < lines.Count; i++)
        {
            string text = lines[i];
            int comment = text.IndexOf('#');
            if (comment >= 0) text = text[..comment];
            var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            var step = ParseStep(words, i + 1, source);
            int clash = steps.FindIndex(s => s.Channel == step.Channel && s.From <= step.To && step.From <= s.To);
            if (clash >= 0)
            {
                string channel = step.Channel;
                string frames = step.From == step.To ? $"frame {step.From} overlaps" : $"frames {step.From}-{step.To} overlap";
                throw Error(source, i + 1, $"{frames} the {channel} step of line {steps[clash].Line}");
            }
            steps.Add(step);
        }
        return new InputScript(steps);
    }

    private static InputScriptStep ParseStep(string[] words, int line, string source)
    {
        var (from, to) = ParseFrames(words[0], line, source);
        if (words.Length < 2) throw Error(source, line, $"an action ({Actions}) should follow the frames");
        string action = words[1];
        switch (action.ToLowerInvariant())
        {
            case "press":
                Expect(words, 2, "press X Y", line, source);
                return new InputScriptStep(line, from, to, InputScriptAction.Press, Position(words, 2, line, source), default);
            case "drag":
                Expect(words, 4, "drag X0 Y0 X1 Y1", line, source);
                return new InputScriptStep(line, from, to, InputScriptAction.Drag, Position(words, 2, line, source), Position(words, 4, line, source));
            case "release":
                Expect(words, 0, "release", line, source);
                return new InputScriptStep(line, from, to, InputScriptAction.Release, default, default);
            case "steer":
                Expect(words, 2, "steer AX AY", line, source);
                var axis = new Vector2(Number(words[2], line, source), Number(words[3], line, source));
                if (Math.Abs(axis.X) > 1f || Math.Abs(axis.Y) > 1f)
                    throw Error(source, line, $"steering values lie in [-1, 1], not {Printable.Quote(words[2])} {Printable.Quote(words[3])}");
                return new InputScriptStep(line, from, to, InputScriptAction.Steer, axis, default);
            case "key":
                Expect(words, 1, "key NAME", line, source);
                return new InputScriptStep(line, from, to, InputScriptAction.Key, default, default, KeyNamed(words[2], line, source));
            case "resize":
                Expect(words, 2, "resize WIDTH HEIGHT", line, source);
                if (from != to) throw Error(source, line, "a resize happens on one frame, not over a range");
                return new InputScriptStep(line, from, to, InputScriptAction.Resize, Size(words, 2, line, source), default);
            default:
                throw Error(source, line, $"unknown action \"{Printable.Quote(action)}\"; use {Actions}");
        }
    }

    private static (int From, int To) ParseFrames(string word, int line, string source)
    {
        int dash = word.IndexOf('-');
        string first = dash < 0 ? word : word[..dash];
        string last = dash < 0 ? word : word[(dash + 1)..];
        if (!Frame(first, out int from) || !Frame(last, out int to))
            throw Error(source, line, $"\"{Printable.Quote(word)}\" is not a frame (N) or frame range (FROM-TO) of whole numbers from 1");
        if (to < from) throw Error(source, line, $"the frame range {Printable.Quote(word)} ends before it starts");
        return (from, to);
    }

    private static bool Frame(string text, out int frame) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out frame) && frame > 0;

    private static void Expect(string[] words, int values, string form, int line, string source)
    {
        if (words.Length != 2 + values) throw Error(source, line, $"\"{form}\" takes {values} values, not {words.Length - 2}");
    }

    private static Vector2 Position(string[] words, int at, int line, string source)
    {
        var p = new Vector2(Number(words[at], line, source), Number(words[at + 1], line, source));
        if (p.X < 0f || p.Y < 0f) throw Error(source, line, $"pointer positions are pixels from the window's top left, not {Printable.Quote(words[at])} {Printable.Quote(words[at + 1])}");
        return p;
    }

    private static Key KeyNamed(string name, int line, string source) =>
        Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None && Enum.IsDefined(key) && !int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            ? key
            : throw Error(source, line, $"\"{Printable.Quote(name)}\" is not a key the game knows");

    private static Vector2 Size(string[] words, int at, int line, string source)
    {
        if (!Frame(words[at], out int w) || !Frame(words[at + 1], out int h) || w > MaxWindowSide || h > MaxWindowSide)
            throw Error(source, line, $"a window size is two whole numbers of pixels from 1 to {MaxWindowSide}, not {Printable.Quote(words[at])} {Printable.Quote(words[at + 1])}");
        return new Vector2(w, h);
    }

    private static float Number(string text, int line, string source) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw Error(source, line, $"\"{Printable.Quote(text)}\" is not a number");

    private static InputScriptException Error(string source, int line, string what) => new($"{Printable.Quote(source)}: line {line}: {what}.");
}
