namespace Tarnwick.Engine;

/// <summary>
/// A text label standing in the world (price tags, the head counter), always turned to face the camera and
/// centred on its object. "&lt;br&gt;" in <see cref="Text"/> breaks the line, as does a newline. A number that
/// changes often is written with <see cref="SetText"/> into the label's own buffer, and drawn from <see cref="Line"/>.
/// </summary>
public sealed class WorldText : Behaviour, ILiveSetMember
{
    public const string LineBreakTag = LabelText.LineBreakTag;

    [NotCopied] private int liveSlot = -1;

    // Not copied as it stands: a copy gets its own buffer, filled from the template's in OnCopied.
    [NotCopied] private readonly LabelText text = new(windowsBreaks: false);

    /// <summary>Height of one line in world units, before the object's scale.</summary>
    public float FontSize = 1f;
    public Color Color = Color.White;
    public Color OutlineColor = Color.Black;

    /// <summary>Outline thickness as a share of <see cref="FontSize"/>; 0 draws none.</summary>
    public float OutlineWidth;

    int ILiveSetMember.LiveSlot { get => liveSlot; set => liveSlot = value; }

    /// <summary>The text as written; null counts as empty.</summary>
    public string Text
    {
        get => text.ToString();
        set => text.Set(value);
    }

    /// <summary>The written characters.</summary>
    public ReadOnlySpan<char> Characters => text.Characters;

    /// <summary>The lines to draw, top first.</summary>
    public IReadOnlyList<string> Lines => text.Lines;

    public int LineCount => text.LineCount;

    /// <summary>Writes the text from characters, kept in the label's buffer: no string is made unless <see cref="Text"/> is read.</summary>
    public void SetText(ReadOnlySpan<char> characters) => text.Set(characters);

    /// <summary>The characters of line <paramref name="index"/>, top first.</summary>
    public ReadOnlySpan<char> Line(int index) => text.Line(index);

    protected internal override void OnCopied(Component source)
    {
        base.OnCopied(source);
        text.CopyFrom(((WorldText)source).text);
    }

    protected internal override void OnEnable() => World!.Rendering.Of<WorldText>().Add(this);

    protected internal override void OnDisable() => World!.Rendering.Of<WorldText>().Remove(this);
}
