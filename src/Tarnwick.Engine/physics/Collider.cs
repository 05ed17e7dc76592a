using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A collision shape on a scene object (<see cref="SphereCollider"/>, <see cref="BoxCollider"/>,
/// <see cref="CapsuleCollider"/>). Sizes are in the object's local space; the world shape follows the transform,
/// scale included. While enabled and active it takes part in its world's <see cref="PhysicsWorld"/>.
/// <para>
/// The collider belongs to the nearest enabled <see cref="Rigidbody"/> on its own object or a parent. A solid collider
/// (not a trigger) without a body is a static obstacle that bodies cannot pass; a trigger reports enter, stay and
/// leave. A pair of colliders reports only when at least one is a trigger and at least one has a body (a kinematic one
/// counts), and never when both belong to the same body. The callbacks go to every live behaviour on the collider's
/// object and, when its body sits on another (parent) object, on the body's object too.
/// </para>
/// <para>
/// Switching a collider off inside a zone (disabling it, deactivating or destroying its object, or a change that
/// ends the pair's eligibility) counts as leaving: every contact it had sends one <see cref="Behaviour.OnTriggerExit"/>
/// to the live behaviours of both sides, in the next physics step (or in the same step when the switch happened
/// during that step's trigger callbacks). So each enter is matched by exactly one exit, and a zone never keeps a
/// stale occupant. A collider switched back on enters afresh.
/// </para>
/// </summary>
public abstract class Collider : Behaviour
{
    private bool isTrigger;
    private Vector3 center;

    // Runtime state, owned by the physics world; a copy of a template starts unregistered.
    [NotCopied] internal int SetSlot = -1;
    [NotCopied] internal PhysicsWorld? Registry;
    [NotCopied] internal Transform? CachedTransform;
    [NotCopied] internal Rigidbody? Body;
    [NotCopied] internal int Id;
    [NotCopied] internal WorldShape Shape;
    [NotCopied] internal int ShapeVersion = -1;
    [NotCopied] internal bool ShapeStale = true;
    /// <summary>Waiting in the world's list of colliders whose flags or sizes changed.</summary>
    [NotCopied] internal bool ChangeQueued;
    [NotCopied] internal bool QueuedAsMover;
    [NotCopied] internal bool WasStaticSolid;
    [NotCopied] internal List<TriggerContact>? Contacts;
    [NotCopied] internal GridCellRange GridCells;
    /// <summary>The bounds the grid filed it under: where it stood for the last step, even if its shape was read since.</summary>
    [NotCopied] internal Bounds FiledBounds;
    [NotCopied] internal int GridStamp;

    /// <summary>A trigger reports enter, stay and leave instead of blocking.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            MarkChanged();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkChanged();
        }
    }

    /// <summary>The body this collider moves with, if any (only while the collider is live).</summary>
    public Rigidbody? AttachedRigidbody => Registry != null ? Body : null;

    /// <summary>World-space bounds of the shape as it stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshShape();
            return new Bounds(Shape.Min, Shape.Max);
        }
    }

    /// <summary>A solid collider without a body: an obstacle that bodies are pushed out of.</summary>
    internal bool IsStaticSolid => !isTrigger && Body == null;

    /// <summary>Casts a ray against this collider alone (false while it is switched off).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (Registry == null || !PhysicsWorld.TryNormalize(ray.Direction, out var direction)) return false;
        RefreshShape();
        if (!ShapeRaycast.Raycast(Shape, ray.Origin, direction, maxDistance, out float distance, out var normal)) return false;
        hit = new RaycastHit(this, ray.Origin + direction * distance, normal, distance);
        return true;
    }

    // A copy is made with its island, often switched off (a field's grass, spare pieces): its contact list is made
    // then, not when it first comes on in the middle of play.
    protected internal override void OnCopied(Component source)
    {
        base.OnCopied(source);
        Contacts ??= new List<TriggerContact>(TriggerPairs.ContactCapacity);
    }

    protected internal sealed override void OnEnable() => World!.Physics.Register(this);

    protected internal sealed override void OnDisable() => Registry?.Unregister(this);

    /// <summary>Sizes or flags changed: the shape is recomputed and the pairs re-examined in the next physics step.</summary>
    private protected void MarkChanged()
    {
        ShapeStale = true;
        Registry?.NoteChanged(this);
    }

    /// <summary>Brings <see cref="Shape"/> up to date with the transform and sizes.</summary>
    internal void RefreshShape()
    {
        var t = CachedTransform ?? Transform;
        if (!ShapeStale && t.Version == ShapeVersion) return;
        Shape = ComputeShape(t);
        ShapeVersion = t.Version;
        ShapeStale = false;
    }

    internal abstract WorldShape ComputeShape(Transform t);

    internal static Vector3 AbsoluteScale(Transform t) => Vector3.Abs(t.LossyScale);
}
