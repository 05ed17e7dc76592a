/*
 * Follows a building's price from the island layout, through the island multiplier, into
 * GameMaster.buildings and the save file, and back after a restart. The tests fill the static
 * progress fields first and then call Start, where a building takes its stored remainder or,
 * without one, records its scaled price under a key made of its name and the island number. Later
 * payments lower the live price, the label and the stored value together. A price of zero means
 * the building is open.
 */
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using static Tarnwick.Game.Tests.Buildings.IslandOneBuildings;

namespace Tarnwick.Game.Tests.Buildings;

/// <summary>The prices of island 1's buildings as the island number scales them and the save file keeps them.</summary>
[Collection(GameStateCollection.Name)]
public class BuildingPriceTests
{
    /// <summary>
    /// The stored price is the layout price times the island number: the mine's 280 becomes 280 × 2
    /// = 560 on island 2, and the well's 72000 on island 60 comes from 1200. The label shortens
    /// large numbers, while the record keeps the full value.
    /// </summary>
    [Theory]
    [InlineData(1, "Mine", "Mine_1", 280, "280")]
    [InlineData(2, "Mine", "Mine_2", 560, "560")]
    [InlineData(3, "Harbour", "Harbour_3", 5040, "5040")]
    [InlineData(3, "Recycler", "Recycler_3", 720, "720")]
    [InlineData(60, "Well", "Well_60", 72000, "72.0K")]
    public void ANewBuildingRecordsItsPriceScaledByTheIslandUnderItsKey(int island, string name, string key, int stored, string label)
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        GameMaster.mainLevel = island;
        GameMaster.worldLevel = 3; // every stage shown, so every building has started
        scene.Start();
        // A building is paid for in one currency, so the layout decides which of the two price
        // fields holds the amount; the other must be 0.
        bool coins = RealPlayScene.IslandOne.Buildings!.Single(b => b.Name == name).Currency == BuildingLayout.CoinCurrency;

