using Raylib_cs;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Draws one whole frame: background, the 3D scene through the main camera, then the overlays.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly SceneRenderer scene = new();
    private readonly DevOverlay? overlay;

    public FrameRenderer(bool developmentOverlay)
    {
        if (developmentOverlay) overlay = new DevOverlay();
    }

    public RenderStats Stats => scene.Stats;

    public void Draw(World world, int width, int height)
    {
        var camera = world.Rendering.MainCamera;
        var background = camera?.BackgroundColor ?? world.Rendering.Environment.FogColor;
        Raylib.ClearBackground(ColorConvert.ToRaylib(background.WithAlpha(1f)));
        if (camera != null && width > 0 && height > 0)
        {
            camera.Aspect = width / (float)height;
            scene.Draw(world, camera, width, height);
        }
        overlay?.Draw(scene.Stats);
    }

    public void Dispose() => scene.Dispose();
}
