namespace Tarnwick.Engine;

/// <summary>The size of the window's drawing area in pixels; the host keeps it current every frame.</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 720;
    public int Height { get; set; } = 1280;

    /// <summary>Pixels per inch as the platform reports them; 0 when unknown.</summary>
    public float Dpi { get; set; } = 96f;
}
