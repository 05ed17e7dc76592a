/*
 * Taps buttons that cannot be paid for in a started RealPlayScene and compares the button and its
 * price before, during and after the answer. Each test records position, colour or count of
 * started sounds first, taps, looks a few frames later while the shake is running, and in some
 * cases again once it is over. Open and Tap serve the upgrade windows; the inventory test builds
 * its own row and uses only Tap.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.UI;

/// <summary>
/// A tap that cannot be paid for answers: the button shakes and settles where it was, its price flashes red and
/// fades back, and the button sound plays; nothing is paid or granted.
/// </summary>
[Collection(GameStateCollection.Name)]
public class RefusedPaymentTests
{
    [Theory]
    [InlineData(WindowName.vacume)]
    [InlineData(WindowName.mine)]
    [InlineData(WindowName.water)]
    [InlineData(WindowName.labor)]
    public void AnUpgradeTappedWithTooFewCoinsShakesFlashesItsPriceAndPaysNothing(WindowName window)
    {
        using var scene = new RealPlayScene();
        // Ten coins are too few for any of the four upgrades, which Open confirms by requiring a
        // button that is not interactable.
        GameMaster.coin = 10;
        scene.Start();
        var panel = Open(scene, window);
        int level = panel.GetLevel();
        var rect = panel.upgradeBtn!.GetComponent<RectTransform>()!;
        var rest = rect.AnchoredPosition;
        var normal = panel.moneyTxt!.Color;
        // Sounds are counted as a difference, since the scene may have started some before the
        // tap.
        int sounds = scene.Starts("button");

        Tap(scene, rect);
        // Three frames in, the button has left its place and the price still shows the full flash
        // colour; a much later look would find it fading.
        scene.Tick(3);

        Assert.Equal(sounds + 1, scene.Starts("button"));
        Assert.Equal(RefusedPayment.FlashColor, panel.moneyTxt.Color);
        Assert.NotEqual(rest, rect.AnchoredPosition);
        Assert.Equal(10, GameMaster.coin);
        Assert.Equal(level, panel.GetLevel());

        // Outlasts both shake and fade. The position must then match exactly, so a small leftover
        // offset fails the test.
        scene.RunGameSeconds(1.2f);
        Assert.Equal(rest, rect.AnchoredPosition);
        Assert.Equal(normal, panel.moneyTxt.Color);
    }

    [Fact]
    public void TappingAgainMidShakeStillComesToRestWhereTheButtonBelongs()
    {
        using var scene = new RealPlayScene();
        scene.Start();
        var panel = Open(scene, WindowName.mine);
        var rect = panel.upgradeBtn!.GetComponent<RectTransform>()!;
        var rest = rect.AnchoredPosition;
        var normal = panel.moneyTxt!.Color;

        Tap(scene, rect);
        // The second tap lands while the button is displaced. If the new shake took that displaced
        // position as its resting place, the button would end up off by the difference; rest was
        // read before the first tap.
        scene.Tick(2);
        Tap(scene, rect);
        scene.RunGameSeconds(1.2f);

        Assert.Equal(rest, rect.AnchoredPosition);
        Assert.Equal(normal, panel.moneyTxt.Color);
    }

    [Fact]
    public void AtTheTopLevelTheGreyedButtonStaysStill()
    {
        using var scene = new RealPlayScene();
        // With the mine at level 10 there is nothing left to buy, so the button is greyed for
        // another reason than missing coins and must not answer.
        GameMaster.level_Mine = 10;
        scene.Start();
        var panel = Open(scene, WindowName.mine);
        var rect = panel.upgradeBtn!.GetComponent<RectTransform>()!;
        var rest = rect.AnchoredPosition;
        int sounds = scene.Starts("button");

        panel.upgradeBtn.Click();
        scene.Tick(3);

        Assert.Equal(sounds, scene.Starts("button"));
        Assert.Equal(rest, rect.AnchoredPosition);
    }

    [Fact]
    public void SellingARowWhoseToyIsGoneShakesItsSellButtonAndPaysNothing()
    {
        using var scene = new RealPlayScene();
        GameMaster.coin = 0;
        // The toy is entered in both inventory and ownedInventory, and the panel then shows a
        // single row for it.
        GameMaster.inventory[4] = 1;
        GameMaster.ownedInventory.Add(4);
        scene.Start();
        scene.Windows.ShowByEnum(WindowName.inventory, null);
        scene.Tick(30);
        var row = scene.Windows.inventoryPanel.buttons.Single().GetComponent<InventoryButton>()!;
        var rect = row.collectBtn!.GetComponent<RectTransform>()!;
        var rest = rect.AnchoredPosition;
        // Cleared after the row was built, so the row and its sell button are still there with no
        // toy left behind them.
        GameMaster.inventory.Clear();
        int sounds = scene.Starts("button");

        Tap(scene, rect);
        scene.Tick(3);

        Assert.Equal(0, GameMaster.coin);
        Assert.Equal(sounds + 1, scene.Starts("button"));
        Assert.Equal(RefusedPayment.FlashColor, row.collectMoneyTxt!.Color);
        Assert.NotEqual(rest, rect.AnchoredPosition);
    }

    private static WindowScript Open(RealPlayScene scene, WindowName window)
    {
        // Works for windows whose panel has an upgrade button and cannot be upgraded at the
        // moment. The check below keeps a test from passing by way of an ordinary purchase.
        scene.Windows.ShowByEnum(window, null);
        // The card pops in; a tap lands where the player sees the button once it has settled.
        scene.Tick(30);
        var panel = scene.Windows.PanelOf(window)!;
        Assert.False(panel.upgradeBtn!.Interactable);
        return panel;
    }

    private static void Tap(RealPlayScene scene, RectTransform target)
    {
        // The centre is read at the time of the tap, so a second tap during a shake hits the
        // button where it is then.
        var at = target.ScreenRect.Center;
        scene.Press(at);
        scene.Release();
    }
}
