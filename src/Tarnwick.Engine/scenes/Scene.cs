namespace Tarnwick.Engine;

/// <summary>
/// A scene: its root objects. While a scene is being built its objects are created but run nothing; once it
/// is live, every object is created (awake and enabled) before any runs its first frame.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private readonly List<GameObject> templates = new();

    internal Scene(World world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public World World { get; }
    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>
    /// Templates kept outside the scene that it copies from as it plays (pieces, gifts, effects). A host may make
    /// their looks ready while the scene is new, so that the first copy shown costs no upload.
    /// </summary>
    public IReadOnlyList<GameObject> Templates => templates;

    public void AddTemplates(IEnumerable<GameObject> shownLater) => templates.AddRange(shownLater);

    /// <summary>True from the end of its build until it is unloaded.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>Adds a detached object (and its children) as a root of this scene.</summary>
    public GameObject Add(GameObject go)
    {
        if (go.IsDestroyed) throw new InvalidOperationException($"{go.Name} was destroyed.");
        if (go.Transform.Parent != null) throw new InvalidOperationException($"{go.Name} has a parent; add its root instead.");
        if (go.Scene == this) return go;
        bool wasLive = go.IsLive;
        go.Scene?.RemoveRoot(go);
        roots.Add(go);
        SetSceneOfHierarchy(go, this);
        World.HierarchyChanged(go, wasLive);
        return go;
    }

    /// <summary>Finds a root object, or any object below the roots, by name.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = FindIn(root.Transform, name);
            if (found != null) return found.GameObject;
        }
        return null;
    }

    private static Transform? FindIn(Transform t, string name)
    {
        if (t.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindIn(t.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal static void SetSceneOfHierarchy(GameObject go, Scene? scene)
    {
        go.Scene = scene;
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) SetSceneOfHierarchy(t.GetChild(i).GameObject, scene);
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
