using Raylib_cs;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// Icon textures by sprite id, painted once at start-up (the repository holds no picture files). Other textures
/// (thumbnails of 3D models) can be added under their own ids.
/// </summary>
internal sealed unsafe class IconLibrary : IDisposable
{
    private readonly Dictionary<string, (Texture2D Texture, bool FlipY)> textures = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<RenderTexture2D> targets = new();

    public static IconLibrary Paint()
    {
        var library = new IconLibrary();
        foreach (var (id, paint) in IconPainter.Icons) library.Add(id, PaintOne(paint, library.targets));
        return library;
    }

    private static Texture2D PaintOne(Action paint, List<RenderTexture2D> targets)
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
        var texture = target.Texture;
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        target.Texture = texture;
        targets.Add(target);
        return texture;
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
        foreach (var t in targets) Raylib.UnloadRenderTexture(t);
        targets.Clear();
        textures.Clear();
    }
}
