/*
 * Checks how the open mine and well build up stock over time and hand it to the player. Most tests
 * get their scene from OpenProducers.Start, write a stock straight into the building where they
 * need one, let game time pass, and read the stock, label, effects or GameMaster totals.
 * Collection happens when the avatar is put into the building's work zone, in a physics step
 * (Step), while accrual and labels move on in the frame step (Tick). Levels are read from
 * GameMaster, so they can change in the middle of a test.
 */
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using static Tarnwick.Game.Tests.Buildings.IslandOneBuildings;

namespace Tarnwick.Game.Tests.Buildings;

/// <summary>Island 1's mine and well, open: what they accrue, how they show it and what a collection pays.</summary>
[Collection(GameStateCollection.Name)]
public class ProducerTests
{
    /// <summary>
    /// In each row the batch is island times level and the cap is a hundred batches: island 3 at
    /// level 2 gives 3 x 2 = 6 a second and stops at 600.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 100, "0/100")]
    [InlineData(3, 2, 6, 600, "0/600")]
    [InlineData(2, 4, 8, 800, "0/800")]
    public void TheMineAddsOneBatchASecondUpToItsCap(int island, int level, int increment, int cap, string firstLabel)
    {
        using var scene = OpenProducers.Start(island, mineLevel: level);
        var mine = scene.Building<Building_Mine>("Mine");
        Assert.Equal(firstLabel, mine.remainTxt!.Text);
        Assert.Equal(cap, mine.Cap);

        // The extra 0.05 s matters because a batch needs more than a full second on the timer,
        // which restarts from zero after each one. The small overshoots add up, and the five
        // batches checked last must still fit into 5.1 s.
        scene.RunGameSeconds(1.05f);
        Assert.Equal(increment, mine.coinToClaim);
        scene.RunGameSeconds(1.0f);
        Assert.Equal(2 * increment, mine.coinToClaim);
        Assert.Equal($"{2 * increment}/{cap}", mine.remainTxt.Text);

        // Five batches in a little over five seconds: one a second, never two in a frame.
        scene.RunGameSeconds(3.05f);
        Assert.Equal(5 * increment, mine.coinToClaim);
    }

    [Fact]
    public void AStockOneBatchShortOfTheCapStopsAtTheCap()
    {
        using var scene = OpenProducers.Start(island: 3, mineLevel: 2);
        var mine = scene.Building<Building_Mine>("Mine");
        // The batch here is 6, so 597 + 6 would make 603; the stock must be cut to 600 rather than
        // overshoot or refuse the partial batch.
        mine.coinToClaim = 597;
        scene.RunGameSeconds(1.05f);
        Assert.Equal(600, mine.coinToClaim);
        Assert.Equal("600/600", mine.remainTxt!.Text);
        scene.RunGameSeconds(3f);
        Assert.Equal(600, mine.coinToClaim);
    }

    [Fact]
    public void AnUpgradeRaisesTheBatchAndTheCapAtOnce()
    {
        using var scene = OpenProducers.Start();
        var mine = scene.Building<Building_Mine>("Mine");
        // This is the cap at level 1. The 1.5 s that follow carry the timer past one second while
        // no batch can be added.
        mine.coinToClaim = 100;
        scene.RunGameSeconds(1.5f);
        Assert.Equal("100/100", mine.remainTxt!.Text);

        // Only the static level changes and the building is not told. The next frame must
        // therefore work out both figures anew: a batch of 2 and a cap of 200.
        GameMaster.level_Mine = 2;
        scene.Tick();
        Assert.Equal(102, mine.coinToClaim); // the timer ran on while full: the batch comes on the first frame
        Assert.Equal("102/200", mine.remainTxt.Text);
    }

    [Fact]
    public void TheFirstFrameAfterCollectingAFullMineAddsABatch()
    {
        using var scene = OpenProducers.Start();
        var mine = scene.Building<Building_Mine>("Mine");
        mine.coinToClaim = 100;
        scene.RunGameSeconds(2f);

        // The zone collects in the physics step; the frame step after it finds the timer long run out.
        scene.Enter(WorkSpot(mine));
        Assert.Equal(100, GameMaster.coin);
        Assert.Equal(1, mine.coinToClaim);
        // Adding that batch restarted the timer, so this tick only hands over the one waiting coin
        // and leaves the stock at 0.
        scene.Tick();
        Assert.Equal(101, GameMaster.coin);
        Assert.Equal(0, mine.coinToClaim);
    }

    [Fact]
    public void TheMineWorksItsAnimationUpAndRunsItDownWhenFull()
    {
        using var scene = OpenProducers.Start();
        var mine = scene.Building<Building_Mine>("Mine");
        var anim = mine.anim!;
        Assert.True(anim.Speed < 0.2f, "the mine starts at rest");
        scene.RunGameSeconds(0.5f);
        float quick = anim.Speed;
        scene.RunGameSeconds(1.5f);
        // Half a second at that rate leaves about e^-1.5 = 0.22 of the gap to 1, so a start from
        // rest gives roughly 0.78. After two seconds the gap is about e^-6, well inside the 0.99
        // bound below.
        Assert.InRange(quick, 0.7f, 0.9f); // towards 1 with a factor of 3 x frame time
        Assert.True(anim.Speed > 0.99f);

        mine.coinToClaim = mine.Cap;
        scene.RunGameSeconds(0.5f);
        Assert.InRange(anim.Speed, 0.55f, 0.65f); // towards 0 three times slower: about e^-0.5
        // With the half second before, the speed has decayed for 6.5 s, to about e^-6.5 = 0.0015.
        scene.RunGameSeconds(6f);
        Assert.True(anim.Speed < 0.01f);
        float cycle = anim.NormalizedTime;
        scene.RunGameSeconds(1f);
        Assert.True(anim.NormalizedTime - cycle < 0.01f, "the cart still rolls at a full mine");
    }

