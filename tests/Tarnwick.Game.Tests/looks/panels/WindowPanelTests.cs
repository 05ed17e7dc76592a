/*
 * Opens ten of the game's windows by enum name in a real play scene and closes each through its
 * own button. ShowByEnum does the opening, PanelOf finds the panel that should react, and
 * CloseButton finds the button to click. Panel, shared background and CurrentWindow must agree at
 * the end, so a window that hides itself but leaves the background up fails.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Looks.Panels;

[Collection(GameStateCollection.Name)]
public sealed class WindowPanelTests
{
    [Theory]
    [InlineData(WindowName.vacume)]
    [InlineData(WindowName.mine)]
    [InlineData(WindowName.water)]
    [InlineData(WindowName.labor)]
    [InlineData(WindowName.gift_Recycle)]
    [InlineData(WindowName.gift_Chest)]
    [InlineData(WindowName.levelComplete)]
    [InlineData(WindowName.keyChest)]
    [InlineData(WindowName.inventory)]
    [InlineData(WindowName.toyMaker)]
    public void Each_window_opens_by_its_name_and_its_close_button_closes_it(WindowName name)
    {
        using var game = new RealPlayScene();
        game.Load(SceneIndices.Play);
        game.Tick(2);
        var windows = WindowManager._instance;
        var panel = PanelOf(windows, name).GameObject;

        windows.ShowByEnum(name, null);
        // A frame is run after opening and again after the click, so the checks see the state a
        // player would see on the next frame.
        game.Tick();
        Assert.True(panel.ActiveSelf);
        Assert.True(windows.bg.ActiveSelf);

        Assert.True(CloseButton(panel).Click());
        game.Tick();

        Assert.False(panel.ActiveSelf);
        Assert.False(windows.bg.ActiveSelf);
        Assert.Equal(WindowName.none, windows.CurrentWindow);
    }

    /// <summary>
    /// Pairs names with panels independently of ShowByEnum, so a wrong pairing there shows up. A
    /// new InlineData name needs an arm here or the test throws.
    /// </summary>
    private static WindowScript PanelOf(WindowManager w, WindowName name) => name switch
    {
        WindowName.vacume => w.vacumePanel,
        WindowName.mine => w.minePanel,
        WindowName.water => w.waterPanel,
        WindowName.labor => w.laborPanel,
        WindowName.gift_Recycle => w.recycleGiftPanel,
        WindowName.gift_Chest => w.chestGiftPanel,
        WindowName.levelComplete => w.levelCompletePanel,
        WindowName.keyChest => w.keyChestPanel,
        WindowName.inventory => w.inventoryPanel,
        WindowName.toyMaker => w.toyMakerPanel,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    private static Button CloseButton(GameObject panel)
    {
        var buttons = new List<Button>();
        panel.GetComponentsInChildren(buttons);
        // Single throws when the panel has no button of this name or more than one, so each tested
        // window must have exactly one.
        return buttons.Single(b => b.Name == "Close Button");
    }
}
