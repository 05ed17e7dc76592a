/*
 * Checks through the running play scene which spots ShowGift accepts: it must return false at the
 * Hall's position and true on open grass, where the gift then becomes CurrentGift. The first test
 * proves with a ray that the Hall stands over ground, so a missing floor cannot explain the
 * refusal.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Looks.Ground;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Control;

/// <summary>Where a ground gift may drop on the real island 1: only where the avatar can walk up to it.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GiftDropSpotTests
{
    [Fact]
    public void A_gift_is_not_dropped_inside_a_building()
    {
        using var scene = new RealPlayScene().Start();
        var hall = RealPlayScene.OnIslandOne(RealPlayScene.IslandOne.Buildings!.Single(b => b.Name == "Hall").At!);
        Assert.True(OnGround(hall), "the hall stands on the island's floor");

        Assert.False(scene.Game.ShowGift(hall));
    }

    [Fact]
    public void On_open_grass_a_gift_drops()
    {
        using var scene = new RealPlayScene().Start();

        Assert.True(scene.Game.ShowGift(new Vector3(2f, 0f, 2f)));
        Assert.NotNull(scene.Game.CurrentGift);
    }

    private static bool OnGround(Vector3 spot)
    {
        var hits = new List<RaycastHit>();
        // The ray starts at height 10 and runs 20 down, so it finds ground between heights 10 and
        // -10.
        Physics.RaycastAll(new Ray(spot with { Y = 10f }, -Vector3.UnitY), 20f, hits);
        return hits.Any(h => h.Collider.CompareTag(IslandColliders.GroundTag));
    }
}
