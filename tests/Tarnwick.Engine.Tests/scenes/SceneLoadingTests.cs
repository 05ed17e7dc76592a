/*
 * Checks when a scene load takes effect and what outlives it. WorldWithScenes registers three
 * scenes, each building a Keeper and an object with a journalled Probe, and the tests load them
 * directly, from inside an update, and in the background. Keeper.Instance is static and so
 * outlives any one world, which is why the helper clears it before a test loads anything.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Tests.Support;

namespace Tarnwick.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    /// <summary>A keeper of the kind the game has three of: the first survives loads, later copies remove themselves.</summary>
    private sealed class Keeper : Behaviour
    {
        public static Keeper? Instance;
        public int Loads;

        protected internal override void Awake()
        {
            // The IsDestroyed check lets a new keeper take over when the static field still refers
            // to one that has been destroyed.
            if (Instance != null && Instance != this && !Instance.IsDestroyed)
            {
                // The later copy records its load on the survivor before removing itself, so Loads
                // is 1 after the first scene and 2 after the second.
                Instance.Loads++;
                GameObject.Destroy(GameObject);
                return;
            }
            Instance = this;
            Loads = 1;
            GameObject.DontDestroyOnLoad(GameObject);
        }
    }

    private static World WorldWithScenes(List<string> journal)
    {
        var world = new World();
        Keeper.Instance = null;
        for (int index = 0; index < 3; index++)
        {
            // A for loop has one variable shared by all its closures. Without this copy, each
            // builder would read 3 when its scene is loaded later.
            int i = index;
            world.Scenes.Register(i, $"scene{i}", scene =>
            {
                scene.Add(new GameObject("keeper")).AddComponent<Keeper>();
                // Assigning the journal after the object is added works here because no lifecycle
                // call runs while a scene is being built.
                var p = scene.Add(new GameObject($"object{i}")).AddComponent<Probe>();
                p.Journal = journal;
            });
        }
        return world;
    }

    [Fact]
    public void Loading_replaces_the_scene_but_keepers_survive_and_later_copies_remove_themselves()
    {
        var journal = new List<string>();
        var world = WorldWithScenes(journal);
        world.Scenes.LoadScene(0);
        var first = Keeper.Instance!;
        world.Tick(0.02f);

        world.Scenes.LoadScene(1);
        Assert.Same(first, Keeper.Instance);
        Assert.Equal(2, first.Loads);
        Assert.False(first.IsDestroyed);
        Assert.Contains("object0.OnDestroy", journal);
        Assert.Equal("scene1", world.Scenes.Active.Name);
        // The first keeper was moved here by its own Awake, which is why replacing scene 0 left it
        // alive.
        Assert.Single(world.Scenes.Persistent.RootObjects);
        Assert.Single(world.Scenes.Active.RootObjects); // the copied keeper is gone
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        var journal = new List<string>();
        var world = WorldWithScenes(journal);
        world.Scenes.LoadScene(0);
        var asker = world.Scenes.Active.Add(new GameObject("asker")).AddComponent<Probe>();
        asker.OnUpdate = _ => world.Scenes.LoadScene(2);
        world.Tick(0.02f);
        Assert.Equal("scene2", world.Scenes.Active.Name);
        // The asker writes to its own default journal. LateUpdate in it shows that the frame
        // carried on after Update asked for the load.
        Assert.Contains("asker.LateUpdate", asker.Journal);
    }

    [Fact]
    public void A_background_load_reports_completion()
    {
        var journal = new List<string>();
        var world = WorldWithScenes(journal);
        world.Scenes.LoadScene(0);
        var operation = world.Scenes.LoadSceneAsync(1);
        Assert.False(operation.IsDone);
        Assert.Equal("scene0", world.Scenes.Active.Name);
        world.Tick(0.02f);
        world.Tick(0.02f);
        Assert.True(operation.IsDone);
        Assert.Equal("scene1", world.Scenes.Active.Name);
        // Only indices 0 to 2 are registered, so 7 is refused with an exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.LoadScene(7));
    }
}
