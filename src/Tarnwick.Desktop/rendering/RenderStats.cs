namespace Tarnwick.Desktop.Rendering;

/// <summary>What the last frame drew, for the benchmark and the development overlay.</summary>
internal sealed class RenderStats
{
    public int Renderers;
    public int Visible;
    public int Batches;
    public int Triangles;
    public int Shadows;

    public void Clear() => Renderers = Visible = Batches = Triangles = Shadows = 0;
}
