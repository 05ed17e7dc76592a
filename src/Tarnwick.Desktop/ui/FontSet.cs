using Raylib_cs;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// The UI's two faces (bold and regular) loaded once at a large size with mipmaps, so text stays crisp from small
/// labels to big titles; raylib's own font stands in when the system has no TTF.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    public const int AtlasSize = 80;

    private readonly bool ownsBold, ownsRegular;

    public FontSet()
    {
        (Bold, ownsBold) = Load(FontLocator.Find(FontLocator.BoldPattern));
        (var regular, ownsRegular) = Load(FontLocator.Find(FontLocator.RegularPattern));
        Regular = !ownsRegular && ownsBold ? Bold : regular;
        BoldGlyphs = new GlyphTable(Bold);
        RegularGlyphs = Regular.Texture.Id == Bold.Texture.Id ? BoldGlyphs : new GlyphTable(Regular);
    }

    public Font Bold { get; }
    public Font Regular { get; private set; }
    public GlyphTable BoldGlyphs { get; }
    public GlyphTable RegularGlyphs { get; }

    /// <summary>True when a system font was found (false: raylib's pixel font).</summary>
    public bool HasSystemFont => ownsBold || ownsRegular;

    private static (Font, bool) Load(string? path)
    {
        if (path == null) return (Raylib.GetFontDefault(), false);
        // Latin-1 covers the game's texts (amounts, K/M/B, ×, ·).
        var codepoints = new int[256 - 32];
        for (int i = 0; i < codepoints.Length; i++) codepoints[i] = 32 + i;
        var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0) return (Raylib.GetFontDefault(), false);
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(&texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }

    public void Dispose()
    {
        if (ownsBold) Raylib.UnloadFont(Bold);
        if (ownsRegular && Regular.Texture.Id != Bold.Texture.Id) Raylib.UnloadFont(Regular);
    }
}