    [Fact]
    public void EnteringTheMineThrowsABurstOfCoinsAndStayingOneCoinPerBatch()
    {
        using var scene = OpenProducers.Start();
        var mine = scene.Building<Building_Mine>("Mine");
        mine.coinToClaim = 37;

        scene.Enter(WorkSpot(mine));
        // The burst is not one coin per coin collected: 37 are paid but 10 fly.
        Assert.Equal(10, scene.Tokens(RealPlayScene.CoinToken));
        Assert.Equal(37, GameMaster.coin);
        Assert.Equal("0/100", mine.remainTxt!.Text);
        scene.Tick();
        Assert.Equal(1, scene.Starts("coinClaim"));
        Assert.Equal(1, scene.Vibrations(RealPlayScene.MediumTap));

        // Staying: every new batch is handed over on the next step, with one coin flying.
        scene.RunGameSeconds(2.5f);
        // Two batches of 1 fall within the 2.5 s, so 37 becomes 39, and each brings one more sound
        // and one more vibration to the one from entering.
        Assert.Equal(39, GameMaster.coin);
        Assert.Equal(3, scene.Starts("coinClaim"));
        Assert.Equal(3, scene.Vibrations(RealPlayScene.MediumTap));
    }

    [Fact]
    public void AnEmptyMineGivesNothing()
    {
        using var scene = OpenProducers.Start();
        var mine = scene.Building<Building_Mine>("Mine");
        // Entering and one tick take far less than the second a batch needs, so the stock is still
        // 0 and the zone must stay silent as well as pay nothing.
        scene.Enter(WorkSpot(mine));
        scene.Tick();
        Assert.Equal(0, GameMaster.coin);
        Assert.Equal(0, scene.Tokens(RealPlayScene.CoinToken));
        Assert.Equal(0, scene.Vibrations(RealPlayScene.MediumTap));
    }

    [Fact]
    public void ALockedProducerNeitherAccruesNorWritesItsLabel()
    {
        using var scene = new RealPlayScene();
        // The stored remainder of 25 keeps the mine locked, while the well has no stored entry and
        // stays locked at its layout price. Open, they would accrue about five batches in the time
        // below.
        SecondStage(minePrice: 25);
        scene.Start();
        var mine = scene.Building<Building_Mine>("Mine");
        var well = scene.Building<Building_Water>("Well");
        // The texts are remembered rather than compared with a fixed figure, because the point is
        // that a locked building leaves its label alone.
        string mineLabel = mine.remainTxt!.Text, wellLabel = well.remainTxt!.Text;
        scene.RunGameSeconds(5f);

        Assert.Equal(0, mine.coinToClaim);
        Assert.Equal(0, well.garbageToClaim);
        Assert.Equal(mineLabel, mine.remainTxt.Text);
        Assert.Equal(wellLabel, well.remainTxt.Text);
        Assert.Equal(0f, mine.anim!.Speed);
    }

    [Fact]
    public void TheWellStopsItsEffectsWhenFullAndACollectionStartsThem()
    {
        using var scene = OpenProducers.Start(waterLevel: 2);
        var well = scene.Building<Building_Water>("Well");
        // Assert.All passes on an empty collection, so without these two checks a well that lost
        // its effects would still pass.
        Assert.NotEmpty(well.particles);
        Assert.NotEmpty(well.scales);
        Assert.All(well.particles, p => Assert.True(p.IsPlaying));

        scene.RunGameSeconds(1.05f);
        Assert.Equal(2, well.garbageToClaim);
        // One batch of 2 below the cap of 200, so the next batch fills the well exactly and
        // switches the effects off.
        well.garbageToClaim = 198;
        scene.RunGameSeconds(1.05f);
        Assert.Equal(200, well.garbageToClaim);
        Assert.Equal("200/200", well.remainTxt!.Text);
        // The check is on emitting, not playing, which leaves room for particles already in the
        // air to fade out.
        Assert.All(well.particles, p => Assert.False(p.IsEmitting));
        Assert.All(well.scales, s => Assert.False(s.Enabled));

        scene.Enter(WorkSpot(well));
        Assert.Equal(200, GameMaster.garbage);
        Assert.All(well.particles, p => Assert.True(p.IsPlaying));
        Assert.All(well.scales, s => Assert.True(s.Enabled));
    }

    [Fact]
    public void EnteringTheWellThrowsOnePieceAndStayingABurstPerBatch()
    {
        using var scene = OpenProducers.Start(waterLevel: 3);
        var well = scene.Building<Building_Water>("Well");
        well.garbageToClaim = 37;

        scene.Enter(WorkSpot(well));
        // The reverse of the mine: the 37 pieces taken on entering show as a single flight.
        Assert.Equal(1, scene.Tokens(RealPlayScene.GarbageToken));
        Assert.Equal(37, GameMaster.garbage);
        scene.Tick();
        Assert.Equal(1, scene.Starts("garbage"));

        // The next batch of 3, collected while staying, throws three pieces at once.
        int flying = 0;
        // 200 steps of 0.02 s are 4 s, ample for one batch. The flight count is taken again before
        // each step, so after the loop it is the count just before the collecting step, and the
        // difference is that step's burst.
        for (int step = 0; step < 200 && GameMaster.garbage == 37; step++)
        {
            flying = scene.Tokens(RealPlayScene.GarbageToken);
            scene.Step();
        }
        Assert.Equal(40, GameMaster.garbage);
        Assert.Equal(flying + 3, scene.Tokens(RealPlayScene.GarbageToken));
        scene.Tick();
        Assert.Equal(2, scene.Vibrations(RealPlayScene.MediumTap));
    }
}
