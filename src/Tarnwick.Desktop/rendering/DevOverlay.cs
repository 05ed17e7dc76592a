using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>With --dev: frame time and what the renderer drew, in the top left corner.</summary>
internal sealed class DevOverlay
{
    private readonly char[] line = new char[96];
    private float smoothedMs = 16f;

    public void Draw(RenderStats stats)
    {
        float ms = Raylib.GetFrameTime() * 1000f;
        smoothedMs += (ms - smoothedMs) * 0.1f;
        Raylib.DrawRectangle(6, 6, 300, 22, new Raylib_cs.Color(0, 0, 0, 140));
        Raylib.DrawText(Format(stats), 12, 11, 10, Raylib_cs.Color.White);
    }

    private string Format(RenderStats s) =>
        $"{smoothedMs:0.0} ms  {s.Visible}/{s.Renderers} obj  {s.Batches} batches  {s.Triangles / 1000f:0.0}k tri";
}
