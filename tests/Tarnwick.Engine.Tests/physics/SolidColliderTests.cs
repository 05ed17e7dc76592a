/*
 * Checks how solid colliders hold back movement, whether the mover is driven by velocity, by
 * writing its transform or through ResolveMove. Each test builds a fresh world, ticks it in steps
 * of 0.02 and compares positions with values worked out from the shapes' sizes. The crash test
 * takes its pairs from Crashes and measures overlap itself with ShapeOverlap instead of relying on
 * the resting position. The last test covers the opposite rule, that a body passes through the
 * solid of another body.
 */
using System.Numerics;
using static Tarnwick.Engine.Tests.Collision.PhysicsScene;
using static Tarnwick.Engine.Tests.Collision.ShapeSpec;

namespace Tarnwick.Engine.Tests.Collision;

public class SolidColliderTests
{
    /// <summary>
    /// Crosses three bodies with four walls at two speeds, giving 24 cases. Bodies start at x = -4
    /// and walls stand at x = 0, so each run begins apart.
    /// </summary>
    public static TheoryData<string, ShapeSpec, ShapeSpec, float> Crashes()
    {
        var bodies = new[]
        {
            Sphere(0.5f, -4),
            Capsule(0.4f, 1.6f, CapsuleAxis.Y, -4),
            Box(0.8f, 0.8f, 0.8f, -4),
        };
        var walls = new (string Name, ShapeSpec Shape)[]
        {
            ("thin box wall", Box(0.2f, 4, 4, 0)),
            // Long enough that a body sliding along it never reaches its end.
            ("turned box wall", Box(0.5f, 4, 200, 0, euler: new Vector3(0, 30, 0))),
            ("sphere rock", Sphere(1f, 0)),
            ("capsule pillar", Capsule(0.5f, 4, CapsuleAxis.Y, 0)),
        };
        var data = new TheoryData<string, ShapeSpec, ShapeSpec, float>();
        foreach (var body in bodies)
        {
            foreach (var (name, wall) in walls)
            {
                // At 3 units per second, 100 steps of 0.02 would carry the body 6 units, enough to
                // reach a wall 4 units away.
                data.Add($"{body.Kind} into {name}", body, wall, 3f);
                // 1.35 units per step: more than the mover's own size, so one unchecked jump would land past a thin wall.
                data.Add($"{body.Kind} into {name}, fast", body, wall, 67.5f);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Crashes))]
    public void A_moving_body_stops_at_a_static_solid_and_never_passes_through(string name, ShapeSpec bodySpec, ShapeSpec wallSpec, float speed)
    {
        var world = NewWorld(groundPlane: false);
        var wall = wallSpec.Build(world, "wall", trigger: false, BodyKind.None);
        var mover = bodySpec.Build(world, "mover", trigger: false, BodyKind.Dynamic);
        mover.Body().Velocity = new Vector3(speed, 0, 0);
        var wallCollider = wall.Collider();
        var moverCollider = mover.Collider();
        // The wall's own x axis tells its near side (where the mover starts) from its far side.
        var across = wall.Transform.Right;
        // Signed distance from the wall's centre along its own x axis, negative on the starting
        // side. Using the wall's axis keeps the sign right for the wall turned by 30 degrees,
        // where a plain comparison of x would fail once the mover slides along it.
        float SideOf(Vector3 p) => Vector3.Dot(p - wall.Transform.Position, across);

        for (int step = 0; step < 100; step++)
        {
            world.Tick(0.02f);
            // Both shapes are refreshed after the tick, so the overlap below is measured at the
            // poses the step left behind.
            moverCollider.RefreshShape();
            wallCollider.RefreshShape();
            bool overlapping = ShapeOverlap.Penetration(moverCollider.Shape, wallCollider.Shape, out _, out float depth);
            // Touching is allowed and up to 0.001 of overlap is tolerated. The side check that
            // follows is still needed, because a body that jumped clean over the wall would show
            // no overlap at all.
            Assert.False(overlapping && depth > 1e-3f, $"{name}: sunk {depth} into the wall at step {step}");
            Assert.True(SideOf(mover.Transform.Position) < 0f, $"{name}: passed the wall at step {step}");
        }

        // Against it, not short of it, with the speed into it gone (it may slide along a turned wall).
        var nudged = moverCollider.Shape.Translated(new Vector3(0.02f, 0, 0));
        // A copy of the shape moved 0.02 along x must overlap the wall, which proves the mover
        // came to rest within that distance of it. The returned direction then serves as the
        // wall's outward normal.
        Assert.True(ShapeOverlap.Penetration(nudged, wallCollider.Shape, out var outward, out _), $"{name}: stopped short at {mover.Transform.Position}");
        // A negative dot product means velocity into the wall. Motion along the wall gives about
        // zero and passes.
        Assert.True(Vector3.Dot(mover.Body().Velocity, outward) > -1e-3f, $"{name}: still pushing with {mover.Body().Velocity}");
    }

