using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tarnwick.Desktop.Rendering;
using Image = Raylib_cs.Image;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// One texture that holds everything the UI usually draws: a white patch for plain colour, a soft disc for rounded
/// corners, every painted icon, and the letters of both faces with their outline rings. With it a whole HUD is a
/// single draw call; only code-made pictures and model thumbnails come from textures of their own.
/// </summary>
internal sealed unsafe class UiAtlas : IDisposable
{
    private const int SheetWidth = 2048;
    private const int Gap = 8;
    private const int WhiteSize = 8;
    public const int DiscSize = 256;

    /// <summary>The outline ring's radius as a share of the font size (matches the look of the older 4-copy outline).</summary>
    public const float RingRadiusPerEm = 0.08f;

    private readonly Dictionary<string, AtlasRegion> icons = new(StringComparer.OrdinalIgnoreCase);
    private readonly Texture2D texture;

    public UiAtlas(FontSet fonts, IconLibrary iconLibrary)
    {
        var pictures = new List<AtlasPicture>();
        pictures.Add(Solid(WhiteSize, WhiteSize));
        pictures.Add(SoftDisc(DiscSize));
        var iconIds = new List<string>();
        foreach (var id in IconPainter.Icons.Keys)
        {
            if (!iconLibrary.TryGet(id, out var tex, out bool flipY)) continue;
            pictures.Add(ReadBack(tex, flipY));
            iconIds.Add(id);
        }
        int boldFirst = pictures.Count;
        pictures.AddRange(fonts.BoldOutlines.Pictures);
        int regularFirst = pictures.Count;
        if (!ReferenceEquals(fonts.RegularGlyphs, fonts.BoldGlyphs)) pictures.AddRange(fonts.RegularOutlines.Pictures);

        var sizes = new (int, int)[pictures.Count];
        for (int i = 0; i < sizes.Length; i++) sizes[i] = (pictures[i].Width, pictures[i].Height);
        var places = AtlasPacker.Pack(sizes, SheetWidth, Gap, out int height);
        height = (height + 63) / 64 * 64;
        var pixels = new byte[SheetWidth * height * 4];
        var regions = new AtlasRegion[pictures.Count];
        for (int i = 0; i < pictures.Count; i++)
        {
            var p = pictures[i];
            var (x, y) = places[i];
            for (int row = 0; row < p.Height; row++)
                Buffer.BlockCopy(p.Rgba, row * p.Width * 4, pixels, ((y + row) * SheetWidth + x) * 4, p.Width * 4);
            regions[i] = new AtlasRegion(x / (float)SheetWidth, y / (float)height, (x + p.Width) / (float)SheetWidth, (y + p.Height) / (float)height);
        }

        // The white patch is sampled at its middle only, so plain colour stays exact at every mipmap level.
        var white = regions[0];
        White = ((white.U0 + white.U1) / 2f, (white.V0 + white.V1) / 2f);
        Disc = regions[1];
        for (int i = 0; i < iconIds.Count; i++) icons[iconIds[i]] = regions[2 + i];
        Bold = new AtlasFont(fonts.BoldGlyphs, regions[boldFirst..regularFirst], fonts.BoldOutlines.Margin);
        Regular = ReferenceEquals(fonts.RegularGlyphs, fonts.BoldGlyphs)
            ? Bold
            : new AtlasFont(fonts.RegularGlyphs, regions[regularFirst..], fonts.RegularOutlines.Margin);

        texture = MipmappedTexture.Upload(MipChain.Build(pixels, SheetWidth, height, 4), SheetWidth, height, PixelFormat.UncompressedR8G8B8A8);
        // Bilinear from one mipmap level, not a blend of two: the software renderer reads half the texels. The UI shader
        // leans towards the sharper level (a bias of -0.5), so text comes out crisper than with trilinear.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public uint TextureId => texture.Id;
    public int Width => texture.Width;
    public int Height => texture.Height;

    /// <summary>Texture coordinate of plain white.</summary>
    public (float U, float V) White { get; }

    /// <summary>A disc filling its square, with a soft rim: quarters of it round panel corners.</summary>
    public AtlasRegion Disc { get; }

    public AtlasFont Bold { get; }
    public AtlasFont Regular { get; }

    public bool TryGetIcon(string id, out AtlasRegion region) => icons.TryGetValue(id, out region);

    private static AtlasPicture Solid(int w, int h)
    {
        var rgba = new byte[w * h * 4];
        Array.Fill(rgba, (byte)255);
        return new AtlasPicture(w, h, rgba);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static AtlasPicture SoftDisc(int size)
    {
        var rgba = new byte[size * size * 4];
        float c = size / 2f, r = size / 2f - 1f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c;
                float a = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                int i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)MathF.Round(a * 255f);
            }
        }
        return new AtlasPicture(size, size, rgba);
    }

    /// <summary>An icon's pixels from its texture, top row first.</summary>
    private static AtlasPicture ReadBack(Texture2D tex, bool bottomRowFirst)
    {
        var image = Raylib.LoadImageFromTexture(tex);
        try
        {
            if (bottomRowFirst) Raylib.ImageFlipVertical(&image);
            return new AtlasPicture(image.Width, image.Height, Rgba(image));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static byte[] Rgba(Image image)
    {
        var colors = Raylib.LoadImageColors(image);
        try
        {
            var bytes = new byte[image.Width * image.Height * 4];
            Marshal.Copy((IntPtr)colors, bytes, 0, bytes.Length);
            return bytes;
        }
        finally
        {
            Raylib.UnloadImageColors(colors);
        }
    }

    public void Dispose() => Raylib.UnloadTexture(texture);
}
