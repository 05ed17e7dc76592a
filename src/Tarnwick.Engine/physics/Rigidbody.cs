using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A body that moves its object and the colliders on it and its children. Each physics step a body that is not
/// kinematic falls with the world's gravity (when <see cref="UseGravity"/>), moves by its <see cref="Velocity"/>,
/// rests on the ground plane and on static solid colliders, and is pushed out of static solids it ran into (the
/// pushed-into part of its velocity is dropped, so it slides along walls). Bodies do not collide with each other.
/// A body that has come to rest sleeps, costing nothing, until something moves it, sets its velocity or takes
/// away what it rests on. A kinematic body moves only where it is put (<see cref="MovePosition"/> or its transform),
/// but still counts for trigger pairs. Only solid colliders touch the ground: a body with triggers alone falls through.
/// A disabled body is no body at all: its colliders count as static until it is enabled again.
/// </summary>
public sealed class Rigidbody : Behaviour, ILiveSetMember
{
    private bool isKinematic;
    private bool useGravity = true;
    private Vector3 velocity;

    [NotCopied] private int liveSlot = -1;
    [NotCopied] internal PhysicsWorld? Registry;
    [NotCopied] internal Transform? CachedTransform;
    [NotCopied] internal readonly List<Collider> Colliders = new(2);
    [NotCopied] internal bool Sleeping;
    /// <summary>In the world's list of bodies that the next step moves.</summary>
    [NotCopied] internal bool InAwakeList;
    [NotCopied] internal bool HasPendingMove;
    [NotCopied] internal Vector3 PendingPosition;

    int ILiveSetMember.LiveSlot { get => liveSlot; set => liveSlot = value; }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            WakeUp();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            WakeUp();
        }
    }

    /// <summary>World units per second. Ignored while kinematic.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            WakeUp();
        }
    }

    /// <summary>True while the body rests and the physics step skips it.</summary>
    public bool IsSleeping => Sleeping;

    public Vector3 Position => Transform.Position;

    /// <summary>Moves the body to <paramref name="position"/> in the next physics step (this one, when called from a physics-step
    /// callback). A body that is not kinematic is still kept out of static solids and above the ground.</summary>
    public void MovePosition(Vector3 position)
    {
        PendingPosition = position;
        HasPendingMove = true;
        WakeUp();
    }

    public void WakeUp()
    {
        Sleeping = false;
        Registry?.QueueAwake(this);
    }

    /// <summary>The velocity the step leaves behind, without waking the body.</summary>
    internal void SetVelocityQuietly(Vector3 value) => velocity = value;

    protected internal override void OnEnable() => World!.Physics.AddBody(this);

    protected internal override void OnDisable() => Registry?.RemoveBody(this);
}