    /// <summary>Walks by writing its transform every physics step, as the avatar's movement does.</summary>
    private sealed class TransformWalker : Behaviour
    {
        public Vector3 StepMove;

        /// <summary>
        /// Writes the position directly, without going through the body or ResolveMove, so the
        /// physics step has to undo any overlap this creates.
        /// </summary>
        protected internal override void FixedUpdate() => Transform.Position += StepMove;
    }

    [Fact]
    public void An_avatar_walking_by_its_transform_is_pushed_back_out_of_a_building_and_stays_on_the_ground()
    {
        var world = NewWorld();
        // Centre 3 and width 4 put the near face at x = 1, so a capsule of radius 0.4 may get no
        // further than x = 0.6.
        Box(world, "building", new Vector3(3, 1.5f, 0), new Vector3(4, 3, 4), record: false);
        var avatar = Capsule(world, "avatar", new Vector3(-2, 0.9f, 0), 0.4f, 1.8f, body: BodyKind.Dynamic);
        avatar.Body().UseGravity = true;
        avatar.AddComponent<TransformWalker>().StepMove = new Vector3(0.15f, 0, 0.01f);

        for (int step = 0; step < 80; step++)
        {
            world.Tick(0.02f);
            Assert.True(avatar.Transform.Position.X <= 1f - 0.4f + 1e-3f, $"inside the building at step {step}: {avatar.Transform.Position}");
        }
        // Half of the capsule's 1.8 height is 0.9, so this is its centre height when standing on
        // the ground at y = 0.
        Assert.InRange(avatar.Transform.Position.Y, 0.9f - 1e-3f, 0.9f + 1e-3f);
        Assert.InRange(avatar.Transform.Position.Z, 0.79f, 0.81f); // sliding along the wall is not hindered
    }

    [Fact]
    public void Resolve_move_lets_a_kinematic_mover_slide_along_a_wall_it_walks_into_at_an_angle()
    {
        // The wall's near face is at 1.25 - 0.25 = 1, which stops the worker's centre at x = 0.6.
        // Along z nothing blocks it, so 50 steps of 0.1 must add up to 5.
        var world = NewWorld();
        Box(world, "wall", new Vector3(1.25f, 1, 0), new Vector3(0.5f, 2, 40), record: false);
        var worker = Capsule(world, "worker", new Vector3(0, 0.9f, 0), 0.4f, 1.8f, body: BodyKind.Kinematic);
        var body = worker.Body();

        for (int step = 0; step < 50; step++)
        {
            var target = worker.Transform.Position + new Vector3(0.1f, 0, 0.1f);
            // The wanted target is passed through ResolveMove first, and the corrected position is
            // what the kinematic body is told to move to. The next target starts from where the
            // worker really ended up, so blocked x movement does not pile up.
            body.MovePosition(world.Physics.ResolveMove(body, target));
            world.Tick(0.02f);
        }

        Assert.InRange(worker.Transform.Position.X, 1f - 0.4f - 1e-3f, 1f - 0.4f + 1e-3f);
        Assert.InRange(worker.Transform.Position.Z, 5f - 1e-3f, 5f + 1e-3f);
    }

    [Fact]
    public void Solid_colliders_of_other_bodies_do_not_block_a_body()
    {
        var world = NewWorld(groundPlane: false);
        // The parked sphere is solid but has a kinematic body, which is what separates it from the
        // static walls above. The mover's path runs straight through its centre.
        Sphere(world, "parked", Vector3.Zero, 1f, body: BodyKind.Kinematic, record: false);
        var mover = Sphere(world, "mover", new Vector3(-3, 0, 0), 0.5f, body: BodyKind.Dynamic, record: false);
        mover.Body().Velocity = new Vector3(5, 0, 0);
        world.Run(50, 0.02f);
        // Unhindered travel is 5 * 50 * 0.02 = 5 units, from x = -3 to x = 2.
        Assert.InRange(mover.Transform.Position.X, 1.99f, 2.01f);
    }
}
