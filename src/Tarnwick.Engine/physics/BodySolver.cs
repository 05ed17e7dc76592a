using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Moves bodies: gravity, velocity, the ground plane and static solid colliders. A move is cut into pieces no
/// longer than half the body's thinnest solid shape, and after each piece the body is pushed out of whatever it
/// overlaps, so a fast body cannot tunnel through a thin wall. A piece that cannot be pushed clear (a gap between two
/// solids narrower than the body, say) is not taken, so a body never ends a move inside a solid and can always leave
/// the way it came. Pushing out drops the part of the velocity that points into the surface; a surface facing mostly
/// up counts as ground and brakes sliding by friction.
/// </summary>
internal sealed class BodySolver
{
    /// <summary>Most pieces one move is cut into; a body faster than that may still cross very thin walls.</summary>
    public const int MaxPieces = 16;

    /// <summary>A surface whose normal has at least this much up in it is ground to stand on.</summary>
    public const float GroundNormalY = 0.7f;

    /// <summary>Speeds below this count as rest, so bodies settle and sleep.</summary>
    public const float RestSpeed = 1e-3f;

    private const int PushPasses = 4;
    private const float SearchMargin = 0.05f;

    /// <summary>Overlap this shallow is rounding, not being inside.</summary>
    private const float OverlapTolerance = 1e-3f;

    private readonly PhysicsWorld physics;
    private readonly ColliderGrid grid;
    // Everything filed near a moving body: in a full field that is dozens of pieces and tufts, and a list that grows
    // does so as the avatar first walks into one.
    private readonly List<Collider> obstacles = new(PhysicsWorld.StepListRoom);

    public BodySolver(PhysicsWorld physics, ColliderGrid grid)
    {
        this.physics = physics;
        this.grid = grid;
    }

    /// <summary>One physics step of a body that is not kinematic. Returns true when the body moved.</summary>
    public bool Integrate(Rigidbody body, float dt)
    {
        var t = body.CachedTransform!;
        var velocity = body.Velocity;
        if (body.UseGravity) velocity += physics.Gravity * dt;
        Vector3 delta;
        if (body.HasPendingMove)
        {
            delta = body.PendingPosition - t.Position;
            body.HasPendingMove = false;
        }
        else
        {
            delta = velocity * dt;
        }

        var moved = Sweep(body, delta, ref velocity, useGround: true, out bool grounded);
        if (grounded) velocity = Brake(velocity, dt);
        if (velocity.LengthSquared() < RestSpeed * RestSpeed) velocity = Vector3.Zero;
        body.SetVelocityQuietly(velocity);

        if (moved.LengthSquared() > 1e-12f)
        {
            t.Position += moved;
            return true;
        }
        if (velocity == Vector3.Zero) body.Sleeping = true;
        return false;
    }

