using System.Numerics;
using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>
/// Colliders, trigger zones and bodies of one world. Each physics step (after the behaviours' physics-step callbacks):
/// <list type="number">
/// <item>colliders whose transform, sizes or flags changed since the last step are refiled in the grid; the rest are not touched;</item>
/// <item>awake bodies move (see <see cref="Rigidbody"/>); sleeping bodies are not visited;</item>
/// <item>only colliders that moved or changed search the grid for trigger pairs; pairs of two unmoved colliders stay as they were;</item>
/// <item>trigger callbacks go out in the order <see cref="TriggerPairs"/> describes.</item>
/// </list>
/// In steady play a step allocates nothing. Ray casts first take in transform changes made since the step, so they
/// see the scene as it stands.
/// </summary>
public sealed class PhysicsWorld
{
    private static readonly Comparison<RaycastHit> ByDistance = static (a, b) =>
    {
        int order = a.Distance.CompareTo(b.Distance);
        return order != 0 ? order : a.Collider.Id.CompareTo(b.Collider.Id);
    };

    /// <summary>
    /// Room the per-step lists start with: a field filling drops a few hundred pieces at once, and a list that grows
    /// does so in the middle of play.
    /// </summary>
    internal const int StepListRoom = 512;

    private readonly ColliderSet colliders = new();
    private readonly LiveSet<Rigidbody> bodies = new(ColliderSet.StartingRoom);
    private readonly List<Rigidbody> awake = new(StepListRoom);
    private readonly List<Collider> changed = new(StepListRoom);
    private readonly List<Collider> moved = new(StepListRoom);
    private readonly ColliderGrid grid;
    private readonly TriggerPairs pairs;
    private readonly BodySolver solver;
    private readonly List<Collider> movers = new(StepListRoom);
    private readonly List<Collider> nearby = new(StepListRoom);
    private readonly List<Collider> sleepers = new(StepListRoom);
    private readonly List<Collider> rayCandidates = new(StepListRoom);
    private readonly List<Collider> hierarchy = new();
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private bool hasGroundPlane = true;
    private float groundHeight;
    private int nextId = 1;
    private int stepIndex;

    internal PhysicsWorld(World world)
    {
        grid = new ColliderGrid(2f);
        pairs = new TriggerPairs(world);
        solver = new BodySolver(this, grid);
    }

