/*
 * Opens the four upgrade windows in a real play scene and checks their texts, their button, and
 * what a purchase does to coins, level and save. The state lives in GameMaster's static fields, so
 * each test writes them after constructing the scene and before Start. It then opens a window with
 * ShowByEnum and reads or taps the panel. OnTapUpgrade is the paying path, while GetTheUpgrade
 * grants the level without taking coins.
 */
using System.Numerics;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.UI;

/// <summary>
/// The collection keeps these tests from running in parallel with others that carry its name; they
/// would overwrite each other's static GameMaster fields.
/// </summary>
[Collection(GameStateCollection.Name)]
public class UpgradeWindowTests
{
    /// <summary>
    /// Price is 50 × island × level: island 3 at level 9 gives 1350. Power is twice that for the
    /// three buildings, here 2700, while the vacuum shows 10% per level, so level 3 reads 30%.
    /// </summary>
    [Theory]
    [InlineData(WindowName.mine, 1, 1, "Level 1", "50", "100")]
    [InlineData(WindowName.mine, 3, 9, "Level 9", "1350", "2700")]
    [InlineData(WindowName.water, 2, 4, "Level 4", "400", "800")]
    [InlineData(WindowName.labor, 1, 2, "Level 2", "100", "200")]
    [InlineData(WindowName.vacume, 1, 3, "Level 3", "150", "30%")]
    public void TheWindowShowsLevelPriceAndPower(WindowName window, int island, int level, string levelText, string price, string power)
    {
        using var scene = new RealPlayScene();
        GameMaster.mainLevel = island;
        // All four levels get the same value so that one row can serve whichever window it names;
        // level_Showel is the one behind the vacume window.
        GameMaster.level_Mine = GameMaster.level_Water = GameMaster.level_Labor = GameMaster.level_Showel = level;
        scene.Start();

        scene.Windows.ShowByEnum(window, null);
        var panel = scene.Windows.PanelOf(window)!;

        Assert.Equal(levelText, panel.levelTxt!.Text);
        Assert.Equal(price, panel.moneyTxt!.Text);
        Assert.Equal(power, panel.powerTxt!.Text);
    }

    [Fact]
    public void TheUpgradeButtonFollowsTheCoinsFromTheNextFrame()
    {
        using var scene = new RealPlayScene();
        // One coin short of the first level's price of 50, so the single coin added below crosses
        // the threshold exactly.
        GameMaster.coin = 49;
        scene.Start();
        scene.Windows.ShowByEnum(WindowName.mine, null);
        Assert.False(scene.Windows.minePanel.upgradeBtn!.Interactable);

        scene.Game.AddCoin(1, false);
        // The button has to be live only by the next frame, so a tick must stand between the new
        // coin and the check.
        scene.Tick();
        Assert.True(scene.Windows.minePanel.upgradeBtn.Interactable);
    }

    [Fact]
    public void BuyingALevelPaysItsPriceRaisesTheLevelAndSaves()
    {
        using var scene = new RealPlayScene();
        GameMaster.coin = 120;
        scene.Start();
        scene.Windows.ShowByEnum(WindowName.mine, null);
        scene.Windows.minePanel.OnTapUpgrade();

        // 120 coins less the price of 50 leaves 70, and level 2 then costs 50 × 1 × 2 = 100.
        // Reading the save back shows that the purchase reached the disk and not just the static
        // fields.
        Assert.Equal(70, GameMaster.coin);
        Assert.Equal(2, GameMaster.level_Mine);
        Assert.Equal(2, scene.ReadSave().level_Mine);
        Assert.Equal("Level 2", scene.Windows.minePanel.levelTxt!.Text);
        Assert.Equal("100", scene.Windows.minePanel.moneyTxt!.Text);
    }

    [Fact]
    public void TheVacuumWindowUpgradesTheVacuum()
    {
        using var scene = new RealPlayScene();
        GameMaster.coin = 50;
        scene.Start();
        scene.Windows.ShowByEnum(WindowName.vacume, null);
        scene.Windows.vacumePanel.OnTapUpgrade();

        Assert.Equal(0, GameMaster.coin);
        Assert.Equal(2, GameMaster.level_Showel);
        // The purchase must reach the avatar at once, with no tick in between: level 2 widens the
        // suction to 1.066, compared to four decimals.
        Assert.Equal(1.066f, scene.Player.vacSuction.LocalScale.X, 4);
    }

