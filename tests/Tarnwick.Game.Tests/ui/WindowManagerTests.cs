/*
 * Checks how WindowManager opens, closes and replaces windows, and what else it drives on screen:
 * the Esc key, the joystick and its idle hint, the level bar and the fade. Windows share one
 * CurrentWindow, one currentBuilding, one dimming object (bg) and the game's allowToMove flag, so
 * most window tests look at these as well as at the panel. ShowByEnum replaces whatever is open,
 * and CloseByEnum resets the shared state. Checks on sounds, timers and input advance the scene
 * first, because those results appear as frames run.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public class WindowManagerTests
{
    /// <summary>
    /// The flag says whether the window is modal. The five windows marked false leave the avatar
    /// free to walk while they are open; the five marked true hold it still until they close.
    /// </summary>
    [Theory]
    [InlineData(WindowName.vacume, false)]
    [InlineData(WindowName.mine, false)]
    [InlineData(WindowName.water, false)]
    [InlineData(WindowName.labor, false)]
    [InlineData(WindowName.toyMaker, false)]
    [InlineData(WindowName.gift_Recycle, true)]
    [InlineData(WindowName.gift_Chest, true)]
    [InlineData(WindowName.levelComplete, true)]
    [InlineData(WindowName.keyChest, true)]
    [InlineData(WindowName.inventory, true)]
    public void EachWindowOpensItsPanelAndModalOnesStopTheAvatar(WindowName window, bool modal)
    {
        using var scene = new RealPlayScene().Start();
        var windows = scene.Windows;
        // A bare object is enough, since the manager only has to hand back the same reference
        // while the window is open and drop it on closing.
        var building = new GameObject("Building look");

        windows.ShowByEnum(window, building);

        var panel = windows.PanelOf(window)!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(window, panel.win);
        Assert.True(windows.bg.ActiveSelf);
        Assert.Equal(window, windows.CurrentWindow);
        Assert.Same(building, windows.currentBuilding);
        Assert.Equal(!modal, scene.Game.allowToMove);
        // Looks across all the listed panels, so a second panel left open by mistake fails here
        // even when the right one is showing.
        Assert.Single(AllPanels(windows), p => p.GameObject.ActiveSelf);

        windows.CloseByEnum(window);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(windows.bg.ActiveSelf);
        Assert.True(scene.Game.allowToMove);
        Assert.Equal(WindowName.none, windows.CurrentWindow);
        Assert.Null(windows.currentBuilding);
    }

    [Fact]
    public void OpeningAndClosingGiveTheirFeedbackEvenForAClosedWindow()
    {
        using var scene = new RealPlayScene().Start();
        scene.Windows.ShowByEnum(WindowName.mine, null);
        scene.Tick();
        Assert.Equal(1, scene.Vibrations(RealPlayScene.WarningPattern));
        Assert.Equal(1, scene.Starts("windowOpen"));

        // The second close finds nothing open, yet it must tap and click like the first, which is
        // why both counts end at two.
        scene.Windows.CloseByEnum(WindowName.mine);
        scene.Tick();
        scene.Windows.CloseByEnum(WindowName.mine);
        scene.Tick();
        Assert.Equal(2, scene.Vibrations(RealPlayScene.MediumTap));
        Assert.Equal(2, scene.Starts("button"));
    }

    [Fact]
    public void AModalWindowOverABuildingWindowClosesItAndKeepsTheDimmingAndTheStop()
    {
        using var scene = new RealPlayScene().Start();
        var windows = scene.Windows;
        windows.ShowByEnum(WindowName.mine, null);
        // Replacing a window involves closing the old one, and closing clears the dimming and
        // frees the avatar. The new window's state must therefore win: dimmed, and the avatar
        // stopped.
        windows.ShowByEnum(WindowName.gift_Chest, null);

        Assert.False(windows.minePanel.GameObject.ActiveSelf);
        Assert.True(windows.chestGiftPanel.GameObject.ActiveSelf);
        Assert.True(windows.bg.ActiveSelf);
        Assert.False(scene.Game.allowToMove);
        Assert.Equal(WindowName.gift_Chest, windows.CurrentWindow);
    }

    [Fact]
    public void ABuildingWindowOverAModalWindowClosesItAndLetsTheAvatarMove()
    {
        using var scene = new RealPlayScene().Start();
        var windows = scene.Windows;
        windows.ShowByEnum(WindowName.inventory, null);
        // The stop set by the inventory must be lifted even though a window is still open, because
        // the water window is not modal.
        windows.ShowByEnum(WindowName.water, null);

        Assert.False(windows.inventoryPanel.GameObject.ActiveSelf);
        Assert.True(windows.waterPanel.GameObject.ActiveSelf);
        Assert.True(scene.Game.allowToMove);
        Assert.True(windows.bg.ActiveSelf);
    }

    /// <summary>
    /// Besides none, 11 and -1 are cast to the enum to show that a value without a panel behaves
    /// the same way and does not throw.
    /// </summary>
    [Theory]
    [InlineData(WindowName.none)]
    [InlineData((WindowName)11)]
    [InlineData((WindowName)(-1))]
    public void OpeningNoWindowClosesTheOpenOneAndOpensNothing(WindowName nothing)
    {
        using var scene = new RealPlayScene().Start();
        var windows = scene.Windows;
        windows.ShowByEnum(WindowName.keyChest, null);
        windows.ShowByEnum(nothing, null);

        Assert.All(AllPanels(windows), p => Assert.False(p.GameObject.ActiveSelf));
        // Such a call still counts as an opening: the dimming stays up and CurrentWindow keeps the
        // very value passed, even an undefined one. Only the panel and the avatar's stop are gone.
        Assert.True(windows.bg.ActiveSelf);
        Assert.True(scene.Game.allowToMove);
        Assert.Equal(nothing, windows.CurrentWindow);
    }

    [Fact]
    public void ClosingAnotherWindowHidesOnlyThatPanelYetCountsTheOpenOneAsClosed()
    {
        using var scene = new RealPlayScene().Start();
        var windows = scene.Windows;
        windows.ShowByEnum(WindowName.levelComplete, null);
        // CloseByEnum hides the panel it is given but resets the shared state whichever window is
        // open. The level-complete panel therefore stays visible while CurrentWindow, the dimming
        // and the stop are all cleared.
        windows.CloseByEnum(WindowName.mine);

        Assert.True(windows.levelCompletePanel.GameObject.ActiveSelf);
        Assert.Equal(WindowName.none, windows.CurrentWindow);
        Assert.False(windows.bg.ActiveSelf);
        Assert.True(scene.Game.allowToMove);
    }

    [Fact]
    public void OpeningTheOpenWindowAgainLeavesItOpenWithTheNewBuilding()
    {
        using var scene = new RealPlayScene().Start();
        var windows = scene.Windows;
        var first = new GameObject("First");
        var second = new GameObject("Second");
        windows.ShowByEnum(WindowName.vacume, first);
        // The step that closes the previous window must not hide the panel being opened when the
        // two are the same; only the building changes.
        windows.ShowByEnum(WindowName.vacume, second);

        Assert.True(windows.vacumePanel.GameObject.ActiveSelf);
        Assert.Same(second, windows.currentBuilding);
        Assert.Equal(WindowName.vacume, windows.CurrentWindow);
    }

    /// <summary>
    /// Built from the enum, so a newly added window is tested for Esc without touching this list.
    /// None is left out because it has no panel to look at.
    /// </summary>
    public static TheoryData<WindowName> EveryWindow => new(Enum.GetValues<WindowName>().Where(w => w != WindowName.none));

    [Theory]
    [MemberData(nameof(EveryWindow))]
    public void EscClosesTheOpenWindow(WindowName window)
    {
        using var scene = new RealPlayScene().Start();
        scene.Windows.ShowByEnum(window, null);
        scene.TapKey(Key.Escape);

        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
        Assert.False(scene.Windows.PanelOf(window)!.GameObject.ActiveSelf);
        Assert.True(scene.Game.allowToMove);
    }

    [Fact]
    public void EscLeavesTheMapView()
    {
        using var scene = new RealPlayScene().Start();
        scene.Game.ToggleMap();
        scene.TapKey(Key.Escape);

        Assert.False(scene.Game.onMap);
    }

    [Fact]
    public void EscFoldsTheSettingsTogglesAway()
    {
        using var scene = new RealPlayScene().Start();
        var settings = scene.Find("Settings")!.GetComponent<SettingIcon>()!;
        settings.OnSettingTap();
        scene.TapKey(Key.Escape);

        Assert.False(settings.IsOpen);
    }

    [Fact]
    public void EscClosesOnlyTheTopmostThingOpen()
    {
        using var scene = new RealPlayScene().Start();
        // Two layers are open at once. One press of Esc may close only the window, and the map has
        // to wait for the second press; handling both in one press would fail the middle check.
        scene.Game.ToggleMap();
        scene.Windows.ShowByEnum(WindowName.mine, null);

        scene.TapKey(Key.Escape);
        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
        Assert.True(scene.Game.onMap);

        scene.TapKey(Key.Escape);
        Assert.False(scene.Game.onMap);
    }

    [Fact]
    public void EscOnTheLevelCompleteWindowTakesThePlainReward()
    {
        using var scene = new RealPlayScene();
        GameMaster.mainLevel = 2;
        scene.Start();
        scene.Windows.ShowByEnum(WindowName.levelComplete, null);
        // Esc on this window is more than a close: it also collects the reward, 100 coins on
        // island 2.
        scene.TapKey(Key.Escape);

        Assert.Equal(100, GameMaster.coin);
        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
    }

    [Fact]
    public void TheJoystickHintShowsAfterFiveIdleSecondsAndATouchHidesIt()
    {
        using var scene = new RealPlayScene().Start();
        var hint = scene.Windows.joystickTutorial;
        // The two runs bracket the five-second limit: 4.95 seconds is still too early, and 5.05 is
        // past it.
        scene.RunGameSeconds(4.95f);
        Assert.False(hint.ActiveSelf);
        scene.RunGameSeconds(0.1f);
        Assert.True(hint.ActiveSelf);

        scene.Press(RealPlayScene.OpenGround);
        Assert.False(hint.ActiveSelf);
        scene.Release();
        // The idle time starts afresh with the touch. Had it kept running, these 4.9 seconds on
        // top of the earlier five would show the hint again.
        scene.RunGameSeconds(4.9f);
        Assert.False(hint.ActiveSelf);
    }

    [Theory]
    [InlineData("window")]
    [InlineData("map")]
    [InlineData("no steering")]
    [InlineData("keys")]
    public void TheJoystickHintWaitsWhileThePlayerIsBusy(string busy)
    {
        using var scene = new RealPlayScene().Start();
        switch (busy)
        {
            case "window": scene.Windows.ShowByEnum(WindowName.mine, null); break;
            case "map": scene.Game.ToggleMap(); break;
            case "no steering": scene.Game.allowToMove = false; break;
            // A steering input of 0.3, well short of full, already counts as activity.
            case "keys": scene.World.Input.SetSteering(new Vector2(0f, 0.3f)); break;
        }
        // Six seconds is beyond the five-second limit, so only the busy state can be keeping the
        // hint hidden.
        scene.RunGameSeconds(6f);
        Assert.False(scene.Windows.joystickTutorial.ActiveSelf);
    }

    [Fact]
    public void TheLevelBarShowsTheShareAndTheLevelAndIslandLabels()
    {
        using var scene = new RealPlayScene().Start();
        // Changed after Start, so SetLevelBar itself has to refresh the labels from GameMaster
        // along with the bar. The next level shown is the current one plus one, 7 and then 8.
        GameMaster.characterLevel = 7;
        GameMaster.mainLevel = 3;
        scene.Windows.SetLevelBar(0.5f);

        Assert.Equal(0.5f, scene.Windows.levelBar.FillAmount);
        Assert.Equal("7", scene.Windows.currentCharLevelTxt.Text);
        Assert.Equal("8", scene.Windows.nextCharLevelTxt.Text);
        Assert.Equal("Island 3", scene.Windows.islandTxt.Text);
    }

    [Fact]
    public void TheScreenFadesInWhenAnIslandStartsAndOutWhenItIsLeft()
    {
        using var scene = new RealPlayScene().Start();
        var fade = scene.Windows.backGround;
        // Alpha is that of the covering image: near one at the start the island is hidden, and
        // about a second later it is fully visible.
        Assert.True(fade.Color.A > 0.9f);
        scene.RunGameSeconds(1.05f);
        Assert.Equal(0f, fade.Color.A, 4);

        // It is the cover that fades in here, so the screen goes dark. Alpha must still be zero
        // right after the call; a jump would show as a flash.
        scene.Windows.FadeInBG();
        Assert.Equal(0f, fade.Color.A, 4);
        scene.RunGameSeconds(1.05f);
        Assert.Equal(1f, fade.Color.A, 4);
    }

    [Fact]
    public void APressOnUiShowsNoJoystickWhileOverUiYetSteersFromThePressPoint()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        var start = scene.Body.Position;
        var backpack = scene.CentreOf("Backpack Button");
        float travel = scene.Windows.JoystickSize;
        scene.Press(backpack);
        // Still over the button, so no joystick is drawn, but steering already works: 20 pixels
        // from the press point give 20 / JoystickSize of full speed.
        scene.HoldAt(backpack + new Vector2(-20f, 0f));
        Assert.False(scene.Windows.joystick.ActiveSelf);
        Assert.Equal(20f / travel, scene.Player.SpeedPercent, 4);

        // Left, towards the middle of the screen: the store button lies under the backpack.
        scene.HoldAt(backpack + new Vector2(-travel, 0f), 24);
        Assert.True(scene.Windows.joystick.ActiveSelf);
        Assert.Equal(1f, scene.Player.SpeedPercent, 4);
        Assert.True(scene.Body.Position.X < start.X - 0.5f);
    }

    /// <summary>
    /// Kept by hand: a new panel has to be added here, or the checks for a single open panel and
    /// for none open will overlook it.
    /// </summary>
    private static IEnumerable<WindowScript> AllPanels(WindowManager w) => new WindowScript[]
    {
        w.vacumePanel, w.minePanel, w.waterPanel, w.laborPanel, w.toyMakerPanel, w.chestGiftPanel,
        w.recycleGiftPanel, w.levelCompletePanel, w.keyChestPanel, w.inventoryPanel,
    };
}