    /// <summary>Acceleration of bodies that use gravity, in units per second squared.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            WakeAll();
        }
    }

    /// <summary>An endless floor at <see cref="GroundHeight"/> that bodies rest on, besides static solid colliders.</summary>
    public bool HasGroundPlane
    {
        get => hasGroundPlane;
        set
        {
            hasGroundPlane = value;
            WakeAll();
        }
    }

    public float GroundHeight
    {
        get => groundHeight;
        set
        {
            groundHeight = value;
            WakeAll();
        }
    }

    /// <summary>Sliding friction of bodies on the ground: horizontal speed drops by this × |gravity| per second.</summary>
    public float GroundFriction { get; set; } = 0.6f;

    /// <summary>Edge of a grid cell in world units: about the size of the larger trigger zones works best.</summary>
    public float CellSize
    {
        get => grid.CellSize;
        set
        {
            grid.SetCellSize(value);
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                c.GridCells = default;
                FileInGrid(c);
            }
        }
    }

    public int ColliderCount => colliders.Count;
    public int BodyCount => bodies.Count;

    /// <summary>Trigger pairs overlapping now.</summary>
    public int TriggerPairCount => pairs.Count;

    /// <summary>Physics steps run so far.</summary>
    public int StepCount => stepIndex;

    /// <summary>
    /// Every live collider the ray meets within <paramref name="maxDistance"/>, nearest first, into
    /// <paramref name="results"/> (cleared first). Returns the number of hits. A ray that starts inside a collider does not hit it.
    /// </summary>
    public int RaycastAll(Ray ray, float maxDistance, List<RaycastHit> results, bool includeTriggers = true)
    {
        results.Clear();
        if (!TryNormalize(ray.Direction, out var direction) || !(maxDistance > 0f)) return 0;
        SyncColliders();
        rayCandidates.Clear();
        grid.QueryRay(ray.Origin, direction, maxDistance, rayCandidates);
        for (int i = 0; i < rayCandidates.Count; i++)
        {
            var c = rayCandidates[i];
            if (!includeTriggers && c.IsTrigger) continue;
            if (ShapeRaycast.Raycast(c.Shape, ray.Origin, direction, maxDistance, out float distance, out var normal))
            {
                results.Add(new RaycastHit(c, ray.Origin + direction * distance, normal, distance));
            }
        }
        rayCandidates.Clear();
        CollectionsMarshal.AsSpan(results).Sort(ByDistance);
        return results.Count;
    }

    /// <summary>The nearest live collider the ray meets within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = true)
    {
        hit = default;
        if (!TryNormalize(ray.Direction, out var direction) || !(maxDistance > 0f)) return false;
        SyncColliders();
        rayCandidates.Clear();
        grid.QueryRay(ray.Origin, direction, maxDistance, rayCandidates);
        bool found = false;
        for (int i = 0; i < rayCandidates.Count; i++)
        {
            var c = rayCandidates[i];
            if (!includeTriggers && c.IsTrigger) continue;
            if (!ShapeRaycast.Raycast(c.Shape, ray.Origin, direction, maxDistance, out float distance, out var normal)) continue;
            var candidate = new RaycastHit(c, ray.Origin + direction * distance, normal, distance);
            if (!found || ByDistance(candidate, hit) < 0) hit = candidate;
            found = true;
        }
        rayCandidates.Clear();
        return found;
    }

    /// <summary>
    /// Where <paramref name="body"/> ends up when it tries to move to <paramref name="target"/> without passing through
    /// static solid colliders: it stops at them and slides along them. For character movers that place their body
    /// themselves (a kinematic one, say): <c>body.MovePosition(physics.ResolveMove(body, target))</c>. The ground plane
    /// plays no part here; bodies that are not kinematic are kept out of solids by the step anyway. The body is taken
    /// where it stands now, the solids where the last physics step (or their switching on) found them.
    /// </summary>
    public Vector3 ResolveMove(Rigidbody body, Vector3 target)
    {
        if (body.Registry != this) return target;
        var own = body.Colliders;
        for (int i = 0; i < own.Count; i++) own[i].RefreshShape();
        var start = body.CachedTransform!.Position;
        var velocity = Vector3.Zero;
        return start + solver.Sweep(body, target - start, ref velocity, useGround: false, out _);
    }

    internal static bool TryNormalize(Vector3 direction, out Vector3 unit)
    {
        float lengthSquared = direction.LengthSquared();
        if (!(lengthSquared > 1e-12f) || float.IsInfinity(lengthSquared))
        {
            unit = default;
            return false;
        }
        unit = direction / MathF.Sqrt(lengthSquared);
        return true;
    }

    // ---- The physics step ----

    internal void Step(float stepSeconds)
    {
        stepIndex++;
        SyncColliders();
        MoveBodies(stepSeconds);
        FindPairs();
        pairs.Dispatch(stepIndex);
        grid.KeepSparesReady();
    }

    /// <summary>Refiles the colliders that moved or changed since they were last looked at.</summary>
    private void SyncColliders()
    {
        for (int i = 0; i < changed.Count; i++)
        {
            var c = changed[i];
            c.ChangeQueued = false;
            if (c.Registry == this) Refresh(c);
        }
        changed.Clear();
        colliders.CollectMoved(moved);
        for (int i = 0; i < moved.Count; i++) Refresh(moved[i]);
        moved.Clear();
    }

    /// <summary>Steps the awake bodies; those that fell asleep, and kinematic ones that were put in place, leave the list.</summary>
    private void MoveBodies(float dt)
    {
        int keep = 0;
        for (int i = 0; i < awake.Count; i++)
        {
            var body = awake[i];
            if (body.Registry != this)
            {
                body.InAwakeList = false;
                continue;
            }
            bool hasMoved = false;
            if (body.IsKinematic)
            {
                if (body.HasPendingMove)
                {
                    body.HasPendingMove = false;
                    body.CachedTransform!.Position = body.PendingPosition;
                    hasMoved = true;
                }
            }
            else if (!body.Sleeping)
            {
                hasMoved = solver.Integrate(body, dt);
            }
            if (hasMoved)
            {
                var own = body.Colliders;
                for (int j = own.Count - 1; j >= 0; j--)
                {
                    if (j < own.Count) Refresh(own[j]);
                }
            }
            if (!body.IsKinematic && !body.Sleeping) awake[keep++] = body;
            else body.InAwakeList = false;
        }
        awake.RemoveRange(keep, awake.Count - keep);
    }

    private void FindPairs()
    {
        for (int i = 0; i < movers.Count; i++)
        {
            var m = movers[i];
            m.QueuedAsMover = false;
            if (m.Registry == this) SearchPairs(m);
        }
        movers.Clear();
    }

    private void SearchPairs(Collider m)
    {
        nearby.Clear();
        grid.Query(m.Shape.Min, m.Shape.Max, nearby);
        for (int i = 0; i < nearby.Count; i++)
        {
            var k = nearby[i];
            if (ReferenceEquals(k, m)) continue;
            if (!m.IsTrigger && !k.IsTrigger) continue;
            // Two colliders without bodies never pair, nor two of the same body.
            if (ReferenceEquals(m.Body, k.Body)) continue;
            if (!WorldShape.BoundsOverlap(m.Shape, k.Shape)) continue;
            // Always test in id order, so two movers searching the same pair agree to the last bit.
            var (a, b) = m.Id < k.Id ? (m, k) : (k, m);
            if (ShapeOverlap.Overlaps(a.Shape, b.Shape)) pairs.Touch(a, b, stepIndex);
        }
        nearby.Clear();
        pairs.EndUnconfirmed(m, stepIndex);
    }

    // ---- Registration, called by colliders and bodies as they are enabled and disabled ----

    internal void Register(Collider c)
    {
        if (c.Registry != null) return;
        c.Registry = this;
        // Its contact list is made now, with the collider, so that its first touch in play allocates nothing.
        c.Contacts ??= new List<TriggerContact>(TriggerPairs.ContactCapacity);
        c.CachedTransform = c.Transform;
        c.Id = nextId++;
        c.Body = null;
        SetBody(c, FindBody(c));
        c.ShapeStale = true;
        c.RefreshShape();
        colliders.Add(c, c.CachedTransform, c.CachedTransform.Version);
        FileInGrid(c);
        c.WasStaticSolid = c.IsStaticSolid;
        if (c.WasStaticSolid) WakeBodiesNear(c.FiledBounds);
        QueueMover(c);
    }

    /// <summary>A collider switched off: its pairs end (their exits go out with the next batch), it leaves the grid and its body.</summary>
    internal void Unregister(Collider c)
    {
        if (c.Registry != this) return;
        pairs.EndAllOf(c);
        grid.Remove(c);
        colliders.Remove(c);
        if (c.WasStaticSolid) WakeBodiesNear(c.FiledBounds);
        SetBody(c, null);
        c.WasStaticSolid = false;
        c.Registry = null;
    }

    internal void AddBody(Rigidbody body)
    {
        if (body.Registry != null) return;
        body.Registry = this;
        body.CachedTransform = body.Transform;
        bodies.Add(body);
        body.WakeUp();
        hierarchy.Clear();
        body.GameObject.GetComponentsInChildren(hierarchy);
        for (int i = 0; i < hierarchy.Count; i++)
        {
            if (hierarchy[i].Registry == this) Reattach(hierarchy[i]);
        }
        hierarchy.Clear();
    }

    internal void RemoveBody(Rigidbody body)
    {
        if (body.Registry != this) return;
        bodies.Remove(body);
        body.Registry = null;
        var own = body.Colliders;
        for (int i = own.Count - 1; i >= 0; i--)
        {
            if (i < own.Count) Reattach(own[i]);
        }
    }

    private void Reattach(Collider c)
    {
        var body = FindBody(c);
        if (ReferenceEquals(body, c.Body)) return;
        SetBody(c, body);
        NoteChanged(c);
    }

    /// <summary>A collider's sizes or flags changed: the next step (or ray cast) takes it in.</summary>
    internal void NoteChanged(Collider c)
    {
        if (c.ChangeQueued || c.Registry != this) return;
        c.ChangeQueued = true;
        changed.Add(c);
    }

    internal void QueueAwake(Rigidbody body)
    {
        if (body.InAwakeList || body.Registry != this) return;
        body.InAwakeList = true;
        awake.Add(body);
    }

    private void Refresh(Collider c)
    {
        var t = c.CachedTransform!;
        bool wasStaticSolid = c.WasStaticSolid;
        var oldBounds = c.FiledBounds;
        // Re-parenting moves the transform too, so this also catches a collider that changed body.
        SetBody(c, FindBody(c));
        c.RefreshShape();
        colliders.MarkSynced(c, t.Version);
        FileInGrid(c);
        // A body moved by someone else, or whose collider changed, must look at its surroundings again.
        if (c.Body is { Sleeping: true } sleeper) sleeper.WakeUp();
        bool isStaticSolid = c.IsStaticSolid;
        // Bodies resting on (or next to) a solid that moved or went away must look again.
        if (wasStaticSolid) WakeBodiesNear(oldBounds);
        if (isStaticSolid) WakeBodiesNear(c.FiledBounds);
        c.WasStaticSolid = isStaticSolid;
        QueueMover(c);
    }

    /// <summary>Files the collider in the grid by its current shape and remembers the bounds it was filed with.</summary>
    private void FileInGrid(Collider c)
    {
        grid.Update(c);
        c.FiledBounds = new Bounds(c.Shape.Min, c.Shape.Max);
    }

    private void QueueMover(Collider c)
    {
        if (c.QueuedAsMover) return;
        c.QueuedAsMover = true;
        movers.Add(c);
    }

    /// <summary>The nearest live body on the collider's object or a parent.</summary>
    private static Rigidbody? FindBody(Collider c)
    {
        for (var t = c.CachedTransform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { IsLive: true } body) return body;
            }
        }
        return null;
    }

    private static void SetBody(Collider c, Rigidbody? body)
    {
        if (ReferenceEquals(c.Body, body)) return;
        if (c.Body != null) ReferenceList.Remove(c.Body.Colliders, c);
        body?.Colliders.Add(c);
        c.Body = body;
        var contacts = c.Contacts;
        if (contacts == null) return;
        for (int i = 0; i < contacts.Count; i++) TriggerPairs.RefreshBodyObjects(contacts[i]);
    }

    private void WakeBodiesNear(Bounds bounds)
    {
        if (bodies.Count == 0) return;
        var margin = new Vector3(0.05f);
        sleepers.Clear();
        grid.Query(bounds.Min - margin, bounds.Max + margin, sleepers);
        for (int i = 0; i < sleepers.Count; i++)
        {
            sleepers[i].Body?.WakeUp();
        }
        sleepers.Clear();
    }

    private void WakeAll()
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].WakeUp();
    }
}
