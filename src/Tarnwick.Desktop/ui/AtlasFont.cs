namespace Tarnwick.Desktop.UI;

/// <summary>
/// A font's letters in the UI atlas: its metrics, and per glyph the atlas region of the letter with its outline ring
/// round it (<see cref="Margin"/> font pixels wider than the glyph on every side).
/// </summary>
internal sealed class AtlasFont(GlyphTable metrics, AtlasRegion[] regions, int margin)
{
    public GlyphTable Metrics { get; } = metrics;
    public AtlasRegion[] Regions { get; } = regions;
    public int Margin { get; } = margin;
}