        var shop = scene.Building(name);
        Assert.Equal(key, shop.buildingName);
        Assert.Equal(stored, GameMaster.buildings[key]);
        Assert.Equal(coins ? stored : 0, shop.coinToOpen);
        Assert.Equal(coins ? 0 : stored, shop.garbageToOpen);
        Assert.Equal(label, shop.countTxt!.Text);
        Assert.Same(coins ? scene.Game.coinSprite : scene.Game.garbageSprite, shop.matSprite!.Sprite);
        Assert.True(shop.offMode!.ActiveSelf);
        Assert.False(shop.onMode!.ActiveSelf);
    }

    [Fact]
    public void AStoredRemainderWinsOverTheScenePriceAndOtherIslandsKeepTheirOwn()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        GameMaster.mainLevel = 2;
        SecondStage();
        // A stored value is what is left to pay and is already scaled, so it must show as 37 and
        // not as 37 × 2 = 74. The zero under Mine_1 belongs to another island and must neither
        // open this mine nor be overwritten.
        GameMaster.buildings["Mine_2"] = 37;
        GameMaster.buildings["Mine_1"] = 0;
        scene.Start();

        var mine = scene.Building("Mine");
        Assert.Equal(37, mine.coinToOpen);
        Assert.Equal("37", mine.countTxt!.Text);
        Assert.True(mine.offMode!.ActiveSelf);
        Assert.Equal(0, GameMaster.buildings["Mine_1"]);
    }

    [Fact]
    public void ABuildingWithoutAPriceStartsOpenAndRecordsZero()
    {
        using var scene = new RealPlayScene().Start();

        var hall = scene.Building("Hall");
        // Zero is recorded even though nothing was ever paid, so the entry exists and reads as
        // open.
        Assert.Equal(0, GameMaster.buildings["Hall_1"]);
        Assert.True(hall.onMode!.ActiveSelf);
        Assert.False(hall.offMode!.ActiveSelf);
        Assert.Equal("0", hall.countTxt!.Text);
        // The icon depends on a coin price above zero, so a building with no price shows the
        // garbage sprite.
        Assert.Same(scene.Game.garbageSprite, hall.matSprite!.Sprite);
    }

    [Fact]
    public void ABuildingRestoredAsOpenShowsItsOpenLookWithoutAnyOpeningEffect()
    {
        using var scene = new RealPlayScene();
        SecondStage(minePrice: 0);
        scene.Start();
        // A few steps give an opening effect time to appear, so that its absence below means
        // something.
        scene.Step(5);

        var mine = scene.Building("Mine");
        Assert.True(mine.levelAdder);
        Assert.True(mine.onMode!.ActiveSelf);
        Assert.False(mine.offMode!.ActiveSelf);
        Assert.Equal(0, mine.coinToOpen);
        Assert.DoesNotContain(scene.World.Scenes.Active.RootObjects, o => o.Name == RealPlayScene.Content.Effects.OpenBurst.Name);
        Assert.True(scene.Game.allowToMove);
        // The mine has levelAdder set, yet restoring it as open must not count as a fresh opening,
        // which would raise the world level again on each load.
        Assert.Equal(1, GameMaster.worldLevel);
        Assert.DoesNotContain("New Building Open", scene.World.Log.Lines);
    }

    [Fact]
    public void AHalfPaidPriceIsThereAgainAfterARestart()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        GameMaster.mainLevel = 2;
        SecondStage();
        GameMaster.coin = 30;
        scene.Start();
        scene.EmptyTheAreas();
        var mine = scene.Building("Mine");
        Assert.Equal(560, mine.coinToOpen);

        scene.Enter(UnlockSpot(mine));
        scene.Step(150); // pays all 30 coins, then stands on with an empty purse through a few 0.3 s saves
        Assert.Equal(530, mine.coinToOpen);
        Assert.Equal(0, GameMaster.coin);
        scene.Leave();
        // The file is read before the restart, which shows that the payment was written and did
        // not merely survive in the static fields.
        Assert.Equal(530, scene.ReadSave().buildings!["Mine_2"]);

        scene.Restart();
        var again = scene.Building("Mine");
        // A different object proves that the 530 was loaded and not left over in the old building.
        // It must also not be multiplied by the island number again.
        Assert.NotSame(mine, again);
        Assert.Equal(2, GameMaster.mainLevel);
        Assert.Equal(530, again.coinToOpen);
        Assert.Equal("530", again.countTxt!.Text);
        Assert.True(again.offMode!.ActiveSelf);
        Assert.Equal(0, scene.Game.coinCount);
    }

    [Fact]
    public void CoinsPaidJustBeforeLeavingAreNotLostWhenTheNextSaveComesFromElsewhere()
    {
        using var scene = new RealPlayScene();
        SecondStage(minePrice: 100);
        GameMaster.coin = 500;
        scene.Start();
        scene.EmptyTheAreas();
        var mine = scene.Building("Mine");

        // Enter, then leave right after the first payment tick (0.4 s in), before the first 0.3 s write after it.
        scene.Enter(UnlockSpot(mine));
        scene.Step(20);
        // One payment has taken 2 coins: 100 becomes 98 and the purse goes from 500 to 498. After
        // the restart both halves must agree, or coins would be lost or paid twice.
        Assert.Equal(98, mine.coinToOpen);
        scene.Leave();

        // This save does not come from the building, so the reduced price must already be in the
        // shared progress data when the avatar leaves.
        GameMaster._Instance!.Save(); // the autosave, or the save on quitting
        scene.Restart();
        Assert.Equal(98, scene.Building("Mine").coinToOpen);
        Assert.Equal(498, GameMaster.coin);
    }

    [Fact]
    public void SpendingFloorsTheRemainingPriceAtZeroAndRedrawsTheLabel()
    {
        using var scene = new RealPlayScene();
        SecondStage(minePrice: 30);
        GameMaster.buildings["Recycler_1"] = 30;
        scene.Start();
        var mine = scene.Building("Mine");
        var recycler = scene.Building("Recycler");

        mine.SpendCoinToOpen(12);
        recycler.SpendGarbageToOpen(29);
        Assert.Equal("18", mine.countTxt!.Text);
        Assert.Equal("1", recycler.countTxt!.Text);

        // Both payments exceed what is left, 18 and 1. The price must stop at 0 and not run on to
        // -32 or -4.
        mine.SpendCoinToOpen(50);
        recycler.SpendGarbageToOpen(5);
        Assert.Equal(0, mine.coinToOpen);
        Assert.Equal(0, recycler.garbageToOpen);
        Assert.Equal("0", mine.countTxt.Text);
        // With the coin price at 0 the redraw falls back to the garbage sprite, even on a building
        // paid for in coins.
        Assert.Same(scene.Game.garbageSprite, mine.matSprite!.Sprite);
    }
}
