/*
 * Checks that a scene can be built on a thread of its own while the main thread goes on, and that
 * Finish hands back the world, or the exception the build threw. Each test wraps its build step in
 * a ScriptedScene, starts it with BackgroundSceneBuild.Start and calls Finish. Only after that
 * does it look at the world, the scene's notes or the picture queue, since until then the build
 * may still be running.
 */
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine;
using Tarnwick.Game.Catalog;

namespace Tarnwick.Desktop.Tests.Hosting;

public sealed class BackgroundSceneBuildTests
{
    /// <summary>A catalogue scene that runs a given build step and notes the thread it ran on.</summary>
    private sealed class ScriptedScene(Action<World, SceneHost> build) : ICatalogScene
    {
        public int BuildThread { get; private set; }
        public bool WorldWasCurrent { get; private set; }

        public string Name => "scripted";

        public string Description => "a scene for the build thread's tests";

        public void Build(World world, SceneHost host)
        {
            // Both notes are taken before the build step runs, so they are set even when that step
            // throws.
            BuildThread = Environment.CurrentManagedThreadId;
            WorldWasCurrent = World.HasCurrent && ReferenceEquals(World.Current, world);
            build(world, host);
        }

        public void OnQuit(World world)
        {
        }
    }

    [Fact]
    public void A_failing_build_stops_the_start_with_its_own_exception_when_the_main_thread_joins_it()
    {
        var world = new World();
        var scene = new ScriptedScene((_, _) => throw new InvalidDataException("islands/island3.json: stage 2 names no goal"));
        using var build = BackgroundSceneBuild.Start(scene, world, "data", developmentKeys: false, new ThumbnailQueue());

        // Assert.Throws accepts this exact type only, so an exception wrapped in another on its
        // way between the threads would fail here.
        var thrown = Assert.Throws<InvalidDataException>(build.Finish);

        Assert.Equal("islands/island3.json: stage 2 names no goal", thrown.Message);
        // The stack still names where the build threw, not only where it was joined.
        Assert.Contains(nameof(ScriptedScene), thrown.StackTrace);
    }

    [Fact]
    public void The_scene_is_built_on_another_thread_that_owns_the_world_and_the_main_thread_gets_it_back()
    {
        var world = new World();
        var scene = new ScriptedScene((w, _) => w.Scenes.Active.Add(new GameObject("Built")));
        // Another world made on this thread meanwhile (as tests side by side do) must not be the one left current.
        using var build = BackgroundSceneBuild.Start(scene, world, "data", developmentKeys: false, new ThumbnailQueue());
        _ = new World();

        build.Finish();

        Assert.NotEqual(Environment.CurrentManagedThreadId, scene.BuildThread);
        Assert.True(scene.WorldWasCurrent);
        Assert.Same(world, World.Current);
        Assert.NotNull(world.Scenes.Active.Find("Built"));
    }

    [Fact]
    public void Pictures_asked_for_during_the_build_wait_in_the_queue_for_the_main_thread()
    {
        var world = new World();
        var model = new GameObject("Model");
        // AddThumbnail asks for its picture at once, while PictureTemplate only leaves one that
        // can be asked for later. RenderAsked therefore renders "now", and one picture stays
        // pending.
        var scene = new ScriptedScene((_, host) =>
        {
            host.AddThumbnail("now", model);
            host.PictureTemplate("later", model);
        });
        var pictures = new ThumbnailQueue();
        using var build = BackgroundSceneBuild.Start(scene, world, "data", developmentKeys: false, pictures);
        build.Finish();

        var rendered = new List<(string Id, int Thread)>();
        // The callback notes its own thread, which shows that rendering happens on the thread
        // calling RenderAsked and not on the build thread.
        pictures.RenderAsked((id, _) => rendered.Add((id, Environment.CurrentManagedThreadId)));

        Assert.Equal(new[] { ("now", Environment.CurrentManagedThreadId) }, rendered);
        Assert.Equal(1, pictures.Pending);
    }
}
