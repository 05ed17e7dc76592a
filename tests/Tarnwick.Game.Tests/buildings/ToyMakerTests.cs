/*
 * Checks the toy maker's payment, run and cool-down by stepping a live scene and reading the
 * building, its window and the static GameMaster balance after each move. The tests get their
 * scene from AtTheWindow and dispose it when they end. Runs are requested through the window
 * (Click or Buy) or straight through PutMaterial, which shows that the building itself refuses a
 * run, not just a grey button. GameMaster is shared static state, so the test collection keeps
 * xUnit from running these tests in parallel with others of that collection.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Tests.Buildings.IslandOneBuildings;

namespace Tarnwick.Game.Tests.Buildings;

/// <summary>
/// The toy maker of a finished island in the real play scene, worked from its window: the price by island, the
/// button and status line through a run and its cool-down, the gift at its spot, and the runs that must not start.
/// </summary>
[Collection(GameStateCollection.Name)]
public class ToyMakerTests
{
    /// <summary>
    /// Adds the difference to the present balance, so the scene ends with exactly the garbage asked
    /// for whatever it started with. The balance is set before the avatar enters, and one tick then
    /// lets the window catch up. The caller owns the scene and must dispose it.
    /// </summary>
    private static (RealPlayScene Scene, Building_ToyMaker Maker, Window_ToyMaker Window) AtTheWindow(int island, int garbage)
    {
        var scene = OpenProducers.Finished(island);
        scene.Game.AddGarbage(garbage - GameMaster.garbage);
        var maker = scene.Building<Building_ToyMaker>("ToyShop");
        scene.Enter(WindowSpot(maker));
        scene.Tick();
        return (scene, maker, scene.Windows.toyMakerPanel);
    }

    /// <summary>
    /// The button's content is hidden during a run and a cool-down but stays shown when garbage is
    /// merely short, so it tells "busy" from "too poor", which Interactable alone cannot.
    /// </summary>
    private static bool ContentShown(Window_ToyMaker window) => window.buttonInside!.ActiveSelf;

    [Theory]
    [InlineData(1, 300, "300")]
    [InlineData(2, 600, "600")]
    public void TheWindowShowsThePriceOfTheIslandAndTheButtonNeedsAllOfIt(int island, int price, string shown)
    {
        var (scene, maker, window) = AtTheWindow(island, price - 1);
        using var _ = scene;
        Assert.Equal(WindowName.toyMaker, scene.Windows.CurrentWindow);
        Assert.Same(maker, window.btm);
        Assert.Equal(price, maker.GetTheAmount());
        Assert.Equal(shown, window.amountTxt!.Text);
        Assert.False(window.btn!.Interactable);
        Assert.True(ContentShown(window));
        Assert.Equal("", window.notifTxt!.Text);
        // A press on the greyed button buys nothing.
        Assert.False(window.btn.Click());
        Assert.False(maker.isActive);

        // This one piece brings the balance from price - 1 to exactly the price, so the boundary
        // itself must be enough.
        scene.Game.AddGarbage(1);
        scene.Tick();
        Assert.True(window.btn.Interactable);
        // The window does not stop the avatar.
        Assert.True(scene.Game.allowToMove);
    }

    [Fact]
    public void ARunTakesFiveSecondsDropsTheGiftAtItsSpotAndCoolsDownForThirty()
    {
        var (scene, maker, window) = AtTheWindow(2, 700);
        using var _ = scene;
        int rainbows = scene.Starts("rainbow");

        Assert.True(window.btn!.Click());
        Assert.Equal(100, GameMaster.garbage);
        scene.Tick();
        Assert.True(maker.isActive);
        Assert.False(window.btn.Interactable);
        Assert.False(ContentShown(window));
        Assert.Equal("Making...<br>5", window.notifTxt!.Text);
        Assert.Equal(0, maker.giftPos!.ChildCount);

        // Two of five seconds is a fill of 0.4, and the text counts down to 3; the range leaves
        // room for the extra ticks.
        scene.RunGameSeconds(2f);
        Assert.Equal("Making...<br>3", window.notifTxt.Text);
        Assert.InRange(window.filler!.FillAmount, 0.35f, 0.5f);
        Assert.Equal(maker.bar!.LocalScale.X, window.filler.FillAmount);
        Assert.Equal(Building_ToyMaker.WorkingColor, maker.bar.FirstChild!.GameObject.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(Building_ToyMaker.WorkingColor, window.filler.Color);
        // The bar's dark rest covers only what is not yet filled, so it can never be drawn over the fill.
        var rest = maker.bar.Parent!.Find("Progress Rest")!;
        Assert.Equal(1f - maker.bar.LocalScale.X, rest.LocalScale.X, 4);
        Assert.True(maker.anim!.Speed > 0.5f);
        // About 4.8 s into the run the gift must still be missing; the next 0.3 s carries it past
        // 5 s.
        scene.RunGameSeconds(2.8f);
        Assert.Equal(0, maker.giftPos.ChildCount);

        scene.RunGameSeconds(0.3f);
        Assert.Equal(1, maker.giftPos.ChildCount);
        var gift = maker.giftPos.GetChild(0);
        // The gift is a child of giftPos, so a zero local position and no local rotation put it
        // exactly at the spot.
        Assert.Equal(Vector3.Zero, gift.LocalPosition);
        Assert.Equal(Quaternion.Identity, gift.LocalRotation);
        Assert.Equal(GroundObject.gift, gift.GameObject.GetComponent<GroundPickupObject>()!.groundObj);
        Assert.True(maker.isCoolDown);
        Assert.False(maker.isActive);
        Assert.Equal(0, maker.currentCount);
        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
        Assert.False(window.GameObject.ActiveSelf);
        scene.Tick();
        Assert.Equal(rainbows + 1, scene.Starts("rainbow"));
        Assert.Equal(Building_ToyMaker.CoolingColor, maker.bar.FirstChild!.GameObject.GetComponent<SpriteRenderer>()!.Color);

        // Back at the window during the cool-down: the remaining seconds, and no run on offer.
        scene.Game.AddGarbage(10_000 - GameMaster.garbage);
        // With 10,000 garbage in hand, only the cool-down can be what blocks the button and
        // PutMaterial below. The end of the run closed the window, so the avatar leaves and enters
        // again to open it.
        scene.Leave();
        scene.Enter(WindowSpot(maker));
        scene.Tick();
        Assert.Equal(WindowName.toyMaker, scene.Windows.CurrentWindow);
        Assert.Equal("Cool Down...<br>30", window.notifTxt.Text);
        Assert.Equal(Building_ToyMaker.CoolingColor, window.filler.Color);
        Assert.False(window.btn.Interactable);
        Assert.False(ContentShown(window));
        maker.PutMaterial();
        Assert.Equal(10_000, GameMaster.garbage);

        // With at most half a second left the text already reads 0 while isCoolDown still holds,
        // so the text does not mark the end; 0.6 s more passes the full 30.
        scene.RunGameSeconds(29.5f);
        Assert.Equal("Cool Down...<br>0", window.notifTxt.Text);
        Assert.True(maker.isCoolDown);
        scene.RunGameSeconds(0.6f);
        Assert.False(maker.isCoolDown);
        Assert.True(window.btn.Interactable);
        Assert.True(ContentShown(window));
        Assert.Equal("", window.notifTxt.Text);
        Assert.Equal(0f, window.filler.FillAmount);
    }

    /// <summary>
    /// 650 garbage would pay for two runs at 300, so a second charge could not fail for lack of
    /// funds. One charge leaves 350, and currentCount stays at 300 rather than 600.
    /// </summary>
    [Fact]
    public void ASecondTapDuringARunChargesNothing()
    {
        var (scene, maker, window) = AtTheWindow(1, 650);
        using var _ = scene;
        window.Buy();
        window.Buy();
        maker.PutMaterial();
        Assert.Equal(350, GameMaster.garbage);
        Assert.Equal(300, maker.currentCount);
    }

    [Fact]
    public void ARunCalledWithoutTheGarbageChargesNothingAndNeverStarts()
    {
        var (scene, maker, _) = AtTheWindow(1, 299);
        using var __ = scene;
        // Called straight, as a stale button would.
        maker.PutMaterial();
        Assert.Equal(299, GameMaster.garbage);
        Assert.False(maker.isActive);
        // The progress state claims enough but the wallet refuses the payment: still nothing starts.
        GameMaster.garbage = 300;
        // The static balance was written directly, without AddGarbage, so EnoughMoney passes here
        // and the refusal has to come from the payment step.
        Assert.True(maker.EnoughMoney());
        maker.PutMaterial();
        Assert.False(maker.isActive);
        Assert.Equal(0, maker.currentCount);
        // Six seconds outlasts a five-second run, so one started by mistake would have dropped its
        // gift by now.
        scene.RunGameSeconds(6f);
        Assert.Equal(0, maker.giftPos!.ChildCount);
        Assert.False(maker.isCoolDown);
    }

    [Fact]
    public void TheEndOfARunLeavesAnotherOpenWindowAndItsStoppedAvatarAlone()
    {
        var (scene, maker, window) = AtTheWindow(1, 300);
        using var _ = scene;
        window.Buy();
        scene.Leave();
        scene.Windows.ShowInventoryPanel();
        // Unlike the toy maker's window, the inventory stops the avatar; this confirms the state
        // that the end of the run must not undo.
        Assert.False(scene.Game.allowToMove);

        scene.RunGameSeconds(5.2f);
        Assert.Equal(1, maker.giftPos!.ChildCount);
        Assert.Equal(WindowName.inventory, scene.Windows.CurrentWindow);
        Assert.True(scene.Windows.inventoryPanel.GameObject.ActiveSelf);
        Assert.False(scene.Game.allowToMove);
    }
}
