using Raylib_cs;
using Tarnwick.Desktop.UI;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Draws one whole frame: background, the 3D scene through the main camera, then the overlays.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly SceneRenderer scene = new();
    private readonly FontSet fonts = new();
    private readonly IconLibrary icons = IconLibrary.Paint();
    private readonly UiRenderer ui;
    private readonly DevOverlay? overlay;

    /// <summary>Needs an open window: fonts, icons and shaders are made here.</summary>
    public FrameRenderer(bool developmentOverlay)
    {
        ui = new UiRenderer(fonts, icons);
        if (developmentOverlay) overlay = new DevOverlay();
    }

    public UiRenderer Ui => ui;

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
        ui.Draw(world, height);
        overlay?.Draw(scene.Stats);
    }

    public void Dispose()
    {
        ui.Dispose();
        icons.Dispose();
        fonts.Dispose();
        scene.Dispose();
    }
}
