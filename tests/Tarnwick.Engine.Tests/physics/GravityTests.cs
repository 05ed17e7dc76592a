/*
 * Runs bodies under gravity in small scenes and checks where they end up and whether they sleep.
 * Every test builds its world and objects with the PhysicsScene helpers, advances it in steps of
 * 0.02, and then reads positions, velocity or IsSleeping. The helpers create bodies with gravity
 * off, so a test that wants a fall must switch UseGravity on. One test lets a piece fall asleep
 * first and then takes its support away, which must wake it.
 */
using System.Numerics;
using static Tarnwick.Engine.Tests.Collision.PhysicsScene;
using static Tarnwick.Engine.Tests.Collision.ShapeSpec;

namespace Tarnwick.Engine.Tests.Collision;

public class GravityTests
{
    public enum Support
    {
        GroundPlane,
        RaisedGroundPlane,
        StaticBox,
        TurnedStaticBox,
    }

    /// <summary>
    /// Pairs each of the three shapes with each of the four supports, giving twelve cases.
    /// </summary>
    public static TheoryData<ShapeSpec, Support> Drops()
    {
        var data = new TheoryData<ShapeSpec, Support>();
        foreach (var piece in new[]
                 {
                     Sphere(0.25f, 0.2f, 4),
                     Capsule(0.2f, 1f, CapsuleAxis.X, 0.2f, 4),
                     Box(0.5f, 0.3f, 0.4f, 0.2f, 4, euler: new Vector3(0, 30, 0)),
                 })
        {
            foreach (var support in Enum.GetValues<Support>()) data.Add(piece, support);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_falling_piece_comes_to_rest_on_what_is_below_it_and_then_sleeps(ShapeSpec pieceSpec, Support support)
    {
        // The plane is off for the box supports, so only the box can hold the piece up.
        var world = NewWorld(groundPlane: support is Support.GroundPlane or Support.RaisedGroundPlane);
        float top = 0f;
        switch (support)
        {
            case Support.RaisedGroundPlane:
                world.Physics.GroundHeight = top = 1.5f;
                break;
            case Support.StaticBox:
                Box(world, "ground", new Vector3(0, 0.5f, 0), new Vector3(6, 1, 6), record: false);
                top = 1f;
                break;
            case Support.TurnedStaticBox:
                // Turned about the vertical, so its top stays flat.
                Box(world, "ground", new Vector3(0, 0.5f, 0), new Vector3(6, 1, 6), record: false, euler: new Vector3(0, 40, 0));
                top = 1f;
                break;
        }
        var piece = pieceSpec.Build(world, "piece", trigger: false, BodyKind.Dynamic);
        var body = piece.Body();
        body.UseGravity = true;
        var collider = piece.Collider();

        world.Run(100, 0.02f);
        // The lowest point of the bounds is compared with the support's top, so one check serves
        // sphere, capsule and turned box alike.
        Assert.InRange(collider.Bounds.Min.Y, top - 2e-3f, top + 2e-3f);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(body.IsSleeping);

        // Taken once the piece is asleep. Any later write to its transform would be expected to
        // change this number, even one that leaves it in the same place.
        int version = piece.Transform.Version;
        world.Run(20, 0.02f);
        Assert.Equal(version, piece.Transform.Version); // resting costs no moves
    }

    [Fact]
    public void A_piece_thrown_along_the_ground_slides_to_a_stop()
    {
        var world = NewWorld();
        var piece = Sphere(world, "coin", new Vector3(0, 0.25f, 0), 0.25f, body: BodyKind.Dynamic, record: false);
        var body = piece.Body();
        body.UseGravity = true;
        body.Velocity = new Vector3(4, 0, 0);
        // At 0.6 g the slide lasts 4 / 5.9, about 0.7 seconds, so the 2 seconds run here leave
        // time to fall asleep as well.
        world.Run(100, 0.02f);
        // Sliding friction 0.6 g stops 4 units per second after v^2 / 2a = 1.36 units.
        Assert.InRange(piece.Transform.Position.X, 1.25f, 1.5f);
        Assert.True(body.IsSleeping);
    }

    /// <summary>
    /// Ways for a support to stop supporting. Each needs a case in the switch below and an
    /// InlineData line to be tested.
    /// </summary>
    public enum Removal
    {
        DisableCollider,
        DeactivateObject,
        Destroy,
        MoveAway,
        MoveAwayAndReadItsBounds,
        MakeItATrigger,
    }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.MoveAway)]
    [InlineData(Removal.MoveAwayAndReadItsBounds)]
    [InlineData(Removal.MakeItATrigger)]
    public void A_sleeping_piece_falls_again_when_what_it_rests_on_goes_away(Removal removal)
    {
        var world = NewWorld();
        var shelf = Box(world, "shelf", new Vector3(0, 1, 0), new Vector3(2, 0.2f, 2), record: false);
        var piece = Sphere(world, "piece", new Vector3(0, 2, 0), 0.25f, body: BodyKind.Dynamic, record: false);
        piece.Body().UseGravity = true;
        world.Run(60, 0.02f);
        // The shelf's top is at 1 + 0.1 = 1.1, and the radius of 0.25 puts the resting centre at
        // 1.35. Sleep is checked before the removal, since otherwise the test would not show a
        // wake-up.
        Assert.InRange(piece.Transform.Position.Y, 1.35f - 1e-3f, 1.35f + 1e-3f);
        Assert.True(piece.Body().IsSleeping);

        switch (removal)
        {
            case Removal.DisableCollider:
                shelf.Collider().Enabled = false;
                break;
            case Removal.DeactivateObject:
                shelf.SetActive(false);
                break;
            case Removal.Destroy:
                GameObject.Destroy(shelf);
                break;
            case Removal.MoveAway:
                shelf.Transform.Position = new Vector3(10, 1, 0);
                break;
            case Removal.MoveAwayAndReadItsBounds:
                shelf.Transform.Position = new Vector3(10, 1, 0);
                // Reads the bounds between the move and the next step, so waking the piece cannot
                // depend on the step being the first to see the new bounds.
                _ = shelf.Collider().Bounds;
                break;
            case Removal.MakeItATrigger:
                shelf.Collider().IsTrigger = true;
                break;
        }
        // Falling the 1.1 units to the ground takes about 0.5 of these 1.2 seconds. The centre
        // then rests one radius above height zero.
        world.Run(60, 0.02f);
        Assert.InRange(piece.Transform.Position.Y, 0.25f - 1e-3f, 0.25f + 1e-3f);
    }

    [Fact]
    public void Kinematic_bodies_and_bodies_without_gravity_stay_where_they_are_put()
    {
        var world = NewWorld();
        var kinematic = Sphere(world, "kinematic", new Vector3(0, 3, 0), 0.25f, body: BodyKind.Kinematic, record: false);
        // Gravity and a velocity are both set, and neither may move a kinematic body. The
        // comparison at the end is exact.
        kinematic.Body().UseGravity = true;
        kinematic.Body().Velocity = new Vector3(1, 0, 0);
        var floating = Sphere(world, "floating", new Vector3(2, 3, 0), 0.25f, body: BodyKind.Dynamic, record: false);
        world.Run(50, 0.02f);
        Assert.Equal(new Vector3(0, 3, 0), kinematic.Transform.Position);
        Assert.Equal(new Vector3(2, 3, 0), floating.Transform.Position);
    }
}
