using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform and components. A new object is detached (a
/// template): it runs no lifecycle until it is added to a live scene, directly (<see cref="Scene.Add"/>) or
/// by parenting it under a live object. Copies of templates are made with <see cref="Instantiate(GameObject, Transform?)"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new(4);
    private bool activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene this object belongs to; null for a detached template.</summary>
    public Scene? Scene { get; internal set; }

    internal World? World => Scene?.World;
    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf) return false;
            }
            return true;
        }
    }

    /// <summary>Active in hierarchy and in a scene whose objects run (not a template, not a scene still being built).</summary>
    public bool IsLive => !IsDestroyed && Scene is { IsLive: true } && ActiveInHierarchy;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasLive = IsLive;
        activeSelf = value;
        World?.HierarchyChanged(this, wasLive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddExisting(component);
        return component;
    }

    internal void AddExisting(Component component)
    {
        component.Attach(this);
        components.Add(component);
        if (component is Behaviour b && IsLive) World!.ActivateBehaviour(b);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match) return match;
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match) results.Add(match);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!includeInactive && !child.activeSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        GetComponents(results);
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    public override string ToString() => Name;

    // ---- Object-wide operations, in the form game code expects them ----

    /// <summary>A copy of <paramref name="template"/> with all its components, children and field values,
    /// under <paramref name="parent"/> (local values kept) or as a root of the active scene.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        ObjectCopier.Copy(template, parent, null, null);

    /// <summary>
    /// A copy of <paramref name="template"/> as <see cref="Instantiate(GameObject, Transform?)"/> makes it, but switched
    /// off: nothing of it wakes until it is switched on. For pools that make their spares with the scene.
    /// </summary>
    public static GameObject InstantiateSwitchedOff(GameObject template, Transform? parent = null) =>
        ObjectCopier.Copy(template, parent, null, null, switchedOff: true);

    /// <summary>A copy of <paramref name="template"/> placed at a world position and rotation.</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCopier.Copy(template, parent, position, rotation);

    /// <summary>A copy of the object that holds <paramref name="template"/>; returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component =>
        ObjectCopier.CopyComponentOwner(template, parent, null, null);

    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        ObjectCopier.CopyComponentOwner(template, parent, position, rotation);

    /// <summary>Destroys at once, or after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Destroy(GameObject? target, float delaySeconds = 0f)
    {
        if (target == null || target.IsDestroyed) return;
        if (delaySeconds > 0f && target.World != null)
        {
            target.World.Scenes.DestroyLater(target, delaySeconds);
            return;
        }
        Destruction.DestroyObject(target);
    }

    /// <summary>Removes one component (a transform cannot be removed; destroy its object instead).</summary>
    public static void Destroy(Component? component, float delaySeconds = 0f)
    {
        if (component == null || component.IsDestroyed) return;
        if (component is Transform t)
        {
            Destroy(t.GameObject, delaySeconds);
            return;
        }
        if (delaySeconds > 0f && component.GameObject.World != null)
        {
            component.GameObject.World.Scenes.DestroyLater(component, delaySeconds);
            return;
        }
        Destruction.DestroyComponent(component);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform.Root.GameObject;
        var world = root.World ?? World.Current;
        world.Scenes.MoveToPersistent(root);
    }
}
