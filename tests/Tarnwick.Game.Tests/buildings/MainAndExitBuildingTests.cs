/*
 * Checks two buildings of island 1 in a real play scene: the hall, whose look and payout follow
 * the garbage lying in its yard, and the harbour, whose opening ends the island. Each test creates
 * the scene, writes progress into the static GameMaster and only then calls Start, so that the
 * load sees that progress. It then works the yard or the unlock zone and reads the outcome from
 * the building, GameMaster and the save. GameMaster is shared between tests, so the class belongs
 * to a collection that keeps them from running in parallel.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Buildings;

/// <summary>The town hall's mood and reward as its yard is vacuumed and refilled, and the harbour that carries the player off.</summary>
[Collection(GameStateCollection.Name)]
public sealed class MainAndExitBuildingTests
{
    [Fact]
    public void Vacuuming_the_yards_last_piece_pays_the_hall_reward_with_its_flights_and_a_squash_and_cheers_the_hall_up()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        GameMaster.mainLevel = 4;
        scene.Start();
        var hall = scene.Building<Building_Main>("Hall");
        var yard = RefillWithGarbage(scene, "Hall Yard", pieces: 2);
        Assert.True(hall.anim!.IsInState(Building_Main.SadState));
        Assert.True(hall.dirt!.ActiveSelf && hall.sad!.ActiveSelf && !hall.happy!.ActiveSelf);
        Assert.False(hall.shine!.IsPlaying);

        // Two pieces were laid so that this removal leaves one behind. The coin, flight and sound
        // counts are read after it, so the differences below belong to the last piece alone.
        yard.RemoveGarbage(yard.garbageList[0], 0f, true);
        int coins = GameMaster.coin;
        int flights = scene.Tokens(RealPlayScene.CoinToken);
        int coinSounds = scene.Starts("coinClaim");
        yard.RemoveGarbage(yard.garbageList[0], 0f, true);

        // No step or tick runs between the removal and these checks, so the payout, the flights
        // and the change of mood must happen inside the RemoveGarbage call.
        Assert.Equal(coins + 80, GameMaster.coin);
        Assert.Equal(flights + Building_Main.CoinFlights, scene.Tokens(RealPlayScene.CoinToken));
        Assert.True(hall.anim.IsInState(Building_Main.HappyState));
        Assert.True(!hall.dirt.ActiveSelf && !hall.sad.ActiveSelf && hall.happy.ActiveSelf);
        Assert.True(hall.shine.IsPlaying);
        scene.RunGameSeconds(0.25f);
        Assert.Equal(coinSounds + 1, scene.Starts("coinClaim"));
        // The scale may be under or over 1 at this moment of the squash, so a departure to either
        // side counts. A second later it must be back at exactly one, with no remainder left to
        // build up over repeated rewards.
        Assert.True(hall.Transform.LocalScale.Y < 0.97f || hall.Transform.LocalScale.Y > 1.03f, "the hall does not squash");
        scene.RunGameSeconds(1f);
        Assert.Equal(Vector3.One, hall.Transform.LocalScale);

        // The next fill of the yard makes it sad and dirty again, and cleaning it again pays again.
        RefillWithGarbage(scene, "Hall Yard", pieces: 1);
        Assert.True(hall.anim.IsInState(Building_Main.SadState));
        Assert.True(hall.dirt.ActiveSelf && hall.sad.ActiveSelf && !hall.happy.ActiveSelf);
        Assert.False(hall.shine.IsPlaying);
        coins = GameMaster.coin;
        yard.RemoveGarbage(yard.garbageList[0], 0f, true);
        Assert.Equal(coins + 80, GameMaster.coin);
    }

    [Fact]
    public void Unlocking_the_harbour_starts_the_exit_within_the_step_and_takes_the_goal_from_the_pointer()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        GameMaster.worldLevel = 3;
        scene.Start();
        var harbour = scene.Building<Building_Exit>("Harbour");
        Assert.True(harbour.anim!.IsInState(Building_Exit.WaveState));
        Assert.Same(harbour.Transform, scene.Windows.pointer.target);
        // Adds the full price on top of whatever is held, so the zone cannot run short of coins
        // before the harbour opens.
        scene.Game.AddCoin(harbour.coinToOpen);
        var zone = harbour.offMode!.GetComponentInChildren<Trigger_Open>()!;

        scene.Enter(zone.Transform.Position);
        int steps = 0;
        // The level must still be 1 before each step that finds the harbour closed. The limit of
        // 600 steps keeps a harbour that does not open from hanging the test; the check after the
        // loop then fails.
        while (!harbour.onMode!.ActiveSelf && steps++ < 600)
        {
            Assert.Equal(1, GameMaster.mainLevel);
            scene.Step();
        }
        Assert.True(harbour.onMode.ActiveSelf);
        Assert.Equal(2, GameMaster.mainLevel);
        Assert.Null(scene.Windows.pointer.target);
        Assert.False(scene.Game.allowToMove);
    }

    [Fact]
    public void A_harbour_that_is_already_open_sails_as_soon_as_its_stage_is_shown()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        GameMaster.worldLevel = 3;
        // A stored remainder of 0 means nothing is left to pay, so the harbour is open from the
        // load on and Start alone must raise the level and save it.
        GameMaster.buildings["Harbour_1"] = 0;
        scene.Start();

        Assert.Equal(2, GameMaster.mainLevel);
        Assert.Equal(2, scene.ReadSave().mainLevel);
        scene.RunGameSeconds(6.2f);
        Assert.Equal(SceneIndices.NextIsland, scene.World.Scenes.Active.BuildIndex);
    }

    /// <summary>Walks away so the area empties, then back, so it fills afresh with so many pieces and no coins.</summary>
    private static GarbageCreator RefillWithGarbage(RealPlayScene scene, string name, int pieces)
    {
        var area = scene.Area(name);
        var near = scene.Body.Position;
        scene.PutAvatar(area.Transform.Position + new Vector3(0f, 0f, 25f));
        scene.Tick();
        // The count and coin chance must be set while the area is empty and before the avatar
        // returns, since the fill on the next tick uses them.
        area.count = pieces;
        area.coinChance = 0f;
        scene.PutAvatar(near);
        scene.Tick();
        Assert.Equal(pieces, area.garbageList.Count);
        return area;
    }
}
