namespace Tarnwick.Engine;

/// <summary>Scene-wide look: ambient light from sky and ground, and distance fog.</summary>
public sealed class RenderEnvironment
{
    public Color AmbientSky = new(0.62f, 0.7f, 0.82f);
    public Color AmbientGround = new(0.42f, 0.38f, 0.34f);
    public Color FogColor = new(0.62f, 0.84f, 0.95f);
    public float FogStart = 40f;
    public float FogEnd = 140f;
}