    [Fact]
    public void TheLastLevelShowsTheTopLevelState()
    {
        using var scene = new RealPlayScene();
        GameMaster.level_Water = 9;
        GameMaster.coin = 1000;
        scene.Start();
        scene.Windows.ShowByEnum(WindowName.water, null);
        var panel = scene.Windows.waterPanel;
        // Grants the level directly, so the coins stay at 1000. Level 10 is the top: price and
        // buttons give way to the done mark, while power still follows the rule, 10 × 100.
        panel.GetTheUpgrade();

        Assert.Equal(10, GameMaster.level_Water);
        Assert.Equal(1000, GameMaster.coin);
        Assert.Equal("Level MAX", panel.levelTxt!.Text);
        Assert.Equal("-", panel.moneyTxt!.Text);
        Assert.Equal("1000", panel.powerTxt!.Text);
        Assert.False(panel.upgradeBtn!.Interactable);
        Assert.False(panel.videoBtn!.GameObject.ActiveSelf);
        Assert.True(panel.doneTxt!.ActiveSelf);
    }
    [Theory]
    [InlineData(WindowName.mine)]
    [InlineData(WindowName.water)]
    [InlineData(WindowName.labor)]
    [InlineData(WindowName.vacume)]
    public void AnUpgradeWhosePaymentFailsGrantsNothingAndChangesNothing(WindowName window)
    {
        using var scene = new RealPlayScene();
        // Enough for the price of 50 when the window is drawn, but not after 20 are spent below,
        // which leaves 40.
        GameMaster.coin = 60;
        scene.Start();
        scene.Windows.ShowByEnum(window, null);
        var panel = scene.Windows.PanelOf(window)!;
        Assert.Equal(50, panel.amount);
        Assert.True(panel.upgradeBtn!.Interactable);

        // The coins go elsewhere in the same frame, after the window was drawn with the button live.
        Assert.True(scene.Game.SpendCoin(20));
        // Taken after the spend, so that only a save made by the tap itself could change the time.
        var saved = File.GetLastWriteTimeUtc(scene.MainSavePath);
        panel.OnTapUpgrade();

        Assert.Equal(1, panel.GetLevel());
        Assert.Equal(40, GameMaster.coin);
        Assert.Equal("Level 1", panel.levelTxt!.Text);
        // A scale still at one shows that the refused tap did not visibly press the button.
        Assert.Equal(Vector3.One, panel.upgradeBtn.Transform.LocalScale);
        Assert.Equal(saved, File.GetLastWriteTimeUtc(scene.MainSavePath));
        // The frame lets a sound started by the tap show up in the count, and lets the button
        // catch up with the 40 coins left.
        scene.Tick();
        Assert.Equal(0, scene.Starts("upgradeBuilding"));
        Assert.False(panel.upgradeBtn.Interactable);
    }

    /// <summary>
    /// A mine or water building makes island × level a second and holds a hundred times that:
    /// island 3 at level 2 gives 6 and 600, then 9 and 900. The worker's store follows the same
    /// hundredfold rule. The vacuum names only the next percentage, and level 10 has no next level,
    /// so it shows the top-level text.
    /// </summary>
    [Theory]
    [InlineData(WindowName.mine, 1, 1, "Now 1 a second, holds 100<br>Next: 2 a second, holds 200")]
    [InlineData(WindowName.water, 3, 2, "Now 6 a second, holds 600<br>Next: 9 a second, holds 900")]
    [InlineData(WindowName.labor, 2, 1, "The worker's store holds 200<br>Next: it holds 400")]
    [InlineData(WindowName.vacume, 1, 3, "Suction reaches further with each level<br>Next: 40%")]
    [InlineData(WindowName.mine, 1, 10, WindowScript.TopLevelText)]
    public void TheWindowSaysWhatTheNextLevelGives(WindowName window, int island, int level, string next)
    {
        using var scene = new RealPlayScene();
        GameMaster.mainLevel = island;
        GameMaster.level_Mine = GameMaster.level_Water = GameMaster.level_Labor = GameMaster.level_Showel = level;
        scene.Start();

        scene.Windows.ShowByEnum(window, null);

        Assert.Equal(next, scene.Windows.PanelOf(window)!.nextTxt!.Text);
    }
}
