namespace Tarnwick.Engine;

/// <summary>
/// A line or a few lines of UI text. <see cref="Text"/> is kept as written; a "&lt;br&gt;" tag in it breaks the line,
/// as a newline does, and <see cref="DisplayText"/> and <see cref="Lines"/> give the text as it is shown. Both are
/// worked out only when the text changes.
/// </summary>
public sealed class TextLabel : Graphic
{
    public const string LineBreakTag = "<br>";

    private static readonly string[] NoLines = { "" };

    private string text = "";

    [NotCopied] private string? shownSource;
    [NotCopied] private string shownText = "";
    [NotCopied] private string[] shownLines = NoLines;

    // A text of one line (most labels) is shown through this array, so a counter that changes makes no garbage.
    [NotCopied] private readonly string[] singleLine = new string[1];

    /// <summary>Size of the letters, in reference units (cap height and descent together, as fonts measure it).</summary>
    public float FontSize = 36f;

    public TextAlignment Alignment = TextAlignment.Center;

    public bool Bold;

    /// <summary>Draw a thin outline around the letters, in <see cref="OutlineColor"/>.</summary>
    public bool Outline;

    public Color OutlineColor = Color.Black;

    /// <summary>The text as written, tags included; null counts as empty.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>The text as shown: every "&lt;br&gt;" and every "\r\n" turned into "\n".</summary>
    public string DisplayText
    {
        get
        {
            Refresh();
            return shownText;
        }
    }

    /// <summary>The shown lines, top to bottom (one empty line for empty text).</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            Refresh();
            return shownLines;
        }
    }

    /// <summary>The shown form of a written text.</summary>
    public static string ToDisplayText(string written)
    {
        if (written.Contains(LineBreakTag, StringComparison.Ordinal))
        {
            written = written.Replace(LineBreakTag, "\n", StringComparison.Ordinal);
        }
        if (written.Contains('\r')) written = written.Replace("\r\n", "\n", StringComparison.Ordinal);
        return written;
    }

    private void Refresh()
    {
        if (ReferenceEquals(shownSource, text)) return;
        shownSource = text;
        shownText = ToDisplayText(text);
        if (shownText.Length == 0)
        {
            shownLines = NoLines;
        }
        else if (shownText.Contains('\n'))
        {
            shownLines = shownText.Split('\n');
        }
        else
        {
            singleLine[0] = shownText;
            shownLines = singleLine;
        }
    }
}
