namespace Tarnwick.Engine;

/// <summary>
/// A piece of a scene object. Components are created through <see cref="GameObject.AddComponent{T}"/>
/// and copied field by field when their object's template is copied (see <see cref="ObjectCopier"/>).
/// </summary>
public abstract class Component
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    /// <summary>The world of the scene this component's object lives in (null for a template).</summary>
    public World? World => gameObject?.Scene?.World;
    public string Tag => GameObject.Tag;

    /// <summary>True once its object (or the component alone) has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal void Attach(GameObject owner) => gameObject = owner;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Called on the copy after its fields were copied from <paramref name="source"/> and references remapped.</summary>
    protected internal virtual void OnCopied(Component source) { }

    public override string ToString() => gameObject == null ? GetType().Name : $"{gameObject.Name} ({GetType().Name})";
}
