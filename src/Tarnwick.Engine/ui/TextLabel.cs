namespace Tarnwick.Engine;

/// <summary>
/// A line or a few lines of UI text. <see cref="Text"/> is kept as written; a "&lt;br&gt;" tag in it breaks the line,
/// as a newline does, and <see cref="DisplayText"/> and <see cref="Lines"/> give the text as it is shown. Both are
/// worked out only when the text changes. A number that changes often is written with <see cref="SetText"/>, which
/// keeps the characters in the label's own buffer; the host draws from <see cref="Line"/>, so no string is made for it.
/// </summary>
public sealed class TextLabel : Graphic
{
    public const string LineBreakTag = LabelText.LineBreakTag;

    // Not copied as it stands: a copy gets its own buffer, filled from the template's in OnCopied.
    [NotCopied] private readonly LabelText text = new(windowsBreaks: true);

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
        get => text.ToString();
        set => text.Set(value);
    }

    /// <summary>The written characters, tags included.</summary>
    public ReadOnlySpan<char> Characters => text.Characters;

    /// <summary>The text as shown: every "&lt;br&gt;" and every "\r\n" turned into "\n".</summary>
    public string DisplayText => text.ShownText;

    /// <summary>The shown lines, top to bottom (one empty line for empty text).</summary>
    public IReadOnlyList<string> Lines => text.Lines;

    public int LineCount => text.LineCount;

    /// <summary>Writes the text from characters, kept in the label's buffer: no string is made unless <see cref="Text"/> is read.</summary>
    public void SetText(ReadOnlySpan<char> characters) => text.Set(characters);

    /// <summary>Sets aside room for a text of up to <paramref name="characters"/>, so writing it the first time in play makes nothing.</summary>
    public void MakeRoom(int characters) => text.MakeRoom(characters);

    /// <summary>The characters of shown line <paramref name="index"/>.</summary>
    public ReadOnlySpan<char> Line(int index) => text.Line(index);

    protected internal override void OnCopied(Component source)
    {
        base.OnCopied(source);
        text.CopyFrom(((TextLabel)source).text);
    }
}
