/*
 * Checks ray casts against colliders, first with distances worked out by hand and then against a
 * plain search. Several tests share LineOfColliders, a row along x whose hit order is known. The
 * last one fills a RandomPhysicsScene and compares RaycastAll and Raycast with calling Raycast on
 * every live collider. Worlds are mostly queried without a step in between, so the answers must
 * not depend on one.
 */
using System.Numerics;
using static Tarnwick.Engine.Tests.Collision.PhysicsScene;

namespace Tarnwick.Engine.Tests.Collision;

public class RaycastTests
{
    /// <summary>Colliders along the +x axis from the origin, made out of order so that sorting matters.</summary>
    private static World LineOfColliders()
    {
        var world = NewWorld();
        // Along the line each near surface is the centre less the half width: sphere 5 - 1 = 4,
        // box 10 - 1 = 9, capsule 15 - 0.5 = 14.5, trigger 20 - 1 = 19.
        Capsule(world, "capsule", new Vector3(15, 0, 0), 0.5f, 3f, record: false);
        Sphere(world, "trigger", new Vector3(20, 0, 0), 1f, trigger: true, record: false);
        Box(world, "box", new Vector3(10, 0, 0), new Vector3(2, 2, 2), record: false);
        Sphere(world, "sphere", new Vector3(5, 0, 0), 1f, body: BodyKind.Kinematic, record: false);
        // The rays start inside this sphere, and the expected lists leave it out: a collider that
        // contains the origin is not a hit.
        Sphere(world, "around the origin", Vector3.Zero, 0.5f, record: false);
        Sphere(world, "behind", new Vector3(-5, 0, 0), 1f, record: false);
        Sphere(world, "off the line", new Vector3(7, 3, 0), 1f, record: false);
        // This would be the nearest hit, at 1.5, if disabled colliders were still found.
        Sphere(world, "switched off", new Vector3(2, 0, 0), 0.5f, record: false).Collider().Enabled = false;
        return world;
    }

    /// <summary>
    /// The limit is inclusive: 4 still finds the sphere whose surface is at 4, while 3.9 finds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, true, "sphere 4, box 9, capsule 14.5, trigger 19")]
    [InlineData(float.PositiveInfinity, false, "sphere 4, box 9, capsule 14.5")]
    [InlineData(12f, true, "sphere 4, box 9")]
    [InlineData(4f, true, "sphere 4")]
    [InlineData(3.9f, true, "")]
    public void Ray_cast_all_returns_every_hit_nearest_first(float maxDistance, bool includeTriggers, string expected)
    {
        var world = LineOfColliders();
        var hits = new List<RaycastHit> { default }; // stale content is cleared
        // An unnormalised direction still measures distance in world units.
        int count = world.Physics.RaycastAll(new Ray(Vector3.Zero, new Vector3(3, 0, 0)), maxDistance, hits, includeTriggers);
        Assert.Equal(hits.Count, count);
        Assert.Equal(expected, string.Join(", ", hits.Select(h => $"{h.Collider.Name} {h.Distance:0.###}")));
        foreach (var hit in hits)
        {
            Assert.Equal(new Vector3(hit.Distance, 0, 0), hit.Point);
            // Every ray here enters through the side facing the origin, so each normal points back
            // along -x.
            Assert.True(Vector3.Distance(-Vector3.UnitX, hit.Normal) < 1e-4f, $"{hit.Collider.Name} normal {hit.Normal}");
        }
    }

