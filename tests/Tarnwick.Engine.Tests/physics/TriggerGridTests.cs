/*
 * Compares the trigger pairs the physics world reports with a brute-force check of all pairs in a
 * randomly changing scene. After each step the test works out who should be inside whom, then
 * compares that with each recorder's Inside set and with the pair count. Running it with small,
 * middling and large cells shows that cell size does not affect the result.
 */
using static Tarnwick.Engine.Tests.Collision.PhysicsScene;

namespace Tarnwick.Engine.Tests.Collision;

public class TriggerGridTests
{
    [Theory]
    // Small cells file most colliders under many cells (and the big ones in the oversized list); big cells hold crowds.
    [InlineData(0.4f, 101)]
    [InlineData(2f, 102)]
    [InlineData(12f, 103)]
    public void Trigger_pairs_found_through_the_grid_match_a_test_of_every_pair(float cellSize, int seed)
    {
        var world = NewWorld(groundPlane: false);
        world.Physics.CellSize = cellSize;
        var scene = new RandomPhysicsScene(world, seed, count: 160, spread: 10f);
        int pairsSeen = 0;
        for (int step = 0; step < 80; step++)
        {
            scene.Stir();
            world.Tick(0.02f);

            var live = scene.LiveColliders.ToList();
            // Keyed by object, which relies on each object having at most one live collider, since
            // a second would be a duplicate key.
            var expected = live.ToDictionary(c => c.GameObject, _ => new HashSet<Collider>());
            int expectedPairs = 0;
            for (int i = 0; i < live.Count; i++)
            {
                for (int j = i + 1; j < live.Count; j++)
                {
                    // The lower Id goes first, so the overlap test gets its arguments in the same
                    // order wherever the two stand in the list.
                    var (a, b) = live[i].Id < live[j].Id ? (live[i], live[j]) : (live[j], live[i]);
                    // Two colliders without bodies both have null here. They count as equal, so
                    // this one comparison excludes static pairs as well as colliders of the same
                    // body.
                    bool eligible = (a.IsTrigger || b.IsTrigger) && !ReferenceEquals(a.AttachedRigidbody, b.AttachedRigidbody);
                    if (!eligible) continue;
                    a.RefreshShape();
                    b.RefreshShape();
                    if (!ShapeOverlap.Overlaps(a.Shape, b.Shape)) continue;
                    expected[a.GameObject].Add(b);
                    expected[b.GameObject].Add(a);
                    expectedPairs++;
                }
            }

            foreach (var go in scene.Objects)
            {
                var recorder = go.Recorder();
                Assert.Equal(0, recorder.Mismatches);
                // An object with no live collider has no entry, and must have heard exits for
                // everything it was in.
                var want = expected.TryGetValue(go, out var set) ? set : new HashSet<Collider>();
                Assert.True(want.SetEquals(recorder.Inside),
                    $"step {step}, {go.Name}: expected [{string.Join(", ", want.Select(c => c.Name).Order())}], heard [{string.Join(", ", recorder.Inside.Select(c => c.Name).Order())}]");
            }
            Assert.Equal(expectedPairs, world.Physics.TriggerPairCount);
            pairsSeen += expectedPairs;
        }
        // Guards against an empty success: with hardly any overlaps, the comparisons above would
        // pass without testing much.
        Assert.True(pairsSeen > 200, $"the scene should keep many pairs going, saw {pairsSeen}");
    }
}
