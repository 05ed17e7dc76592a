/*
 * Checks trigger overlap for pairs of spheres, boxes and capsules placed close to the point of
 * touching. Each case gives two shapes and the expected answer. The test builds them in a fresh
 * world, ticks once and looks at what the zone's recorder collected, then repeats this in a second
 * world with the trigger role on the other shape. Most cases come as a near pair and a clear pair,
 * so an error in either direction shows up.
 */
using System.Numerics;
using static Tarnwick.Engine.Tests.Collision.ShapeSpec;

namespace Tarnwick.Engine.Tests.Collision;

public class OverlapCaseTests
{
    /// <summary>
    /// Turns about the vertical. A box 2 wide then reaches half its diagonal, 1.414, along x. With
    /// a sphere of radius 0.5 the limit is 1.914, which lies between the cases at 1.85 and 1.95.
    /// </summary>
    private static readonly Vector3 Yaw45 = new(0, 45, 0);
    /// <summary>
    /// Turns about z. A unit box then points a flat face, 0.5 from its centre, at the edge (1, 1)
    /// of the larger box. From (1.3, 1.3) that edge is 0.42 away and they overlap; from (1.55,
    /// 1.55) it is 0.78 away and they do not, though the bounds still cross.
    /// </summary>
    private static readonly Vector3 Roll45 = new(0, 0, 45);

    /// <summary>Pairs just inside and just outside touching, worked out by hand; many have overlapping bounds either way.</summary>
    public static TheoryData<string, ShapeSpec, ShapeSpec, bool> Cases => new()
    {
        { "spheres, centres 0.99 apart", Sphere(0.5f, 0), Sphere(0.5f, 0.99f), true },
        { "spheres, centres 1.01 apart", Sphere(0.5f, 0), Sphere(0.5f, 1.01f), false },
        { "sphere scaled by 2 (radius 1)", Sphere(0.5f, 0, scale: 2), Sphere(0.5f, 1.45f), true },
        { "sphere scaled by 2, just clear", Sphere(0.5f, 0, scale: 2), Sphere(0.5f, 1.55f), false },
        { "box face", Box(2, 2, 2, 0), Sphere(0.5f, 1.49f), true },
        { "box face, just clear", Box(2, 2, 2, 0), Sphere(0.5f, 1.51f), false },
        { "box corner, 0.43 away", Box(2, 2, 2, 0), Sphere(0.5f, 1.25f, 1.25f, 1.25f), true },
        { "box corner, 0.52 away", Box(2, 2, 2, 0), Sphere(0.5f, 1.3f, 1.3f, 1.3f), false },
        { "box turned 45, reaching 1.414", Box(2, 2, 2, 0, euler: Yaw45), Sphere(0.5f, 1.85f), true },
        { "box turned 45, just clear", Box(2, 2, 2, 0, euler: Yaw45), Sphere(0.5f, 1.95f), false },
        { "box stretched 4 along x", Box(1, 1, 1, 0, scale: new Vector3(4, 1, 1)), Sphere(0.5f, 2.4f), true },
        { "box stretched 4 along x, clear", Box(1, 1, 1, 0, scale: new Vector3(4, 1, 1)), Sphere(0.5f, 2.6f), false },
        { "capsule side", Capsule(0.5f, 2, CapsuleAxis.Y, 0), Sphere(0.5f, 0.99f, 0.4f), true },
        { "capsule cap", Capsule(0.5f, 2, CapsuleAxis.Y, 0), Sphere(0.5f, 0, 1.49f), true },
        { "capsule cap, just clear", Capsule(0.5f, 2, CapsuleAxis.Y, 0), Sphere(0.5f, 0, 1.51f), false },
        { "capsule along x, beside its end", Capsule(0.5f, 3, CapsuleAxis.X, 0), Sphere(0.5f, 1.95f), true },
        { "capsule along x, past its end", Capsule(0.5f, 3, CapsuleAxis.X, 0), Sphere(0.5f, 2.05f), false },
        { "crossed capsules", Capsule(0.5f, 4, CapsuleAxis.X, 0), Capsule(0.5f, 4, CapsuleAxis.Z, 0, 0.99f), true },
        { "crossed capsules, just clear", Capsule(0.5f, 4, CapsuleAxis.X, 0), Capsule(0.5f, 4, CapsuleAxis.Z, 0, 1.01f), false },
        { "capsule lying on a box", Box(2, 2, 2, 0), Capsule(0.5f, 3, CapsuleAxis.X, 0, 1.45f), true },
        { "capsule above a box", Box(2, 2, 2, 0), Capsule(0.5f, 3, CapsuleAxis.X, 0, 1.55f), false },
                // Turned 45 about z the capsule runs across the box's diagonal, nearest to its edge at the capsule's middle.
        { "tilted capsule across a box edge, 0.21 away", Box(2, 2, 2, 0), Capsule(0.3f, 3, CapsuleAxis.Y, 1.15f, 1.15f, 0, Roll45), true },
        { "tilted capsule across a box edge, 0.35 away", Box(2, 2, 2, 0), Capsule(0.3f, 3, CapsuleAxis.Y, 1.25f, 1.25f, 0, Roll45), false },
        { "box beside a turned box", Box(2, 2, 2, 0), Box(2, 2, 2, 2.3f, euler: Yaw45), true },
        { "box clear of a turned box", Box(2, 2, 2, 0), Box(2, 2, 2, 2.5f, euler: Yaw45), false },
        { "diamond near a box edge", Box(2, 2, 2, 0), Box(1, 1, 1, 1.3f, 1.3f, 0, Roll45), true },
        { "diamond off a box edge, bounds overlapping", Box(2, 2, 2, 0), Box(1, 1, 1, 1.55f, 1.55f, 0, Roll45), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_trigger_zone_reports_exactly_the_shapes_that_overlap_it(string name, ShapeSpec zone, ShapeSpec visitor, bool overlaps)
    {
        var world = PhysicsScene.NewWorld(groundPlane: false);
        // The zone has no body and the visitor has a kinematic one. The swapped run keeps this
        // split: the solid shape carries the body, whichever shape it is.
        var zoneObject = zone.Build(world, "zone", trigger: true, BodyKind.None);
        visitor.Build(world, "visitor", trigger: false, BodyKind.Kinematic);
        world.Tick(0.02f);
        // A single tick on an overlapping pair must leave exactly one event, so a pair reported
        // twice in the same tick fails too.
        Assert.True(overlaps == (zoneObject.Recorder().Events.Count == 1), $"{name}: expected overlap {overlaps}");

        // The same pair with the roles swapped answers the same.
        var swapped = PhysicsScene.NewWorld(groundPlane: false);
        // The swap hands the two shapes to the overlap test in other roles, such as sphere against
        // box after box against sphere. A new world keeps events of the first run out of the
        // count.
        var visitorZone = visitor.Build(swapped, "visitor", trigger: true, BodyKind.None);
        zone.Build(swapped, "zone", trigger: false, BodyKind.Kinematic);
        swapped.Tick(0.02f);
        Assert.True(overlaps == (visitorZone.Recorder().Events.Count == 1), $"{name}, swapped: expected overlap {overlaps}");
    }
}
