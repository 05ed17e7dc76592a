using Raylib_cs;
using Tarnwick.Desktop.Rendering;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// Icon textures by sprite id, painted once at start-up (the repository holds no picture files). Other textures
/// (thumbnails of 3D models) can be added under their own ids.
/// </summary>
internal sealed class IconLibrary : IDisposable
{
    private readonly Dictionary<string, (Texture2D Texture, bool FlipY)> textures = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<Texture2D> owned = new();

    /// <summary>
    /// Paints every icon, then makes their mipmaps on the CPU side by side and uploads each whole; the painted targets
    /// are let go.
    /// </summary>
    public static IconLibrary Paint()
    {
        var library = new IconLibrary();
        var ids = IconPainter.Icons.Keys.ToArray();
        var painted = new (byte[] Rgba, int Width, int Height)[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            var target = PaintOne(IconPainter.Icons[ids[i]]);
            painted[i] = MipmappedTexture.ReadBack(target.Texture);
            Raylib.UnloadRenderTexture(target);
        }
        var chains = new MipChain[ids.Length];
        Parallel.For(0, ids.Length, i => chains[i] = MipChain.Build(painted[i].Rgba, painted[i].Width, painted[i].Height, 4));
        for (int i = 0; i < ids.Length; i++)
        {
            var texture = MipmappedTexture.Upload(chains[i], painted[i].Width, painted[i].Height, PixelFormat.UncompressedR8G8B8A8);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            library.owned.Add(texture);
            library.Add(ids[i], texture);
        }
        return library;
    }

    private static RenderTexture2D PaintOne(Action paint)
    {
        var target = Raylib.LoadRenderTexture(IconPainter.Size, IconPainter.Size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Shapes are painted in whatever turn suits the drawing; none may be culled.
        Rlgl.DisableBackfaceCulling();
        paint();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        return target;
    }

    /// <summary>Adds a render target's picture (rows bottom first, as render textures hold them).</summary>
    public void Add(string id, Texture2D texture, bool flipY = true) => textures[id] = (texture, flipY);

    public bool TryGet(string id, out Texture2D texture, out bool flipY)
    {
        if (textures.TryGetValue(id, out var entry))
        {
            (texture, flipY) = entry;
            return true;
        }
        texture = default;
        flipY = false;
        return false;
    }

    public IEnumerable<string> Ids => textures.Keys;

    public void Dispose()
    {
        foreach (var t in owned) Raylib.UnloadTexture(t);
        owned.Clear();
        textures.Clear();
    }
}