    [Fact]
    public void Raycast_returns_the_nearest_hit_and_the_body_it_belongs_to()
    {
        var world = LineOfColliders();
        Assert.True(world.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out var hit));
        Assert.Equal("sphere", hit.Collider.Name);
        Assert.Equal(4f, hit.Distance, 4);
        Assert.Same(hit.Collider.GetComponent<Rigidbody>(), hit.Rigidbody);
        // Below the origin there is only the sphere that the ray starts in, so a miss is expected.
        Assert.False(world.Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitY), out _));
        // Game code reaches the current world's physics through the static facade.
        Assert.True(Tarnwick.Engine.Physics.Raycast(new Ray(new Vector3(0, 0, 0), Vector3.UnitX), out var viaFacade, 100f));
        Assert.Same(hit.Collider, viaFacade.Collider);
    }

    [Fact]
    public void A_ray_straight_down_finds_what_lies_on_the_ground_and_the_ground_itself()
    {
        var world = NewWorld();
        var ground = Box(world, "island", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200), record: false);
        ground.Tag = "ground";
        Sphere(world, "piece", new Vector3(3, 0.25f, 4), 0.25f, body: BodyKind.Dynamic, record: false);
        Box(world, "zone", new Vector3(3, 1, 4), new Vector3(4, 2, 4), trigger: true, record: false);
        world.Run(3, 0.02f);

        var hits = new List<RaycastHit>();
        // From height 10 the zone's top at 2 is 8 away, the piece's top at 0.5 is 9.5 away and the
        // island's top at 0 is 10 away. The zone is a trigger and is listed, since triggers are
        // included by default.
        world.Physics.RaycastAll(new Ray(new Vector3(3, 10, 4), -Vector3.UnitY), float.PositiveInfinity, hits);
        Assert.Equal("zone 8, piece 9.5, island 10", string.Join(", ", hits.Select(h => $"{h.Collider.Name} {h.Distance:0.###}")));
        Assert.True(hits[^1].Collider.CompareTag("ground"));
    }

    [Fact]
    public void Ray_casts_see_a_collider_where_it_was_moved_to_before_the_next_physics_step()
    {
        var world = LineOfColliders();
        var sphere = world.Scenes.Active.Find("sphere")!;
        // No tick follows the move. The sphere must go from first to last in the list, with its
        // surface now at 29, beyond the trigger at 19.
        sphere.Transform.Position = new Vector3(30, 0, 0);
        var hits = new List<RaycastHit>();
        world.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitX), 100f, hits);
        Assert.Equal("box, capsule, trigger, sphere", string.Join(", ", hits.Select(h => h.Collider.Name)));
    }

    [Theory]
    [InlineData(0.4f, 201)]
    [InlineData(2f, 202)]
    [InlineData(12f, 203)]
    public void Ray_casts_through_the_grid_match_casting_at_every_collider(float cellSize, int seed)
    {
        var world = NewWorld(groundPlane: false);
        // Set while the world is still empty, so the colliders are all added under this cell size.
        // The three sizes make the colliders span many cells, a few, or share one.
        world.Physics.CellSize = cellSize;
        var scene = new RandomPhysicsScene(world, seed, count: 200, spread: 15f);
        var hits = new List<RaycastHit>();
        int total = 0;
        // The direction depends on i % 4 and the length on i % 3, so every twelve rays cover each
        // combination. Origins reach out to 20 while objects are placed within 15, so some rays
        // start outside the crowd.
        for (int i = 0; i < 400; i++)
        {
            var origin = new Vector3(scene.Range(-20, 20), scene.Range(-2, 6), scene.Range(-20, 20));
            var direction = (i % 4) switch
            {
                0 => -Vector3.UnitY, // straight down, one column of cells
                1 => new Vector3(scene.Range(-1, 1), 0, 0), // along a grid axis
                _ => new Vector3(scene.Range(-1, 1), scene.Range(-1, 1), scene.Range(-1, 1)),
            };
            // A zero direction gives no ray to compare, so that round is left out.
            if (direction == Vector3.Zero) continue;
            float maxDistance = i % 3 == 0 ? float.PositiveInfinity : scene.Range(1, 30);
            var ray = new Ray(origin, direction);

            world.Physics.RaycastAll(ray, maxDistance, hits);
            var expected = new List<(Collider, float)>();
            foreach (var c in scene.LiveColliders)
            {
                if (c.Raycast(ray, out var hit, maxDistance)) expected.Add((c, hit.Distance));
            }
            // Equal distances are ordered by Id. List.Sort is not stable, so without this the
            // expected order of ties would be undefined, and RaycastAll has to follow the same
            // rule.
            expected.Sort((a, b) => a.Item2 != b.Item2 ? a.Item2.CompareTo(b.Item2) : a.Item1.Id.CompareTo(b.Item1.Id));
            Assert.Equal(expected.Select(e => e.Item1.Name), hits.Select(h => h.Collider.Name));
            total += hits.Count;

            bool any = world.Physics.Raycast(ray, out var nearest, maxDistance);
            Assert.Equal(expected.Count > 0, any);
            // The single cast must agree with the first entry of the sorted list, ties included.
            if (any) Assert.Same(expected[0].Item1, nearest.Collider);
        }
        // If nearly every ray missed, the comparisons above would pass on empty lists and prove
        // little.
        Assert.True(total > 100, $"the rays should hit plenty, hit {total}");
    }
}
