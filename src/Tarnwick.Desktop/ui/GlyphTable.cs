using Raylib_cs;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// A font's glyph metrics copied into managed arrays and indexed by character, so drawing text needs no search
/// through the font's glyph list per letter (raylib's lookup is a linear scan).
/// </summary>
internal sealed unsafe class GlyphTable
{
    private const int Chars = 256;
    private readonly int[] indexOf = new int[Chars];

    public GlyphTable(Font font)
    {
        Font = font;
        int count = Math.Max(font.GlyphCount, 0);
        Advance = new float[count];
        OffsetX = new float[count];
        OffsetY = new float[count];
        Source = new Rectangle[count];
        int fallback = 0;
        for (int i = 0; i < count; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            Advance[i] = g.AdvanceX != 0 ? g.AdvanceX : r.Width;
            OffsetX[i] = g.OffsetX;
            OffsetY[i] = g.OffsetY;
            Source[i] = r;
            if (g.Value == '?') fallback = i;
        }
        Array.Fill(indexOf, fallback);
        for (int i = 0; i < count; i++)
        {
            int v = font.Glyphs[i].Value;
            if (v >= 0 && v < Chars) indexOf[v] = i;
        }
    }

    public Font Font { get; }
    public float[] Advance { get; }
    public float[] OffsetX { get; }
    public float[] OffsetY { get; }
    public Rectangle[] Source { get; }
    public float Padding => Font.GlyphPadding;

    public int IndexOf(char c) => c < Chars ? indexOf[c] : indexOf['?'];
}
