using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public class UpgradeWindowTests
{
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
        GameMaster.coin = 49;
        scene.Start();
        scene.Windows.ShowByEnum(WindowName.mine, null);
        Assert.False(scene.Windows.minePanel.upgradeBtn!.Interactable);

        scene.Game.AddCoin(1, false);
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
}
