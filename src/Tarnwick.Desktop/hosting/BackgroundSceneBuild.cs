using System.Runtime.ExceptionServices;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine;
using Tarnwick.Game.Catalog;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// Builds a catalogue scene on a thread of its own while the main thread opens the window and makes the renderer:
/// the game's content is pure managed work and takes as long as the drawing set-up. The world belongs to the build
/// thread until <see cref="Finish"/> hands it back; the main thread must not touch it before. Pictures the scene asks
/// for are queued, since only the main thread may draw.
/// </summary>
internal sealed class BackgroundSceneBuild : IDisposable
{
    private readonly Thread thread;
    private readonly World world;
    private ExceptionDispatchInfo? failure;
    private bool finished;

    private BackgroundSceneBuild(ICatalogScene scene, World world, string dataDirectory, bool developmentKeys, ThumbnailQueue pictures)
    {
        this.world = world;
        var host = new SceneHost(dataDirectory, developmentKeys, pictures.Add, pictures.AddTemplate);
        thread = new Thread(() => Build(scene, host)) { IsBackground = true, Name = "Scene build" };
    }

    public static BackgroundSceneBuild Start(ICatalogScene scene, World world, string dataDirectory, bool developmentKeys, ThumbnailQueue pictures)
    {
        var build = new BackgroundSceneBuild(scene, world, dataDirectory, developmentKeys, pictures);
        build.thread.Start();
        return build;
    }

    private void Build(ICatalogScene scene, SceneHost host)
    {
        try
        {
            world.MakeCurrent();
            scene.Build(world, host);
        }
        catch (Exception e)
        {
            // Carried over to the main thread, which stops the start with it as it did when it built the scene itself.
            failure = ExceptionDispatchInfo.Capture(e);
        }
    }

    /// <summary>
    /// Waits for the build and makes the world current on the calling thread again; a build that failed throws its
    /// exception here, as it was thrown.
    /// </summary>
    public void Finish()
    {
        thread.Join();
        finished = true;
        world.MakeCurrent();
        failure?.Throw();
    }

    /// <summary>A start abandoned before <see cref="Finish"/> (the window would not open) still waits for the build, so nothing runs on behind it.</summary>
    public void Dispose()
    {
        if (!finished) thread.Join();
    }
}
