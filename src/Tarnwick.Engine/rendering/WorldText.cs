namespace Tarnwick.Engine;

/// <summary>
/// A text label standing in the world (price tags, the head counter), always turned to face the camera and
/// centred on its object. "&lt;br&gt;" in <see cref="Text"/> breaks the line, as does a newline.
/// </summary>
public sealed class WorldText : Behaviour, ILiveSetMember
{
    public const string LineBreakTag = "<br>";

    [NotCopied] private int liveSlot = -1;
    private string text = "";

    // Worked out from the text when first read after a change, per label (a copy never shares a template's lines);
    // a text of one line goes through the label's own one-slot array, so a changing counter makes no garbage.
    [NotCopied] private string[] lines = { "" };
    [NotCopied] private string linesSource = "";
    [NotCopied] private readonly string[] singleLine = new string[1];

    /// <summary>Height of one line in world units, before the object's scale.</summary>
    public float FontSize = 1f;
    public Color Color = Color.White;
    public Color OutlineColor = Color.Black;

    /// <summary>Outline thickness as a share of <see cref="FontSize"/>; 0 draws none.</summary>
    public float OutlineWidth;

    int ILiveSetMember.LiveSlot { get => liveSlot; set => liveSlot = value; }

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (string.Equals(value, text, StringComparison.Ordinal)) return;
            text = value;
        }
    }

    /// <summary>The lines to draw, top first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            // Split only when the text changed, so a label set to the same amount every frame costs nothing.
            if (!ReferenceEquals(linesSource, text)) SplitText();
            return lines;
        }
    }

    public static string[] SplitLines(string text) =>
        text.Replace(LineBreakTag, "\n", StringComparison.Ordinal).Split('\n');

    private void SplitText()
    {
        linesSource = text;
        if (text.Contains('\n') || text.Contains(LineBreakTag, StringComparison.Ordinal))
        {
            lines = SplitLines(text);
            return;
        }
        singleLine[0] = text;
        lines = singleLine;
    }

    protected internal override void OnEnable() => World!.Rendering.Of<WorldText>().Add(this);

    protected internal override void OnDisable() => World!.Rendering.Of<WorldText>().Remove(this);
}
