using Raylib_cs;
using Tarnwick.Desktop.Rendering;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// One face's letters drawn into an image on the CPU, as raylib's own font loading does before it uploads the
/// texture: that part needs no window, so it runs on a worker while the window opens, and only the upload is left
/// for the main thread. The mipmaps and the atlas's outlined letters are made here too, so the upload carries them all.
/// </summary>
internal sealed unsafe class FontRaster
{
    /// <summary>The texels raylib leaves round each letter in its font image.</summary>
    private const int GlyphPadding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private readonly MipChain mipmaps;
    private readonly int width, height;
    private readonly PixelFormat format;
    private readonly int count;
    private readonly int size;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, Image image, int count, int size)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.size = size;
        (width, height, format) = (image.Width, image.Height, image.Format);
        int texel = Raylib.GetPixelDataSize(1, 1, image.Format);
        mipmaps = MipChain.Build(new ReadOnlySpan<byte>(image.Data, width * height * texel), width, height, texel);
        Outlines = OutlinedGlyphs.Draw(glyphs, count, size);
    }

    /// <summary>The letters with their outline rings, as the UI atlas holds them.</summary>
    public OutlinedGlyphs Outlines { get; }

    /// <summary>The letters of the TTF or OTF file at <paramref name="path"/>, or null when it cannot be read as a font.</summary>
    public static FontRaster? Rasterize(string path, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = codepoints)
        {
            glyphs = Raylib.LoadFontData(d, data.Length, size, c, codepoints.Length, FontType.Default);
        }
        if (glyphs == null) return null;
        Rectangle* recs;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // Each letter's own image becomes its cut of the font image, as raylib's loader leaves them.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(image, recs[i]);
        }
        try
        {
            return new FontRaster(glyphs, recs, image, codepoints.Length, size);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Uploads the font image with its mipmaps and hands the letters over to the font returned (main thread, open window).</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = MipmappedTexture.Upload(mipmaps, width, height, format),
        };
        glyphs = null;
        recs = null;
        return font;
    }
}
