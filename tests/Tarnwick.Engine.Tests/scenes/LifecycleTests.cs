/*
 * Pins down the order in which a world calls the lifecycle methods of behaviours, from Awake to
 * OnDestroy. Probes write each call into a journal list, and most tests compare that list, or
 * positions in it, with the order they expect. The theory cases are scripts that receive a fresh
 * world, an object named x that is in no scene yet, and the journal. Time moves only when a test
 * ticks the world, so each script decides how many frames its journal covers.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Tests.Support;

namespace Tarnwick.Engine.Tests.Scenes;

public class LifecycleTests
{
    private static (World world, List<string> journal) NewWorld()
    {
        var world = new World();
        return (world, new List<string>());
    }

    /// <summary>
    /// Call this before the object enters a scene: until Journal is assigned, the probe writes to a
    /// list of its own, and those entries would be missing from the shared one.
    /// </summary>
    private static Probe AddProbe(GameObject go, List<string> journal)
    {
        var p = go.AddComponent<Probe>();
        p.Journal = journal;
        return p;
    }

    [Fact]
    public void A_loading_scene_creates_every_object_before_any_runs_its_first_frame()
    {
        var (world, journal) = NewWorld();
        world.Scenes.Register(1, "Play", scene =>
        {
            var a = new GameObject("a");
            AddProbe(a, journal);
            var b = new GameObject("b");
            AddProbe(b, journal);
            var child = new GameObject("c");
            AddProbe(child, journal);
            // Only the roots a and b are added to the scene; c comes in through its parent, and
            // its calls are expected after those of both roots.
            child.Transform.SetParent(b.Transform);
            scene.Add(a);
            scene.Add(b);
            // Nothing runs while the scene is still being built.
            Assert.Empty(journal);
        });

        world.Scenes.LoadScene(1);
        // Awake and OnEnable run as a pair for each object before LoadScene returns, while Start
        // is held back until the first tick.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable" }, journal);

        journal.Clear();
        // A frame of 0.02 s holds one physics step, so FixedUpdate appears once per object,
        // between Start and Update. Each step finishes for all three objects before the next step
        // begins.
        world.Tick(0.02f);
        Assert.Equal(new[]
        {
            "a.Start", "b.Start", "c.Start",
            "a.FixedUpdate", "b.FixedUpdate", "c.FixedUpdate",
            "a.Update", "b.Update", "c.Update",
            "a.LateUpdate", "b.LateUpdate", "c.LateUpdate",
        }, journal);
    }

    /// <summary>
    /// Each row holds a reason to print on failure, a script, and the exact journal it must leave.
    /// FixedUpdate entries are removed before the comparison, so a row may tick by 0.01 or 0.02 s
    /// without changing its expected list.
    /// </summary>
    public static TheoryData<string, Action<World, GameObject, List<string>>, string[]> Cases => new()
    {
        {
            "disabled behaviour is awoken but not enabled",
            (w, go, j) =>
            {
                var p = AddProbeQuiet(go, j);
                p.Enabled = false;
                w.Scenes.Active.Add(go);
                w.Tick(0.02f);
            },
            new[] { "x.Awake" }
        },
        {
            "enabling later runs OnEnable then Start before its first Update",
            (w, go, j) =>
            {
                var p = AddProbeQuiet(go, j);
                p.Enabled = false;
                w.Scenes.Active.Add(go);
                w.Tick(0.02f);
                p.Enabled = true;
                w.Tick(0.01f);
            },
            new[] { "x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate" }
        },
        {
            "deactivating runs OnDisable and stops the steps; reactivating resumes without a second Start",
            (w, go, j) =>
            {
                AddProbeQuiet(go, j);
                w.Scenes.Active.Add(go);
                w.Tick(0.01f);
                go.SetActive(false);
                // This frame must add nothing: in the expected list x.OnDisable is followed
                // directly by x.OnEnable.
                w.Tick(0.01f);
                go.SetActive(true);
                w.Tick(0.01f);
            },
            new[] { "x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate", "x.OnDisable", "x.OnEnable", "x.Update", "x.LateUpdate" }
        },
        {
            "destroying runs OnDisable then OnDestroy and nothing after",
            (w, go, j) =>
            {
                AddProbeQuiet(go, j);
                w.Scenes.Active.Add(go);
                w.Tick(0.01f);
                GameObject.Destroy(go);
                // The expected list ends at x.OnDestroy, so this further frame may not add another
                // step.
                w.Tick(0.01f);
            },
            new[] { "x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate", "x.OnDisable", "x.OnDestroy" }
        },
        {
            "a template never runs anything",
            (w, go, j) =>
            {
                // The object is never added to a scene, so even Awake must not run during the
                // tick.
                AddProbeQuiet(go, j);
                w.Tick(0.02f);
            },
            Array.Empty<string>()
        },
        {
            "a child of an inactive parent waits for its parent",
            (w, go, j) =>
            {
                var parent = new GameObject("parent");
                parent.SetActive(false);
                w.Scenes.Active.Add(parent);
                AddProbeQuiet(go, j);
                go.Transform.SetParent(parent.Transform);
                w.Tick(0.01f);
                // The marker splits the journal. Nothing may come before it, not even x.Awake,
                // although the child is active itself and a frame has already passed under its
                // inactive parent.
                j.Add("--");
                parent.SetActive(true);
                w.Tick(0.01f);
            },
            new[] { "--", "x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate" }
        },
        {
            "destroy after a delay of game time",
            (w, go, j) =>
            {
                AddProbeQuiet(go, j);
                w.Scenes.Active.Add(go);
                // With frames of 0.02 s the game time reads 0.02, 0.04 and 0.06, so 0.05 is
                // reached in the third frame. That frame still runs Update and LateUpdate before
                // OnDisable and OnDestroy.
                GameObject.Destroy(go, 0.05f);
                w.Tick(0.02f);
                j.Add("0.02");
                w.Tick(0.02f);
                j.Add("0.04");
                w.Tick(0.02f);
            },
            new[]
            {
                "x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate", "0.02", "x.Update", "x.LateUpdate", "0.04",
                "x.Update", "x.LateUpdate", "x.OnDisable", "x.OnDestroy",
            }
        },
    };

    private static Probe AddProbeQuiet(GameObject go, List<string> journal) => AddProbe(go, journal);

    /// <summary>
    /// Compares the whole sequence, so a missing, extra or misplaced call fails the case, and the
    /// message prints the journal that was actually recorded.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Lifecycle_calls_come_in_order(string why, Action<World, GameObject, List<string>> script, string[] expected)
    {
        var world = new World();
        world.Clock.TimeScale = 1f;
        var journal = new List<string>();
        var go = new GameObject("x");
        script(world, go, journal);
        // Physics steps are not what these cases are about.
        journal.RemoveAll(s => s.EndsWith(".FixedUpdate", StringComparison.Ordinal));
        Assert.True(expected.SequenceEqual(journal), $"{why}: got {string.Join(", ", journal)}");
    }

    /// <summary>
    /// The frame is the delay divided by 0.02 s: 0.5 gives 25, 0.4 gives 20 and 1.8 gives 90. The
    /// object must be alive one frame earlier, so rounding in the summed frame times may not shift
    /// the result either way.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 25)]
    [InlineData(0.4f, 20)]
    [InlineData(1.8f, 90)]
    public void A_delayed_destroy_happens_in_the_frame_its_game_time_is_reached(float delay, int frame)
    {
        var world = new World();
        var go = world.Scenes.Active.Add(new GameObject("token"));
        GameObject.Destroy(go, delay);
        world.Run(frame - 1, 0.02f);
        Assert.False(go.IsDestroyed);
        world.Tick(0.02f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_behaviour_created_during_an_update_starts_before_its_first_update()
    {
        var (world, journal) = NewWorld();
        var spawner = new GameObject("spawner");
        var p = AddProbe(spawner, journal);
        bool spawned = false;
        p.OnUpdate = _ =>
        {
            // The hook runs on each update of the spawner; the flag limits it to one child, so the
            // journal has a single set of "late" entries.
            if (spawned) return;
            spawned = true;
            var child = new GameObject("late");
            AddProbe(child, journal);
            world.Scenes.Active.Add(child);
        };
        world.Scenes.Active.Add(spawner);
        // Two frames leave room for the child to start either in the frame that creates it or in
        // the next; only the order of its calls is checked.
        world.Tick(0.01f);
        world.Tick(0.01f);

        int start = journal.IndexOf("late.Start");
        int update = journal.IndexOf("late.Update");
        // IndexOf gives -1 for a missing entry, so start >= 0 proves that Start ran, and update >
        // start then proves that Update ran after it.
        Assert.True(start >= 0 && update > start, string.Join(", ", journal));
        Assert.True(journal.IndexOf("late.Awake") < start);
    }

    [Fact]
    public void Destroying_an_object_during_the_update_walk_skips_it_safely()
    {
        var (world, journal) = NewWorld();
        var first = new GameObject("first");
        var second = new GameObject("second");
        // The first object is added before the second, so its Update destroys the second while
        // that one is still ahead in the walk.
        AddProbe(first, journal).OnUpdate = _ => GameObject.Destroy(second);
        AddProbe(second, journal);
        world.Scenes.Active.Add(first);
        world.Scenes.Active.Add(second);
        world.Tick(0.01f);
        Assert.DoesNotContain("second.Update", journal);
        Assert.Contains("second.OnDestroy", journal);
        Assert.True(second.IsDestroyed);
        Assert.DoesNotContain(second, world.Scenes.Active.RootObjects);
    }
}
