/*
 * Plays one continuous chain in a single scene, where each step lives on what the one before left
 * behind: collected garbage pays for the run, the gift yields a toy, and the toy's row in the
 * backpack is sold. Taps go through screen positions rather than handler calls, so the buttons
 * must really be reachable where they are drawn.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Tests.Buildings.IslandOneBuildings;

namespace Tarnwick.Game.Tests.Buildings;

/// <summary>A player's road from garbage to coins through the toy maker and the backpack, on island 1's real scene, with taps where a player taps.</summary>
[Collection(GameStateCollection.Name)]
public class ToyPlaythroughTests
{
    /// <summary>
    /// Presses the centre of the button's screen rectangle and lifts there; the button needs a
    /// RectTransform.
    /// </summary>
    private static void Tap(RealPlayScene scene, Transform button)
    {
        scene.Press(button.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center);
        scene.Release();
    }

    [Fact]
    public void GarbageBecomesAGiftAToyInTheBackpackAndCoinsWhenSold()
    {
        using var scene = OpenProducers.Finished(1);
        var maker = scene.Building<Building_ToyMaker>("ToyShop");
        var windows = scene.Windows;

        // Earn the batch: one fat piece of garbage at the nozzle.
        var area = scene.OnIsland<GarbageCreator>().First(a => a.GameObject.Name != "Work Field");
        scene.PlacePiece(area, scene.AtTheNozzle, count: 300);
        scene.RunGameSeconds(1f);
        Assert.Equal(300, GameMaster.garbage);

        scene.Enter(WindowSpot(maker));
        scene.Tick(30);
        Assert.Equal(WindowName.toyMaker, windows.CurrentWindow);
        Tap(scene, windows.toyMakerPanel.btn!.Transform);
        // The piece was worth exactly one run on island 1, so the payment leaves nothing.
        Assert.Equal(0, GameMaster.garbage);
        Assert.True(maker.isActive);

        scene.RunGameSeconds(5.1f);
        Assert.Equal(1, maker.giftPos!.ChildCount);
        Assert.Equal(WindowName.none, windows.CurrentWindow);

        // Walk onto the gift box: the toy shows and goes into the backpack.
        scene.Enter(maker.giftPos.Position);
        scene.Tick();
        Assert.Equal(0, maker.giftPos.ChildCount);
        var (toy, count) = Assert.Single(GameMaster.inventory);
        Assert.Equal(1, count);
        Assert.True(windows.backPackNotif.ActiveSelf);
        scene.RunGameSeconds(3f);
        Assert.True(scene.Game.allowToMove);

        scene.Leave();
        scene.Press(scene.CentreOf("Backpack Button"));
        scene.Release();
        scene.Tick(30);
        Assert.Equal(WindowName.inventory, windows.CurrentWindow);
        var row = Assert.Single(windows.inventoryPanel.buttons).GetComponent<InventoryButton>()!;
        Assert.Equal(toy, row.num);
        // Read just before the sale, so the difference below is the sale's alone.
        int coins = GameMaster.coin;
        Tap(scene, row.Transform.Find("Sell Button")!);
        // The price is 20 plus 5 for each unit of the toy number's last digit: a toy numbered 13
        // would bring 20 + 5 * 3 = 35.
        Assert.Equal(coins + 20 + 5 * (toy % 10), GameMaster.coin);
        Assert.Empty(GameMaster.inventory);
        Assert.False(windows.backPackNotif.ActiveSelf);
        // Selling empties the inventory but the toy stays recorded as owned.
        Assert.Contains(toy, GameMaster.ownedInventory);
    }
}
