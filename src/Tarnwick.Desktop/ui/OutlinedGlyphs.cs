using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// A face's letters as the atlas holds them: each glyph's coverage (red) and outline ring (green), with a margin of
/// room for the ring. Pure CPU work on the glyph images, so it is done where the letters are drawn, off the main thread.
/// </summary>
internal sealed class OutlinedGlyphs
{
    private OutlinedGlyphs(AtlasPicture[] pictures, int margin)
    {
        Pictures = pictures;
        Margin = margin;
    }

    /// <summary>One picture per glyph, in the font's glyph order.</summary>
    public AtlasPicture[] Pictures { get; }

    /// <summary>Texels added on every side of each glyph.</summary>
    public int Margin { get; }

    public static unsafe OutlinedGlyphs Draw(GlyphInfo* glyphs, int count, int baseSize)
    {
        float radius = MathF.Max(1f, UiAtlas.RingRadiusPerEm * baseSize);
        int margin = (int)MathF.Ceiling(radius) + 2;
        var coverages = new (byte[] Coverage, int Width, int Height)[Math.Max(count, 0)];
        for (int i = 0; i < coverages.Length; i++) coverages[i] = Coverage(glyphs[i].Image);
        // The rings are pure arithmetic, glyph by glyph: one glyph a thread.
        var pictures = new AtlasPicture[coverages.Length];
        Parallel.For(0, coverages.Length, i => pictures[i] = Outlined(coverages[i].Coverage, coverages[i].Width, coverages[i].Height, margin, radius));
        return new OutlinedGlyphs(pictures, margin);
    }

    /// <summary>A glyph image's alpha, rows top first.</summary>
    private static unsafe (byte[] Coverage, int Width, int Height) Coverage(Image glyph)
    {
        int w = Math.Max(glyph.Width, 0), h = Math.Max(glyph.Height, 0);
        var coverage = new byte[w * h];
        if (w > 0 && h > 0 && glyph.Data != null)
        {
            var colors = Raylib.LoadImageColors(glyph);
            try
            {
                var rgba = new ReadOnlySpan<byte>(colors, coverage.Length * 4);
                for (int k = 0; k < coverage.Length; k++) coverage[k] = rgba[k * 4 + 3];
            }
            finally
            {
                Raylib.UnloadImageColors(colors);
            }
        }
        return (coverage, w, h);
    }

    // Runs once at start-up over every glyph: compiled optimised straight away rather than after warming up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static AtlasPicture Outlined(byte[] coverage, int w, int h, int margin, float radius)
    {
        var ring = GlyphOutline.Ring(coverage, w, h, margin, radius);
        int pw = w + 2 * margin, ph = h + 2 * margin;
        var pixels = new byte[pw * ph * 4];
        for (int y = 0; y < ph; y++)
        {
            for (int x = 0; x < pw; x++)
            {
                int gx = x - margin, gy = y - margin;
                byte own = gx >= 0 && gy >= 0 && gx < w && gy < h ? coverage[gy * w + gx] : (byte)0;
                int o = (y * pw + x) * 4;
                pixels[o] = own;
                pixels[o + 1] = (byte)MathF.Round(ring[y * pw + x] * 255f);
                pixels[o + 3] = 255;
            }
        }
        return new AtlasPicture(pw, ph, pixels);
    }
}
