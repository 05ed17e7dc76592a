namespace Tarnwick.Engine;

/// <summary>
/// The text of a label, as written and as shown line by line. It is written either as a string or as characters
/// copied into a buffer the label keeps, so a counter that shows a new number at every pickup makes no new string:
/// the string forms are made only when something reads them, and kept until the text changes. A "&lt;br&gt;" tag and
/// a newline break the line; with <c>windowsBreaks</c>, so does "\r\n".
/// </summary>
public sealed class LabelText(bool windowsBreaks)
{
    public const string LineBreakTag = "<br>";

    private static readonly string[] NoLines = { "" };

    // The written text: the string when it was written as one (or asked for), the buffer when written from characters.
    private string? written = "";
    // Room for a counter's number from the start, so its first pickup makes nothing; a longer text grows it once.
    private char[] writtenChars = new char[16];
    private int writtenLength;
    private bool fromCharacters;

    // The shown characters (breaks as '\n') and where each line starts in them, worked out on the first read after a change.
    private bool laidOut = true;
    // Room for a window's line or two of text, so its first showing lays out without growing these.
    private char[] shown = new char[96];
    private int shownLength;
    private bool shownAsWritten = true;
    private int[] lineStarts = new int[4];
    private int[] lineLengths = new int[4];
    private int lineCount = 1;

    private string? shownString = "";
    private string[]? lineStrings = NoLines;
    private readonly string[] singleLine = new string[1];

    /// <summary>The written characters, tags included.</summary>
    public ReadOnlySpan<char> Characters => fromCharacters ? writtenChars.AsSpan(0, writtenLength) : written.AsSpan();

    /// <summary>Writes a string; null counts as empty. The same characters again change nothing.</summary>
    public void Set(string? value)
    {
        value ??= "";
        bool same = Characters.SequenceEqual(value);
        written = value;
        fromCharacters = false;
        if (!same) Changed();
    }

    /// <summary>Writes characters into the label's own buffer; the string form is made only if it is read.</summary>
    public void Set(ReadOnlySpan<char> value)
    {
        if (Characters.SequenceEqual(value)) return;
        // Grows to the longest text once; a number that changes length keeps the room.
        if (writtenChars.Length < value.Length) writtenChars = new char[Math.Max(value.Length, Math.Max(16, writtenChars.Length * 2))];
        value.CopyTo(writtenChars);
        writtenLength = value.Length;
        fromCharacters = true;
        written = null;
        Changed();
    }

    /// <summary>Room for a text of up to <paramref name="characters"/> written from characters and laid out, so its first writing makes nothing.</summary>
    public void MakeRoom(int characters)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(characters);
        MakeRoom(characters, characters);
    }

    private void MakeRoom(int writtenRoom, int shownRoom)
    {
        if (writtenChars.Length < writtenRoom)
        {
            var room = new char[writtenRoom];
            writtenChars.AsSpan(0, writtenLength).CopyTo(room);
            writtenChars = room;
        }
        if (shown.Length < shownRoom)
        {
            var room = new char[shownRoom];
            shown.AsSpan(0, shownLength).CopyTo(room);
            shown = room;
        }
    }

    /// <summary>Takes over another label's text (a copy of a template must not share the buffer).</summary>
    public void CopyFrom(LabelText source)
    {
        // A copy has the template's room, so a window copied from its template is as ready as the template.
        MakeRoom(source.writtenChars.Length, source.shown.Length);
        if (source.fromCharacters) Set(source.Characters);
        else Set(source.written);
    }

    /// <summary>The written text as a string, made once per change when it was written as characters.</summary>
    public override string ToString() => written ??= new string(writtenChars, 0, writtenLength);

    public int LineCount
    {
        get
        {
            LayOut();
            return lineCount;
        }
    }

    /// <summary>The characters of shown line <paramref name="index"/>, top first.</summary>
    public ReadOnlySpan<char> Line(int index)
    {
        LayOut();
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)lineCount, nameof(index));
        return ShownCharacters.Slice(lineStarts[index], lineLengths[index]);
    }

    /// <summary>The text as shown: each break as "\n".</summary>
    public string ShownText
    {
        get
        {
            LayOut();
            if (shownString == null) shownString = shownAsWritten ? ToString() : new string(shown, 0, shownLength);
            return shownString;
        }
    }

    /// <summary>The shown lines as strings (one empty line for empty text); a text of one line goes through one reused array.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            LayOut();
            if (lineStrings != null) return lineStrings;
            if (lineCount == 1)
            {
                singleLine[0] = ShownText;
                lineStrings = singleLine;
                return lineStrings;
            }
            var lines = new string[lineCount];
            for (int i = 0; i < lineCount; i++) lines[i] = Line(i).ToString();
            lineStrings = lines;
            return lineStrings;
        }
    }

    private ReadOnlySpan<char> ShownCharacters => shownAsWritten ? Characters : shown.AsSpan(0, shownLength);

    private void Changed()
    {
        laidOut = false;
        shownString = null;
        lineStrings = null;
    }

    private void LayOut()
    {
        if (laidOut) return;
        laidOut = true;
        var text = Characters;
        lineCount = 0;
        shownAsWritten = !HasBreak(text);
        if (shownAsWritten)
        {
            AddLine(0, text.Length);
            return;
        }

        if (shown.Length < text.Length) shown = new char[Math.Max(text.Length, shown.Length * 2)];
        int n = 0, lineStart = 0, i = 0;
        while (i < text.Length)
        {
            int breakLength = BreakLengthAt(text, i);
            if (breakLength == 0)
            {
                shown[n++] = text[i++];
                continue;
            }
            AddLine(lineStart, n - lineStart);
            shown[n++] = '\n';
            lineStart = n;
            i += breakLength;
        }
        AddLine(lineStart, n - lineStart);
        shownLength = n;
    }

    // A "\r" before a break is part of it, so it needs no check of its own.
    private static bool HasBreak(ReadOnlySpan<char> text) =>
        text.Contains('\n') || text.IndexOf(LineBreakTag, StringComparison.Ordinal) >= 0;

    /// <summary>How many written characters the break at <paramref name="i"/> takes (0: no break there).</summary>
    private int BreakLengthAt(ReadOnlySpan<char> text, int i)
    {
        if (windowsBreaks && text[i] == '\r')
        {
            // "\r" joins the break after it, a tag as much as a newline ("\r<br>" is one break, as "\r\n" is).
            int after = PlainBreakLengthAt(text, i + 1);
            return after == 0 ? 0 : after + 1;
        }
        return PlainBreakLengthAt(text, i);
    }

    private static int PlainBreakLengthAt(ReadOnlySpan<char> text, int i)
    {
        if (i >= text.Length) return 0;
        if (text[i] == '\n') return 1;
        return text[i..].StartsWith(LineBreakTag, StringComparison.Ordinal) ? LineBreakTag.Length : 0;
    }

    private void AddLine(int start, int length)
    {
        if (lineCount == lineStarts.Length)
        {
            Array.Resize(ref lineStarts, lineCount * 2);
            Array.Resize(ref lineLengths, lineCount * 2);
        }
        lineStarts[lineCount] = start;
        lineLengths[lineCount] = length;
        lineCount++;
    }
}
