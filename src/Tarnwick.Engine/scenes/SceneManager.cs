namespace Tarnwick.Engine;

/// <summary>
/// Scenes by build index. Each index has a builder that creates the scene's objects. Loading replaces the
/// active scene: every object of the old one is destroyed, except those kept with
/// <see cref="GameObject.DontDestroyOnLoad"/>, which live in a persistent scene of their own.
/// A load asked for during a frame happens at the end of that frame; a background load at the end of the next one.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> builders = new();
    private readonly List<(int BuildIndex, SceneLoadOperation? Operation, int DueFrame)> pendingLoads = new();
    private readonly List<(object Target, double DueTime)> delayedDestroys = new();

    internal SceneManager(World world)
    {
        this.world = world;
        Persistent = new Scene(world, "DontDestroyOnLoad", -1) { IsLive = true };
        Active = new Scene(world, "Untitled", -1) { IsLive = true };
    }

    public Scene Active { get; private set; }

    /// <summary>The scene of the objects that survive scene loads.</summary>
    public Scene Persistent { get; }

    public int SceneCount => builders.Count;

    public void Register(int buildIndex, string name, Action<Scene> build) => builders[buildIndex] = (name, build);

    public bool IsRegistered(int buildIndex) => builders.ContainsKey(buildIndex);

    /// <summary>Loads a scene now, or at the end of the current frame when called during one.</summary>
    public void LoadScene(int buildIndex)
    {
        Require(buildIndex);
        if (world.InFrame) pendingLoads.Add((buildIndex, null, world.Clock.FrameCount));
        else PerformLoad(buildIndex);
    }

    /// <summary>Starts loading a scene in the background; the scene replaces the active one at the end of the next frame.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        Require(buildIndex);
        var operation = new SceneLoadOperation(buildIndex);
        pendingLoads.Add((buildIndex, operation, world.Clock.FrameCount + 1));
        return operation;
    }

    internal void MoveToPersistent(GameObject root)
    {
        if (root.Scene == Persistent) return;
        Persistent.Add(root);
    }

    internal void DestroyLater(object target, float delaySeconds) =>
        delayedDestroys.Add((target, world.Clock.TimeSinceStartPrecise + delaySeconds));

    internal void EndOfFrame()
    {
        double now = world.Clock.TimeSinceStartPrecise;
        for (int i = 0; i < delayedDestroys.Count; i++)
        {
            var (target, due) = delayedDestroys[i];
            // The same hair of slack as timed waits: fifty 0.02 s frames add up to a little under one second.
            if (due > now + 1e-5) continue;
            delayedDestroys.RemoveAt(i--);
            if (target is GameObject go) GameObject.Destroy(go);
            else if (target is Component c) GameObject.Destroy(c);
        }

        int frame = world.Clock.FrameCount;
        for (int i = 0; i < pendingLoads.Count; i++)
        {
            var (index, operation, due) = pendingLoads[i];
            if (due > frame) continue;
            pendingLoads.RemoveAt(i--);
            PerformLoad(index);
            if (operation != null) operation.IsDone = true;
        }
    }

    private void Require(int buildIndex)
    {
        if (!builders.ContainsKey(buildIndex)) throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has this build index.");
    }

    private void PerformLoad(int buildIndex)
    {
        var (name, build) = builders[buildIndex];
        var old = Active;
        for (int i = old.RootObjects.Count - 1; i >= 0; i--) GameObject.Destroy(old.RootObjects[i]);
        old.IsLive = false;

        var scene = new Scene(world, name, buildIndex);
        Active = scene;
        // Objects made while building stay quiet; they all wake together once the scene is complete.
        build(scene);
        scene.IsLive = true;
        var roots = new GameObject[scene.RootObjects.Count];
        for (int i = 0; i < roots.Length; i++) roots[i] = scene.RootObjects[i];
        foreach (var root in roots)
        {
            if (root.IsLive) world.ActivateHierarchy(root);
        }
    }
}
