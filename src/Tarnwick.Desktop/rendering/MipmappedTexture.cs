using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Textures uploaded with their whole <see cref="MipChain"/>, in place of raylib's GPU mipmap making.</summary>
internal static unsafe class MipmappedTexture
{
    /// <summary>Uploads <paramref name="chain"/> (main thread, open window); the filter is left to the caller.</summary>
    public static Texture2D Upload(MipChain chain, int width, int height, PixelFormat format)
    {
        fixed (byte* p = chain.Pixels)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = chain.Levels, Format = format };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    /// <summary>
    /// A copy of what was drawn into <paramref name="rendered"/>, rows in the same order (bottom first), with its
    /// mipmaps; the render target itself is the caller's to unload.
    /// </summary>
    public static Texture2D CopyOf(Texture2D rendered)
    {
        var (pixels, width, height) = ReadBack(rendered);
        return Upload(MipChain.Build(pixels, width, height, 4), width, height, PixelFormat.UncompressedR8G8B8A8);
    }

    /// <summary>A texture's top level as RGBA bytes, rows in the order the texture holds them.</summary>
    public static (byte[] Rgba, int Width, int Height) ReadBack(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            return (rgba, image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
