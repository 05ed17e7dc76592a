using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// The labor building's worker: walks straight at its target piece, sucks in what its vacuum touches and reports it
/// to its building, which hands out the next target or sends it home. It moves by its body's velocity, so the
/// physics step stops it at walls and slides it along them as it does the player's avatar. Its vacuum canister
/// trails behind it; the walk animation follows its speed.
/// <code>
/// Inactive  → (3 s after the opening)            → At home
/// At home   → (store below the cap: a target)     → Seeking
/// Seeking   → (store full)                        → Returning;  (target taken or gone) → a new target at once
/// Returning → (within 1 unit of home)             → At home
/// </code>
/// </summary>
public class AIMovement : Behaviour
{
    public const string SpeedParameter = "Speed";

    /// <summary>Closer than this to home counts as arrived.</summary>
    public const float HomeDistance = 1f;

    private const float SpeedEasing = 5f;
    private const float VacuumFollow = 5f;
    private const float VacuumTurn = 3f;

    /// <summary>
    /// A worker that has come no closer to its target for this long (a wall in the way, or a piece wedged under its
    /// feet) gives it up for another.
    /// </summary>
    public const float GiveUpSeconds = 1.5f;

    /// <summary>Coming this much closer counts as progress.</summary>
    private const float Progress = 0.05f;

    public BuildingClass building = null!;
    public float speed = 1f;
    public float tmpSpeed = 1f;
    public float rotSpeed = 10f;
    public Rigidbody rb = null!;
    public Animator? anim;
    public Transform? vacPosition;
    public Transform? vacBody;
    public Transform? target;
    public Transform basePos = null!;
    public bool backToPos = true;
    public bool inPos = true;
    public bool canMove;

    [NotCopied] private Transform? followed;
    [NotCopied] private float closest;
    [NotCopied] private float heldUpFor;

    /// <summary>Whether the worker has a target it can still take.</summary>
    public bool HasLiveTarget => IsTakeable(target);

    /// <summary>Gives the worker a target, or with none sends it home (a worker at home stays there).</summary>
    public void SetTarget(Transform? _target)
    {
        if (_target != null)
        {
            backToPos = false;
            inPos = false;
        }
        else if (!inPos)
        {
            target = null;
            backToPos = true;
        }
        // A worker with a target keeps it until that piece is taken or gone.
        if (target == null) target = _target;
    }

    /// <summary>A gathered piece (or, with 0 and none, a request for work) for the building.</summary>
    public void CollectGarbage(int _count, Transform? _target)
    {
        if (_target != null && ReferenceEquals(target, _target)) target = null;
        building.AddMaterial(_count);
    }

    protected override void FixedUpdate()
    {
        if (!canMove) return;
        float h = Time.FixedDeltaTime;
        TrailVacuum(h);
        if (backToPos && !inPos) GoHome(h);
        else ServeTarget(h);
        anim?.SetFloat(SpeedParameter, speed > 0f ? tmpSpeed / speed : 0f);
    }

    /// <summary>Only the heading is kept: the worker never tips over.</summary>
    protected override void LateUpdate()
    {
        var t = Transform;
        t.LocalEulerAngles = new Vector3(0f, t.LocalEulerAngles.Y, 0f);
    }

    private void ServeTarget(float h)
    {
        if (!IsTakeable(target))
        {
            // None given yet, or someone else took it: the building gives a new one or sends the worker home.
            target = null;
            CollectGarbage(0, null);
            tmpSpeed = 0f;
            return;
        }
        if (HeldUp(h))
        {
            // A wall in the way or a piece wedged under its feet: the building hands out another target.
            heldUpFor = 0f;
            target = null;
            CollectGarbage(0, null);
            return;
        }
        WalkTowards(target!.Position, h);
    }

    /// <summary>Whether the worker has come no closer to its target for <see cref="GiveUpSeconds"/>.</summary>
    private bool HeldUp(float h)
    {
        var here = Transform.Position;
        var there = target!.Position;
        float distance = Vector2.Distance(new Vector2(here.X, here.Z), new Vector2(there.X, there.Z));
        if (!ReferenceEquals(followed, target) || distance < closest - Progress)
        {
            followed = target;
            closest = distance;
            heldUpFor = 0f;
            return false;
        }
        heldUpFor += h;
        return heldUpFor >= GiveUpSeconds;
    }

    private void GoHome(float h)
    {
        var home = basePos.Position;
        WalkTowards(home, h);
        var here = Transform.Position;
        if (Vector3.Distance(here with { Y = home.Y }, home) < HomeDistance)
        {
            backToPos = false;
            Transform.Position = home;
            rb.Velocity = Vector3.Zero;
            Transform.LocalEulerAngles = Vector3.Zero;
            inPos = true;
            tmpSpeed = 0f;
        }
    }

    private void WalkTowards(Vector3 goal, float h)
    {
        tmpSpeed += (speed - tmpSpeed) * Math.Clamp(h * SpeedEasing, 0f, 1f);
        var t = Transform;
        var here = t.Position;
        // Looking along the ground: a piece still falling must not tip the worker up into the air.
        var flat = goal with { Y = here.Y };
        if ((flat - here).LengthSquared() > 1e-6f) t.LookAt(flat);
        var forward = t.Forward;
        rb.Velocity = new Vector3(forward.X * tmpSpeed, rb.Velocity.Y, forward.Z * tmpSpeed);
    }

    private void TrailVacuum(float h)
    {
        if (vacBody == null || vacPosition == null) return;
        vacBody.Position += (vacPosition.Position - vacBody.Position) * Math.Clamp(h * VacuumFollow, 0f, 1f);
        vacBody.Rotation = Quaternion.Lerp(vacBody.Rotation, vacPosition.Rotation, h * VacuumTurn);
    }

    /// <summary>A piece counts as gone once destroyed or put away by its area, or once a vacuum has switched it off to swallow it.</summary>
    private static bool IsTakeable(Transform? piece)
    {
        if (piece == null || piece.GameObject.IsDestroyed || !piece.GameObject.ActiveSelf) return false;
        var collider = piece.GameObject.GetComponent<Collider>();
        return collider == null || collider.Enabled;
    }
}
