using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// With --dev: frame time and what the renderer drew, in the bottom left corner, clear of the HUD's counters at the
/// top of the screen.
/// </summary>
internal sealed class DevOverlay
{
    private readonly char[] line = new char[96];
    private float smoothedMs = 16f;

    private const int Margin = 6;
    private const int BoxHeight = 18;

    public void Draw(RenderStats stats, int screenHeight)
    {
        float ms = Raylib.GetFrameTime() * 1000f;
        smoothedMs += (ms - smoothedMs) * 0.1f;
        int top = screenHeight - Margin - BoxHeight;
        Raylib.DrawRectangle(Margin, top, 300, BoxHeight, new Raylib_cs.Color(0, 0, 0, 140));
        Raylib.DrawText(Format(stats), Margin + 6, top + 4, 10, Raylib_cs.Color.White);
    }

    private string Format(RenderStats s) =>
        $"{smoothedMs:0.0} ms  {s.Visible}/{s.Renderers} obj ({s.Coarse} coarse)  {s.Batches} batches  {s.Triangles / 1000f:0.0}k tri";
}
