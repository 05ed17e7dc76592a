/*
 * Follows a GarbageCreator from Create through its frame-by-frame filling to the finished field,
 * and through being emptied, swept or refilled on the way. Create lays the first batch itself and
 * each later frame lays another while IsFilling holds; PiecesToCome counts what is left. Tests
 * that need a whole field call FinishFilling, and those about an unfinished one act before it.
 * Pieces come from the area's Pool and return to it, so its MadeCount shows whether a fill had to
 * create objects.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Buildings;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Levels;

/// <summary>
/// A fill lays its pieces a few a frame: what it ends with, what happens when the field is emptied or vacuumed clean
/// before it is down, and the pieces it takes from its area's spares.
/// </summary>
[Collection(GameStateCollection.Name)]
public class FieldRefillTests
{
    /// <summary>
    /// The rows vary the size and the share of coins: a usual field, a large one without coins, and
    /// a tiny one where about half the pieces may be coins.
    /// </summary>
    [Theory]
    [InlineData("Leaf Lawn", 90, 0.05f)]
    [InlineData("Hall Yard", 300, 0f)]
    [InlineData("Hall Yard", 5, 0.5f)]
    public void A_fill_lays_a_few_pieces_a_frame_and_ends_with_the_whole_field_on_ground_it_may_lie_on(string name, int count, float coinChance)
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        var area = scene.Area(name);
        area.count = count;
        area.coinChance = coinChance;
        var templates = scene.Game.garbages[(int)area.garbageMod].garbageList.Select(t => t.Name).ToHashSet();
        var laid = new HashSet<GameObject>();
        var faults = new List<string>();

        area.Create();
        int frames = 0;
        while (true)
        {
            // Add returns true only for a piece not seen before, so this picks out what was laid
            // since the last pass. The first pass runs before any tick and must already find
            // pieces, because Create lays the first batch.
            var fresh = area.garbageList.Where(laid.Add).ToList();
            Assert.InRange(fresh.Count, 1, GarbageCreator.PiecesPerFrame);
            foreach (var piece in fresh)
            {
                var local = piece.Transform.LocalPosition;
                // The height is dropped before converting to world space, so the test asks about
                // the ground below the piece. Faults are gathered and not asserted at once, so a
                // failure lists every bad spot.
                var ground = area.Transform.TransformPoint(local with { Y = 0f });
                if (!area.pieceGround!.Reachable(area.islandRoot!, ground)) faults.Add($"{piece.Name} at {local}");
            }
            if (!area.IsFilling) break;
            scene.Tick();
            frames++;
        }

        Assert.Empty(faults);
        // The number of batches is the count divided by the batch size, rounded up, less the one
        // Create laid without a frame. If a batch were 8, 90 pieces would need 12 batches and so
        // 11 frames.
        Assert.Equal((count + GarbageCreator.PiecesPerFrame - 1) / GarbageCreator.PiecesPerFrame - 1, frames);
        Assert.Equal(count, area.garbageList.Count);
        // The same object listed twice would satisfy the count while leaving the field a piece
        // short.
        Assert.Equal(count, area.garbageList.Distinct().Count());
        // Coins are set aside, since the templates and the limit on kinds per fill concern garbage
        // only.
        var garbage = area.garbageList.Where(p => p.CompareTag(Garbage.ObjectTag)).ToList();
        Assert.All(garbage, p => Assert.Contains(p.Name, templates));
        Assert.InRange(garbage.Select(p => p.Name).Distinct().Count(), 1, GarbageCreator.KindsPerFill);
        Assert.All(area.garbageList, p => Assert.True(p.ActiveInHierarchy));
    }

    [Fact]
    public void A_field_emptied_while_it_fills_stays_empty_and_its_next_fill_is_whole()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        var lawn = scene.Area("Leaf Lawn");
        lawn.Create();
        scene.Tick(2);
        // The test needs a fill still under way, so the lawn's count must be larger than what
        // Create and two frames lay.
        Assert.True(lawn.IsFilling);
        // Copied before ClearAll empties the list, so these pieces can still be checked
        // afterwards.
        var early = lawn.garbageList.ToList();

        lawn.ClearAll();
        Assert.False(lawn.IsFilling);
        // Twenty frames give a fill that was not really cancelled ample time to lay more pieces.
        scene.Tick(20);
        Assert.Empty(lawn.garbageList);
        Assert.All(early, p => Assert.False(p.ActiveInHierarchy));

        lawn.Create();
        scene.FinishFilling(lawn);
        Assert.Equal(lawn.count, lawn.garbageList.Count);
    }

    [Fact]
    public void A_field_vacuumed_clean_before_its_fill_is_down_pays_no_bonus_until_it_really_is_clean()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        var lawn = scene.Area("Leaf Lawn");
        lawn.spawnWithDistance = true;
        lawn.isDone = true;
        // Three batches: Create lays one, which is swept at once, and two are still to come.
        lawn.count = 3 * GarbageCreator.PiecesPerFrame;
        // Without coins among the pieces, any coin the player gains must come from the clean
        // bonus.
        lawn.coinChance = 0f;
        lawn.Create();
        while (lawn.garbageList.Count > 0) lawn.RemoveGarbage(lawn.garbageList[0], 0f, true);
        // The list is empty here but the fill is not over, so an empty list alone must not pay the
        // bonus.
        Assert.Equal(0, GameMaster.coin);

        scene.FinishFilling(lawn);
        Assert.Equal(0, GameMaster.coin);
        Assert.Equal(2 * GarbageCreator.PiecesPerFrame, lawn.garbageList.Count);
        while (lawn.garbageList.Count > 0) lawn.RemoveGarbage(lawn.garbageList[0], 0f, true);
        // Now nothing lies on the ground and nothing is to come, so the bonus is paid, and once
        // only.
        Assert.Equal(GarbageCreator.CleanBonusPerIsland, GameMaster.coin);
    }

    [Fact]
    public void The_worker_waits_for_its_field_to_fill_rather_than_starting_it_again()
    {
        using var scene = OpenProducers.Start(workshop: true);
        var labor = scene.Building<Building_Labor>("Workshop");
        var worker = labor.AI;
        var field = labor.gc;
        scene.RunGameSeconds(3.1f);
        scene.FinishFilling(field);

        // The worker's last piece gone: it asks for work and its field fills afresh.
        field.ClearAll();
        // Without a target the worker looks for work on the next step, and finding the field empty
        // starts a fill.
        worker.target = null;
        scene.Step();
        Assert.True(field.IsFilling);
        int toCome = field.PiecesToCome;
        while (field.IsFilling)
        {
            // Everything laid so far is taken before the rest is down.
            while (field.garbageList.Count > 0) field.RemoveGarbage(field.garbageList[0], 0f, false);
            worker.target = null;
            scene.Step();
            // Each step must bring the number to come down. A worker that took the swept field for
            // an empty one would call for a new fill, and the number would jump back up.
            Assert.True(field.PiecesToCome < toCome || field.PiecesToCome == 0, $"the fill began again: {field.PiecesToCome} to come after {toCome}");
            toCome = field.PiecesToCome;
        }
        // The loop ended without sweeping the last batch, so the worker now has a piece to choose.
        scene.Step();
        Assert.NotNull(worker.target);
        Assert.Equal("garbage", worker.target!.GameObject.Tag);
    }

    [Fact]
    public void Once_made_with_the_island_a_fields_pieces_serve_every_fill_without_a_new_object()
    {
        using var scene = OpenProducers.Start(workshop: true);
        var field = scene.Building<Building_Labor>("Workshop").gc;
        scene.RunGameSeconds(3.1f);
        // Read once the island is set up; every later fill has to manage with this many objects.
        int made = field.Pool.MadeCount;
        Assert.True(made >= field.count, $"{made} pieces made for a field of {field.count}");

        // Coins join the garbage kinds because a fill lays both. Names are made distinct first,
        // since ToDictionary throws on a repeated key.
        var templates = scene.Game.garbages[(int)field.garbageMod].garbageList.Concat(scene.Game.coinsPrefab).DistinctBy(t => t.Name).ToDictionary(t => t.Name);
        // Records, for each object, the names it has carried over the fills.
        var namesOf = new Dictionary<GameObject, HashSet<string>>();
        for (int fill = 0; fill < 25; fill++)
        {
            field.ClearAll();
            field.Create();
            scene.FinishFilling(field);
            foreach (var piece in field.garbageList)
            {
                // A spare takes on the look, size and worth of whichever kind the fill drew.
                var template = templates[piece.Name];
                Assert.Same(template.GetComponent<MeshRenderer>()!.Mesh, piece.GetComponent<MeshRenderer>()!.Mesh);
                Assert.Equal(template.GetComponent<SphereCollider>()!.Radius, piece.GetComponent<SphereCollider>()!.Radius);
                Assert.True(piece.GetComponent<Collider>()!.Enabled);
                // Worth sits on a different component for coins and for garbage, so the tag
                // decides which one to read.
                int worth = piece.CompareTag(Coin.ObjectTag) ? piece.GetComponent<Coin>()!.count : piece.GetComponent<Garbage>()!.count;
                Assert.Equal(template.CompareTag(Coin.ObjectTag) ? template.GetComponent<Coin>()!.count : template.GetComponent<Garbage>()!.count, worth);
                if (!namesOf.TryGetValue(piece, out var names)) namesOf[piece] = names = new HashSet<string>();
                names.Add(piece.Name);
            }
            // The worker swallows a few as it goes; their flights end before the next fill.
            scene.RunGameSeconds(0.5f);
        }

        Assert.Equal(made, field.Pool.MadeCount);
        // At least one object must have served as more than one kind; otherwise the reuse would
        // only have been tested within a kind.
        Assert.Contains(namesOf.Values, names => names.Count > 1);
        var children = new List<Transform>();
        for (int i = 0; i < field.Transform.ChildCount; i++) children.Add(field.Transform.GetChild(i));
        // Counts the pieces under the field, switched off or not, so an object made without the
        // pool's count or lost from the field shows up as a difference.
        Assert.Equal(made, children.Count(c => c.GameObject.CompareTag(Garbage.ObjectTag) || c.GameObject.CompareTag(Coin.ObjectTag)));
    }
}
