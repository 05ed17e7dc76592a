using System.Numerics;
using Raylib_cs;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// Measures and draws single lines of text glyph by glyph (no strings made per frame), with an optional outline
/// or drop shadow for text over the 3D view. Positions are raylib's: pixels from the top left.
/// </summary>
internal static unsafe class TextPainter
{
    private static readonly Vector2[] OutlineOffsets =
    {
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    };

    /// <summary>Extra space between letters as a share of the size (raylib's pixel font needs some).</summary>
    public static float Spacing(Font font, float size) => font.GlyphCount > 0 && font.BaseSize >= 32 ? 0f : size * 0.1f;

    public static float Measure(Font font, ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty || font.BaseSize <= 0) return 0f;
        float scale = size / font.BaseSize;
        float spacing = Spacing(font, size);
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int index = Raylib.GetGlyphIndex(font, text[i]);
            var glyph = font.Glyphs[index];
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
            width += advance * scale + (i + 1 < text.Length ? spacing : 0f);
        }
        return width;
    }

    public static void Draw(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        if (text.IsEmpty || font.BaseSize <= 0) return;
        float scale = size / font.BaseSize;
        float spacing = Spacing(font, size);
        float x = topLeft.X;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            int index = Raylib.GetGlyphIndex(font, c);
            if (c != ' ' && c != '\t') Raylib.DrawTextCodepoint(font, c, new Vector2(x, topLeft.Y), size, color);
            var glyph = font.Glyphs[index];
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
            x += advance * scale + spacing;
        }
    }

    /// <summary>Draws with a ring of the outline colour around the letters.</summary>
    public static void DrawOutlined(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color color, Raylib_cs.Color outline)
    {
        float w = MathF.Max(1f, size * 0.07f);
        foreach (var o in OutlineOffsets) Draw(font, text, topLeft + o * w, size, outline);
        Draw(font, text, topLeft, size, color);
    }

    /// <summary>Draws with a soft drop shadow below the letters.</summary>
    public static void DrawShadowed(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color color, Raylib_cs.Color shadow)
    {
        Draw(font, text, topLeft + new Vector2(0, MathF.Max(1f, size * 0.06f)), size, shadow);
        Draw(font, text, topLeft, size, color);
    }
}
