using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Uploads engine textures (pixels made by code) once per version, with their wrap and filter settings.</summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private readonly Dictionary<Engine.Texture2D, (Texture2D Texture, int Version)> textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>Uploads so far, new textures and changed pixels alike.</summary>
    public int Uploads { get; private set; }

    public Texture2D Get(Engine.Texture2D texture)
    {
        if (textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Texture;
            fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(entry.Texture, p);
            Uploads++;
            textures[texture] = (entry.Texture, texture.Version);
            return entry.Texture;
        }
        Texture2D gpu;
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // Rows go up bottom first, so uv (0, 0) is the bottom left as in the engine.
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Uploads++;
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        textures[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (t, _) in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