    /// <summary>
    /// How far the body's solid colliders get along <paramref name="delta"/> without overlapping a static solid (nor
    /// sinking below the ground plane, with <paramref name="useGround"/>). Uses the colliders' current shapes.
    /// </summary>
    public Vector3 Sweep(Rigidbody body, Vector3 delta, ref Vector3 velocity, bool useGround, out bool grounded)
    {
        grounded = false;
        var colliders = body.Colliders;
        float thickness = float.MaxValue;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        int solids = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger) continue;
            solids++;
            thickness = MathF.Min(thickness, c.Shape.Thickness);
            min = Vector3.Min(min, c.Shape.Min);
            max = Vector3.Max(max, c.Shape.Max);
        }
        if (solids == 0) return delta;

        float length = delta.Length();
        int pieces = 1;
        if (length > 0f)
        {
            float piece = MathF.Max(thickness * 0.5f, 1e-3f);
            pieces = (int)Math.Clamp(MathF.Ceiling(length / piece), 1f, MaxPieces);
        }
        var part = delta / pieces;
        var offset = Vector3.Zero;
        for (int i = 0; i < pieces; i++)
        {
            var pushed = PushOut(body, offset + part, min, max, ref velocity, useGround, ref grounded, out bool clear);
            // A body that started inside a solid (one switched on where it stood) is pushed out as far as it goes.
            if (!clear && StartsClear(colliders, min, max)) break;
            offset = pushed;
        }
        return offset;
    }

    /// <summary>
    /// Pushes the body at <paramref name="offset"/> out of the solids it overlaps. <paramref name="clear"/> is false when
    /// the passes ran out with the body still inside one.
    /// </summary>
    private Vector3 PushOut(Rigidbody body, Vector3 offset, Vector3 min, Vector3 max, ref Vector3 velocity, bool useGround,
        ref bool grounded, out bool clear)
    {
        clear = true;
        var margin = new Vector3(SearchMargin);
        obstacles.Clear();
        grid.Query(min + offset - margin, max + offset + margin, obstacles);

        var colliders = body.Colliders;
        for (int pass = 0; pass < PushPasses; pass++)
        {
            offset = OntoGround(offset, min, ref velocity, useGround, ref grounded);
            bool pushed = false;
            for (int o = 0; o < obstacles.Count; o++)
            {
                var obstacle = obstacles[o];
                if (!obstacle.IsStaticSolid) continue;
                for (int i = 0; i < colliders.Count; i++)
                {
                    var c = colliders[i];
                    if (c.IsTrigger) continue;
                    var moved = c.Shape.Translated(offset);
                    if (!WorldShape.BoundsOverlap(moved, obstacle.Shape)) continue;
                    if (!ShapeOverlap.Penetration(moved, obstacle.Shape, out var normal, out float depth)) continue;
                    offset += normal * depth;
                    Touch(normal, ref velocity, ref grounded);
                    pushed = true;
                }
            }
            if (!pushed) break;
            if (pass == PushPasses - 1) clear = StillClear(colliders, offset);
        }
        return OntoGround(offset, min, ref velocity, useGround, ref grounded);
    }

    private bool StartsClear(List<Collider> colliders, Vector3 min, Vector3 max)
    {
        var margin = new Vector3(SearchMargin);
        obstacles.Clear();
        grid.Query(min - margin, max + margin, obstacles);
        return StillClear(colliders, Vector3.Zero);
    }

    /// <summary>Whether the body's solids at <paramref name="offset"/> are out of every static solid, within a hair.</summary>
    private bool StillClear(List<Collider> colliders, Vector3 offset)
    {
        for (int o = 0; o < obstacles.Count; o++)
        {
            var obstacle = obstacles[o];
            if (!obstacle.IsStaticSolid) continue;
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (c.IsTrigger) continue;
                var moved = c.Shape.Translated(offset);
                if (!WorldShape.BoundsOverlap(moved, obstacle.Shape)) continue;
                if (ShapeOverlap.Penetration(moved, obstacle.Shape, out _, out float depth) && depth > OverlapTolerance) return false;
            }
        }
        return true;
    }

    private Vector3 OntoGround(Vector3 offset, Vector3 min, ref Vector3 velocity, bool useGround, ref bool grounded)
    {
        if (!useGround || !physics.HasGroundPlane) return offset;
        float lowest = min.Y + offset.Y;
        float ground = physics.GroundHeight;
        if (lowest >= ground) return offset;
        offset.Y += ground - lowest;
        Touch(Vector3.UnitY, ref velocity, ref grounded);
        return offset;
    }

    private static void Touch(Vector3 normal, ref Vector3 velocity, ref bool grounded)
    {
        float into = Vector3.Dot(velocity, normal);
        if (into < 0f) velocity -= normal * into;
        if (normal.Y >= GroundNormalY) grounded = true;
    }

    /// <summary>Sliding friction on the ground: the horizontal speed drops by friction × gravity × dt.</summary>
    private Vector3 Brake(Vector3 velocity, float dt)
    {
        float drop = physics.GroundFriction * physics.Gravity.Length() * dt;
        float speed = MathF.Sqrt(velocity.X * velocity.X + velocity.Z * velocity.Z);
        if (speed <= drop) return new Vector3(0f, velocity.Y, 0f);
        float keep = (speed - drop) / speed;
        return new Vector3(velocity.X * keep, velocity.Y, velocity.Z * keep);
    }
}
