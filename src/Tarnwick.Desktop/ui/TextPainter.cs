using System.Numerics;
using Raylib_cs;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// Measures and draws single lines of text glyph by glyph (no strings made per frame), with an optional outline
/// for text over the 3D view. Positions are raylib's: pixels from the top left.
/// </summary>
internal static class TextPainter
{
    // Four diagonal copies read as a full outline at these widths, at half the cost of eight.
    private static readonly Vector2[] OutlineOffsets = { new(-0.8f, -0.8f), new(0.8f, -0.8f), new(-0.8f, 0.8f), new(0.8f, 0.8f) };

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

    public static void Draw(GlyphTable glyphs, ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        var font = glyphs.Font;
        if (text.IsEmpty || font.BaseSize <= 0) return;
        float scale = size / font.BaseSize;
        float spacing = Spacing(font, size);
        float pad = glyphs.Padding;
        float x = topLeft.X;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            int g = glyphs.IndexOf(c);
            if (c != ' ' && c != '\t')
            {
                var r = glyphs.Source[g];
                var src = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
                var dst = new Rectangle(x + (glyphs.OffsetX[g] - pad) * scale, topLeft.Y + (glyphs.OffsetY[g] - pad) * scale,
                    src.Width * scale, src.Height * scale);
                Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0f, color);
            }
            x += glyphs.Advance[g] * scale + spacing;
        }
    }

    /// <summary>Draws with a ring of the outline colour around the letters.</summary>
    public static void DrawOutlined(GlyphTable glyphs, ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color color, Raylib_cs.Color outline)
    {
        float w = MathF.Max(1.2f, size * 0.075f);
        foreach (var o in OutlineOffsets) Draw(glyphs, text, topLeft + o * w, size, outline);
        Draw(glyphs, text, topLeft, size, color);
    }
}
