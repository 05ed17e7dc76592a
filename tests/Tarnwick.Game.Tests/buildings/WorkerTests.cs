/*
 * Follows the workshop's worker through its whole round: released three seconds in, it targets a
 * piece of garbage, walks to it, adds it to the workshop's store and turns home when the store
 * holds 100. The tests step the scene by hand and read the worker's state from target, inPos and
 * backToPos, and the field's from garbageList and PiecesToCome. Some set that state directly to
 * reach a rare case quickly, such as a store one short of full or a target behind a wall. The last
 * test walks no worker but casts rays over each island's field, and Solids supplies the obstacles
 * for it and for the walking test.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks.Ground;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using static Tarnwick.Game.Tests.Buildings.IslandOneBuildings;

namespace Tarnwick.Game.Tests.Buildings;

/// <summary>Island 1's workshop, restored open, and its worker cleaning the work field into the store.</summary>
[Collection(GameStateCollection.Name)]
public class WorkerTests
{
    [Fact]
    public void ARestoredWorkshopSendsItsWorkerOutThreeSecondsAfterTheIslandShows()
    {
        using var scene = OpenProducers.Start(workshop: true);
        var labor = scene.Building<Building_Labor>("Workshop");
        var worker = labor.AI;
        Assert.Equal("0/100", labor.remainTxt!.Text);

        // Stops just short of the three seconds: at 2.9 s the worker is still held and the field
        // empty, and 0.15 s more takes the clock past the mark.
        scene.RunGameSeconds(2.9f);
        Assert.False(worker.canMove);
        Assert.Empty(labor.gc.garbageList);
        Assert.True(worker.inPos);

        scene.RunGameSeconds(0.15f);
        Assert.True(worker.canMove);
        // A fresh fill (laid or still to come), less what the worker's nozzle reached from home at once.
        Assert.InRange(labor.gc.garbageList.Count + labor.gc.PiecesToCome, labor.gc.count - 5, labor.gc.count);
        // Release and choice of target are checked apart; after one more step the worker has left
        // home and has a target.
        scene.Step();
        Assert.False(worker.inPos);
        Assert.False(worker.backToPos);
        Assert.NotNull(worker.target);
        Assert.Equal("garbage", worker.target!.GameObject.Tag);
    }

    [Fact]
    public void TheWorkerWalksItsFieldOnLandAndFillsTheStoreNotThePlayersBag()
    {
        using var scene = OpenProducers.Start(workshop: true);
        var labor = scene.Building<Building_Labor>("Workshop");
        var body = labor.AI.Transform;
        // The land map uses the layout's own coordinates, while the scene's are counted from the
        // layout's start point. That is why start is added to each position before the map is
        // asked.
        var land = LandMap.From(RealPlayScene.IslandOne.Ground!);
        var start = RealPlayScene.IslandOne.Start!;
        var solids = Solids(scene);
        scene.RunGameSeconds(3.1f);

        var anim = labor.AI.anim!;
        float fastest = 0f;
        for (int i = 0; i < 1000; i++)
        {
            scene.Step();
            var p = body.Position;
            Assert.True(land.OnGrass(new Vector2(p.X + start[0], p.Z + start[1])), $"the worker left the grass at {p}");
            // Tested at half a unit above the ground, so that the point falls inside a standing
            // box instead of at its foot.
            Assert.DoesNotContain(solids, s => s.Contains(p with { Y = 0.5f }));
            fastest = MathF.Max(fastest, anim.GetFloat("Speed"));
        }

        // On island 1 a piece is worth 1, so this asks for at least ten pieces taken in the
        // thousand steps.
        Assert.InRange(labor.garbageToClaim, 10, 100);
        Assert.Equal($"{labor.garbageToClaim}/100", labor.remainTxt!.Text);
        // The worker's takings stay in the workshop until the player fetches them, so the player's
        // own balance must not move.
        Assert.Equal(0, GameMaster.garbage);
        Assert.True(fastest > 0.9f, "the walk cycle never ran");
    }

    /// <summary>
    /// The worth of a piece equals the island number up to island 3 but jumps to 8 on island 4, so
    /// it cannot be worked out from the number alone.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 8)]
    public void EachPieceTheWorkerTakesAddsToTheStoreByIsland(int island, int perPiece)
    {
        using var scene = OpenProducers.Start(island, workshop: true);
        var labor = scene.Building<Building_Labor>("Workshop");
        // Stops before the worker's release, so that the loop below sees its first catch.
        scene.RunGameSeconds(2.9f);
        for (int i = 0; i < 1500 && labor.garbageToClaim == 0; i++) scene.Step();
        // The worker may catch two pieces landing by its nozzle in one step; each adds the same.
        var field = labor.gc;
        // What was taken is the full fill less the pieces still to come and those lying there. If
        // 50 were due, with 10 to come and 38 lying, 2 were taken, and on island 4 the store would
        // hold 16.
        int taken = field.count - field.PiecesToCome - field.garbageList.Count;
        Assert.InRange(taken, 1, 3);
        Assert.Equal(perPiece * taken, labor.garbageToClaim);
    }

    [Fact]
    public void AFullStoreTurnsTheWorkerHomeAtOnceAndEmptyingItSendsItOutAgain()
    {
        using var scene = OpenProducers.Start(workshop: true);
        var labor = scene.Building<Building_Labor>("Workshop");
        var worker = labor.AI;
        scene.RunGameSeconds(3.1f);
        // One short of full: a piece on island 1 adds 1, so the next catch lands exactly on 100.
        labor.garbageToClaim = 99;
        for (int i = 0; i < 1500 && labor.garbageToClaim < 100; i++) scene.Step();

        // Returning, on the very step the store filled.
        Assert.Equal(100, labor.garbageToClaim);
        Assert.Equal("100/100", labor.remainTxt!.Text);
        Assert.True(worker.backToPos);
        Assert.False(worker.inPos);
        Assert.Null(worker.target);

        for (int i = 0; i < 1000 && !worker.inPos; i++) scene.Step();
        Assert.True(worker.inPos, "the worker never got home");
        // Compared exactly, so the worker has to end on the home position itself and not merely
        // near it.
        Assert.Equal(worker.basePos.Position, worker.Transform.Position);

        // At home with a full store it waits.
        scene.RunGameSeconds(2f);
        Assert.True(worker.inPos);
        Assert.Null(worker.target);
        Assert.Equal(100, labor.garbageToClaim);

        scene.Enter(WorkSpot(labor));
        // Visiting the work spot moves the whole store to the player at once; the 100 garbage is
        // shown by 10 flying tokens.
        Assert.Equal(100, GameMaster.garbage);
        Assert.Equal(10, scene.Tokens(RealPlayScene.GarbageToken));
        Assert.Equal("0/100", labor.remainTxt.Text);
        scene.Step();
        Assert.False(worker.inPos);
        Assert.NotNull(worker.target);
    }

    [Fact]
    public void APieceThePlayerTakesFirstMakesTheWorkerPickAnotherOnTheNextStep()
    {
        using var scene = OpenProducers.Start(workshop: true);
        var labor = scene.Building<Building_Labor>("Workshop");
        var worker = labor.AI;
        scene.RunGameSeconds(3.1f);
        scene.Step();
        var wanted = worker.target!;

        // The avatar's nozzle lands on the worker's target.
        var nozzleOffset = scene.AtTheNozzle - scene.Body.Position;
        // Only the horizontal part of the offset is subtracted, because "with" binds before the
        // minus. The nozzle ends up over the piece and the avatar stands at the piece's own
        // height.
        scene.PutAvatar(wanted.Position - nozzleOffset with { Y = 0f });
        scene.Step();
        // A piece that has been taken has its collider switched off, which is how the test tells
        // that the player got it first.
        Assert.False(wanted.GameObject.GetComponent<Collider>()!.Enabled);
        Assert.True(GameMaster.garbage >= 1, "the player's vacuum took nothing");
        // The worker needs a step after the piece is gone before it has chosen another.
        scene.Step();

        Assert.NotNull(worker.target);
        Assert.NotSame(wanted, worker.target);
    }

    [Fact]
    public void A_target_its_field_puts_away_is_not_walked_at()
    {
        using var scene = OpenProducers.Start(workshop: true);
        var labor = scene.Building<Building_Labor>("Workshop");
        var worker = labor.AI;
        scene.RunGameSeconds(3.1f);
        scene.Step();
        var wanted = worker.target!;

        labor.gc.ClearAll();
        // Clearing only switches the pieces off, so the worker's old target is still an existing
        // object and a null test alone would not catch it.
        Assert.False(wanted.GameObject.ActiveInHierarchy);
        scene.Step();

        // The field may fill afresh with the same pieces; the worker never walks at one that is put away.
        Assert.True(worker.target == null || worker.target.GameObject.ActiveInHierarchy, "the worker walks at a piece that is not there");
    }

    [Fact]
    public void AFieldWithCoinsAloneIsFilledAfreshAndTheWorkerGivenGarbage()
    {
        using var scene = OpenProducers.Start(workshop: true);
        var labor = scene.Building<Building_Labor>("Workshop");
        var worker = labor.AI;
        scene.RunGameSeconds(3.1f);
        scene.Step();

        var field = labor.gc;
        // Empties the field and lays three coins, then drops the target, so that the worker has to
        // choose while only coins are there.
        field.ClearAll();
        var coins = Enumerable.Range(0, 3).Select(i => scene.PlacePiece(field, field.Transform.Position + new Vector3(i, 0.2f, 0), coin: true)).ToList();
        worker.target = null;
        scene.Step();

        Assert.NotNull(worker.target);
        Assert.Equal("garbage", worker.target!.GameObject.Tag);
        // The fresh fill clears the coins away instead of laying garbage among them.
        Assert.All(coins, c => Assert.True(c.IsDestroyed));
        // Allows for up to five pieces that the worker's nozzle may catch as the new fill lands.
        Assert.InRange(field.garbageList.Count + field.PiecesToCome, field.count - 5, field.count);
    }

    [Fact]
    public void AWorkerHeldUpByAWallGivesItsTargetUpForAnother()
    {
        using var scene = OpenProducers.Start(workshop: true);
        var labor = scene.Building<Building_Labor>("Workshop");
        var worker = labor.AI;
        scene.RunGameSeconds(3.1f);
        var here = worker.Transform.Position;
        // The piece lies 6 units ahead with the wall 2 units ahead, between z 1.75 and 2.25 from
        // the worker. The wall is 8 wide, so a straight walk cannot slip past it.
        var behind = scene.PlacePiece(labor.gc, here + new Vector3(0f, 0.2f, 6f));
        var wall = new GameObject("Wall");
        Tarnwick.Game.Looks.Models.SceneParts.Solid(wall, new Vector3(8f, 2f, 0.5f), new Vector3(0f, 1f, 0f));
        scene.World.Scenes.Active.Add(wall);
        wall.Transform.Position = here + new Vector3(0f, 0f, 2f);
        worker.target = behind.Transform;
        // Puts the worker into its walking state, neither at home nor on the way there, so that it
        // goes for the target just set.
        worker.backToPos = worker.inPos = false;

        // After 1 s the worker still holds on to the piece; by 2.5 s it must have given it up.
        // Together the two checks bracket the time it waits.
        scene.RunGameSeconds(1f);
        Assert.Same(behind.Transform, worker.target);
        Assert.True(worker.Transform.Position.Z < wall.Transform.Position.Z, "the worker went through the wall");
        scene.RunGameSeconds(1.5f);
        Assert.NotSame(behind.Transform, worker.target);
    }

    [Fact]
    public void APieceDroppingOntoTheWorkerIsTakenNotWedgedUnderIt()
    {
        using var scene = OpenProducers.Start(workshop: true);
        var labor = scene.Building<Building_Labor>("Workshop");
        var worker = labor.AI;
        scene.RunGameSeconds(3.5f);
        // Dropped from 4 units straight above the worker, so the piece comes down on its body and
        // not in front of the nozzle.
        var piece = scene.PlacePiece(labor.gc, worker.Transform.Position + new Vector3(0f, 4f, 0f));
        worker.target = piece.Transform;

        scene.RunGameSeconds(1.5f);
        Assert.False(piece.GetComponent<Collider>()!.Enabled);
        Assert.NotSame(piece.Transform, worker.target);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryStraightWalkFromHomeIntoTheFieldIsClear(int island)
    {
        using var scene = OpenProducers.Finished(island);
        var layout = OpenProducers.Layouts[island - 1];
        var labor = scene.Building<Building_Labor>("Workshop");
        var home = labor.AI.basePos.Position;
        var field = labor.gc;
        var land = LandMap.From(layout.Ground!);
        var start = layout.Start!;
        var hits = new List<RaycastHit>();
        scene.Step();

        // Nothing solid stands in or by the field, so every walk from piece to piece is straight and clear too.
        var centre = field.Transform.Position;
        // The field's half-lengths plus a margin of one unit on each side, from the ground to 3
        // units up.
        var reach = new Bounds(centre - new Vector3(field.xAxis + 1f, 0f, field.zAxis + 1f), centre + new Vector3(field.xAxis + 1f, 3f, field.zAxis + 1f));
        // The box above is aligned to the world axes, so it covers the field only while the field
        // is not turned.
        Assert.Equal(0f, field.Transform.EulerAngles.Y, 3);
        var inTheWay = Solids(scene).Where(s => s.Intersects(reach)).Select(s => s.Center).ToList();
        Assert.True(inTheWay.Count == 0, "solids in or by the field at " + string.Join(", ", inTheWay));

        // Samples a grid of 9 by 9 points. Dividing by 4 turns -4 to 4 into -1 to 1, so the
        // outermost points lie on the field's very edge.
        for (int ix = -4; ix <= 4; ix++)
        {
            for (int iz = -4; iz <= 4; iz++)
            {
                var local = new Vector3(field.xAxis * ix / 4f, 0f, field.zAxis * iz / 4f);
                var point = field.Transform.Position + Vector3.Transform(local, field.Transform.Rotation);
                Assert.True(land.OnGrass(new Vector2(point.X + start[0], point.Z + start[1])), $"{point} of the field is not on the grass");
                // The walk is tried at two heights: the low ray meets obstacles that the one at 1
                // unit would pass over.
                foreach (float height in new[] { 0.3f, 1f })
                {
                    var from = home with { Y = height };
                    var to = point with { Y = height };
                    hits.Clear();
                    Physics.RaycastAll(new Ray(from, Vector3.Normalize(to - from)), Vector3.Distance(from, to), hits, includeTriggers: false);
                    // Colliders with a rigidbody can move, so only fixed ones count as blocking
                    // the way.
                    var blocking = hits.Where(h => h.Collider.AttachedRigidbody == null).Select(h => h.Collider.GameObject.Name).ToList();
                    Assert.True(blocking.Count == 0, $"from home to {point} the walk runs into {string.Join(", ", blocking)}");
                }
            }
        }
    }

    /// <summary>The static solids of the island, as world boxes (what the worker may never stand in).</summary>
    private static List<Bounds> Solids(RealPlayScene scene)
    {
        var boxes = new List<Bounds>();
        foreach (var box in scene.OnIsland<BoxCollider>())
        {
            // Triggers can be walked through, bodies move and inactive objects are not there, so
            // none of them is an obstacle.
            if (box.IsTrigger || box.AttachedRigidbody != null || !box.GameObject.ActiveInHierarchy) continue;
            var b = box.Bounds;
            // The shore fence and floors are long boxes; the grass check covers them.
            if (b.Size.X > 6f || b.Size.Z > 6f) continue;
            // Each box is drawn in by 0.15 on all sides, so that brushing along an edge does not
            // count as standing inside. A box 1 unit wide keeps 0.7.
            boxes.Add(new Bounds(b.Min + new Vector3(0.15f), b.Max - new Vector3(0.15f)));
        }
        return boxes;
    }
}
