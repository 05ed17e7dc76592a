using Raylib_cs;
using Tarnwick.Desktop.UI;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Draws one whole frame: background, the 3D scene through the main camera, then the overlays.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly FontSet fonts;
    private readonly SceneRenderer scene;
    private readonly IconLibrary icons;
    private readonly UiRenderer ui;
    private readonly UiAtlas atlas;
    private readonly ThumbnailRenderer thumbnails;
    private readonly DevOverlay? overlay;
    private const int BatchBuffers = 32;
    private const int WarmedFrames = 3;
    private Scene? warmedScene;
    private int warmFrames;
    private const int BatchQuads = 4096;

    /// <summary>
    /// raylib's own batch with many buffers in turn: refilling a buffer the software renderer has not finished
    /// drawing from makes it finish the whole frame so far first, so every flush within a frame gets a fresh one.
    /// </summary>
    private readonly unsafe RenderBatch* batch;

    /// <summary>Needs an open window: fonts, icons and shaders are made here.</summary>
    /// <param name="fontFiles">the font files when already looked up, or null to look them up now</param>
    public unsafe FrameRenderer(bool developmentOverlay, FontFiles? fontFiles = null)
    {
        fonts = new FontSet(fontFiles ?? FontFiles.Find());
        icons = IconLibrary.Paint();
        // raylib keeps the pointer, so the batch lives in native memory that never moves.
        batch = (RenderBatch*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(BatchBuffers, BatchQuads);
        Rlgl.SetRenderBatchActive(batch);
        scene = new SceneRenderer(fonts, icons);
        atlas = new UiAtlas(fonts, icons);
        ui = new UiRenderer(fonts, icons, scene.Textures, atlas);
        thumbnails = new ThumbnailRenderer(scene, icons);
        if (developmentOverlay) overlay = new DevOverlay();
    }

    public UiRenderer Ui => ui;

    /// <summary>Pictures a model into a texture that UI sprites can show by <paramref name="id"/>.</summary>
    public void AddThumbnail(string id, GameObject model) => thumbnails.Add(id, model);

    /// <summary>Milliseconds the last frame spent building the UI and issuing its draw calls.</summary>
    public double UiMs { get; private set; }

    public RenderStats Stats => scene.Stats;

    /// <summary>What `--frame-part-cost` leaves out this frame, or null to draw everything.</summary>
    public FramePartSwitch? Parts
    {
        get => scene.Parts;
        set => scene.Parts = value;
    }

    /// <summary>Meshes and textures sent to the GPU so far: a frame that raises it paid for first uploads.</summary>
    public int GpuUploads => scene.Uploads;

    /// <summary>
    /// The UI is worked out first: what it covers and dims decides what the 3D view must draw. Opaque UI blocks go in
    /// before the view so its pixels under them are never shaded; the rest of the UI goes over it.
    /// </summary>
    public void Draw(World world, int width, int height)
    {
        WarmNewScene(world);
        long uiStart = System.Diagnostics.Stopwatch.GetTimestamp();
        ui.Prepare(world, width, height);
        double uiMs = System.Diagnostics.Stopwatch.GetElapsedTime(uiStart).TotalMilliseconds;
        var camera = world.Rendering.MainCamera;
        var background = camera?.BackgroundColor ?? world.Rendering.Environment.FogColor;
        ScreenClear.Now(ColorConvert.ToRaylib(ui.SceneTint.Apply(background.WithAlpha(1f))));
        uiStart = System.Diagnostics.Stopwatch.GetTimestamp();
        ui.DrawBlocks();
        // The clear and the blocks go to the raster threads while the scene is walked and sent.
        RasterFeed.Now();
        uiMs += System.Diagnostics.Stopwatch.GetElapsedTime(uiStart).TotalMilliseconds;
        if (camera != null && width > 0 && height > 0 && !ui.HidesScene)
        {
            camera.Aspect = width / (float)height;
            scene.Draw(world, camera, width, height, ui.SceneTint, UiRenderer.DepthFloor, ui.Occluders);
        }
        else
        {
            scene.Stats.Clear();
        }
        uiStart = System.Diagnostics.Stopwatch.GetTimestamp();
        if (Parts?.Draws(FramePart.Interface) ?? true) ui.Draw();
        UiMs = uiMs + System.Diagnostics.Stopwatch.GetElapsedTime(uiStart).TotalMilliseconds;
        overlay?.Draw(scene.Stats, height);
    }

    /// <summary>
    /// A scene's first frames upload all it holds: its objects are made in the frame it loads and the next (their
    /// first-frame steps), and these frames end the loading screen anyway.
    /// </summary>
    private void WarmNewScene(World world)
    {
        var active = world.Scenes.Active;
        if (!ReferenceEquals(active, warmedScene))
        {
            warmedScene = active;
            warmFrames = WarmedFrames;
        }
        if (warmFrames == 0) return;
        warmFrames--;
        scene.Warm(world);
    }

    public unsafe void Dispose()
    {
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        System.Runtime.InteropServices.NativeMemory.Free(batch);
        ui.Dispose();
        atlas.Dispose();
        thumbnails.Dispose();
        icons.Dispose();
        fonts.Dispose();
        scene.Dispose();
    }
}
