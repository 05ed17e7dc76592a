namespace Tarnwick.Desktop.Rendering;

/// <summary>What the last frame drew, for the benchmark and the development overlay.</summary>
internal sealed class RenderStats
{
    public int Renderers;
    public int Visible;
    public int Batches;
    public int Triangles;
    public int Shadows;
    public int DrawCalls;

    /// <summary>Visible pieces drawn from their coarse copy.</summary>
    public int Coarse;

    /// <summary>Milliseconds spent walking the scene and building batches, and issuing the 3D draw calls.</summary>
    public double CollectMs;
    public double DrawMs;

    public void Clear() => Renderers = Visible = Batches = Triangles = Shadows = DrawCalls = Coarse = 0;
}
