using Raylib_cs;

namespace Tarnwick.Desktop.UI;

/// <summary>Measures single lines of text glyph by glyph (no strings made per frame).</summary>
internal static class TextPainter
{
    /// <summary>Extra space between letters (raylib's small pixel font needs some; a TTF none).</summary>
    public static float Spacing(Font font, float size) => font.BaseSize >= 32 ? 0f : size * 0.1f;

    public static float Measure(GlyphTable glyphs, ReadOnlySpan<char> text, float size)
    {
        var font = glyphs.Font;
        if (text.IsEmpty || font.BaseSize <= 0) return 0f;
        float scale = size / font.BaseSize;
        float spacing = Spacing(font, size);
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
            width += glyphs.Advance[glyphs.IndexOf(text[i])] * scale + (i + 1 < text.Length ? spacing : 0f);
        return width;
    }
}
