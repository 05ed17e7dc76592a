using Raylib_cs;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// The UI's two faces (bold and regular) loaded once at a large size with mipmaps, so text stays crisp from small
/// labels to big titles; raylib's own font stands in when the system has no TTF.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const int AtlasSize = FontFiles.AtlasSize;

    private readonly bool ownsBold, ownsRegular;

    public FontSet(FontFiles files)
    {
        (Bold, ownsBold) = Load(files.Bold);
        (var regular, ownsRegular) = Load(files.Regular);
        Regular = !ownsRegular && ownsBold ? Bold : regular;
        BoldGlyphs = new GlyphTable(Bold);
        RegularGlyphs = Regular.Texture.Id == Bold.Texture.Id ? BoldGlyphs : new GlyphTable(Regular);
        BoldOutlines = Outlines(Bold, ownsBold ? files.Bold : null);
        RegularOutlines = ReferenceEquals(RegularGlyphs, BoldGlyphs) ? BoldOutlines : Outlines(Regular, ownsRegular ? files.Regular : null);
    }

    /// <summary>The letters with their outline rings: drawn with the face when it came from a file, else now.</summary>
    private static unsafe OutlinedGlyphs Outlines(Font font, FontRaster? raster) =>
        raster?.Outlines ?? OutlinedGlyphs.Draw(font.Glyphs, font.GlyphCount, font.BaseSize);

    public Font Bold { get; }
    public Font Regular { get; private set; }
    public GlyphTable BoldGlyphs { get; }
    public GlyphTable RegularGlyphs { get; }
    public OutlinedGlyphs BoldOutlines { get; }
    public OutlinedGlyphs RegularOutlines { get; }

    /// <summary>True when a system font was found (false: raylib's pixel font).</summary>
    public bool HasSystemFont => ownsBold || ownsRegular;

    private static (Font, bool) Load(FontRaster? raster)
    {
        if (raster == null) return (Raylib.GetFontDefault(), false);
        var font = raster.Upload();
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            Raylib.UnloadFont(font);
            return (Raylib.GetFontDefault(), false);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }

    public void Dispose()
    {
        if (ownsBold) Raylib.UnloadFont(Bold);
        if (ownsRegular && Regular.Texture.Id != Bold.Texture.Id) Raylib.UnloadFont(Regular);
    }
}
