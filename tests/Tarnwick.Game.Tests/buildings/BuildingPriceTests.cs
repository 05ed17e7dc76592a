using Tarnwick.Game.Buildings;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;

namespace Tarnwick.Game.Tests.Buildings;

[Collection(GameStateCollection.Name)]
public class BuildingPriceTests
{
    [Theory]
    [InlineData(1, 100, 0, "Shop_1", 100, "100", "coin")]
    [InlineData(2, 100, 0, "Shop_2", 200, "200", "coin")]
    [InlineData(3, 50, 0, "Shop_3", 150, "150", "coin")]
    [InlineData(3, 0, 40, "Shop_3", 120, "120", "garbage")]
    [InlineData(2, 0, 6000, "Shop_2", 12000, "12.0K", "garbage")]
    public void ANewBuildingRecordsItsPriceScaledByTheIslandUnderItsKey(int island, int coins, int garbage, string key, int stored, string label, string icon)
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Shop", coins: coins, garbage: garbage);
        GameMaster.mainLevel = island;
        scene.Start();

        var shop = scene.Live("Shop");
        Assert.Equal(key, shop.buildingName);
        Assert.Equal(stored, GameMaster.buildings[key]);
        Assert.Equal(coins > 0 ? stored : 0, shop.coinToOpen);
        Assert.Equal(garbage > 0 ? stored : 0, shop.garbageToOpen);
        Assert.Equal(label, shop.countTxt!.Text);
        Assert.Same(icon == "coin" ? scene.Play.Game.coinSprite : scene.Play.Game.garbageSprite, shop.matSprite!.Sprite);
        Assert.True(shop.offMode!.ActiveSelf);
        Assert.False(shop.onMode!.ActiveSelf);
    }

    [Fact]
    public void AStoredRemainderWinsOverTheScenePriceAndOtherIslandsKeepTheirOwn()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Shop", coins: 100);
        GameMaster.mainLevel = 2;
        GameMaster.buildings["Shop_2"] = 37;
        GameMaster.buildings["Shop_1"] = 0;
        scene.Start();

        var shop = scene.Live("Shop");
        Assert.Equal(37, shop.coinToOpen);
        Assert.Equal("37", shop.countTxt!.Text);
        Assert.True(shop.offMode!.ActiveSelf);
        Assert.Equal(0, GameMaster.buildings["Shop_1"]);
    }

    [Fact]
    public void ABuildingWithoutAPriceStartsOpenAndRecordsZero()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Hall");
        scene.Start();

        var hall = scene.Live("Hall");
        Assert.Equal(0, GameMaster.buildings["Hall_1"]);
        Assert.True(hall.onMode!.ActiveSelf);
        Assert.False(hall.offMode!.ActiveSelf);
        Assert.Equal("0", hall.countTxt!.Text);
        Assert.Same(scene.Play.Game.garbageSprite, hall.matSprite!.Sprite);
    }

    [Fact]
    public void ABuildingRestoredAsOpenShowsItsOpenLookWithoutAnyOpeningEffect()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Shop", coins: 100, levelAdder: true);
        GameMaster.buildings["Shop_1"] = 0;
        scene.Start();
        scene.Step(5);

        var shop = scene.Live("Shop");
        Assert.True(shop.onMode!.ActiveSelf);
        Assert.False(shop.offMode!.ActiveSelf);
        Assert.Equal(0, shop.coinToOpen);
        Assert.Empty(scene.Events);
        Assert.True(scene.Play.Game.allowToMove);
        Assert.Equal(0, GameMaster.worldLevel);
        Assert.DoesNotContain("New Building Open", scene.Play.World.Log.Lines);
    }

    [Fact]
    public void AHalfPaidPriceIsThereAgainAfterARestart()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Shop", coins: 100);
        GameMaster.mainLevel = 2;
        GameMaster.coin = 150;
        scene.Start();
        var shop = scene.Live("Shop");

        scene.Enter(BuildingScene.UnlockSpot(shop));
        scene.Step(150); // pays all 150 coins, then stands on with an empty purse through a few 0.3 s saves
        Assert.Equal(50, shop.coinToOpen);
        Assert.Equal(0, GameMaster.coin);
        scene.Leave();
        Assert.Equal(50, scene.Play.ReadSave().buildings!["Shop_2"]);

        scene.Restart();
        var again = scene.Live("Shop");
        Assert.NotSame(shop, again);
        Assert.Equal(2, GameMaster.mainLevel);
        Assert.Equal(50, again.coinToOpen);
        Assert.Equal("50", again.countTxt!.Text);
        Assert.True(again.offMode!.ActiveSelf);
        Assert.Equal(0, scene.Play.Game.coinCount);
    }

    [Fact]
    public void CoinsPaidJustBeforeLeavingAreNotLostWhenTheNextSaveComesFromElsewhere()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Shop", coins: 100);
        GameMaster.coin = 500;
        scene.Start();
        var shop = scene.Live("Shop");

        // Enter, then leave right after the first payment tick (0.4 s in), before the first 0.3 s write after it.
        scene.Enter(BuildingScene.UnlockSpot(shop));
        scene.Step(20);
        Assert.Equal(98, shop.coinToOpen);
        scene.Leave();

        GameMaster._Instance!.Save(); // the autosave, or the save on quitting
        scene.Restart();
        Assert.Equal(98, scene.Live("Shop").coinToOpen);
        Assert.Equal(498, GameMaster.coin);
    }

    [Fact]
    public void SpendingFloorsTheRemainingPriceAtZeroAndRedrawsTheLabel()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Shop", coins: 30);
        scene.AddBuilding<BuildingClass>("Dump", garbage: 30, at: new(40f, 0f, 0f));
        scene.Start();
        var shop = scene.Live("Shop");
        var dump = scene.Live("Dump");

        shop.SpendCoinToOpen(12);
        dump.SpendGarbageToOpen(29);
        Assert.Equal("18", shop.countTxt!.Text);
        Assert.Equal("1", dump.countTxt!.Text);

        shop.SpendCoinToOpen(50);
        dump.SpendGarbageToOpen(5);
        Assert.Equal(0, shop.coinToOpen);
        Assert.Equal(0, dump.garbageToOpen);
        Assert.Equal("0", shop.countTxt.Text);
        Assert.Same(scene.Play.Game.garbageSprite, shop.matSprite!.Sprite);
    }
}
