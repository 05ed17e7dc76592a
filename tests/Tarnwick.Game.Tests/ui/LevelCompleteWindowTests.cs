/*
 * Shows the level-complete window in a started RealPlayScene and checks the gift bar and the coin
 * reward through GameMaster's static fields. Tests that need special progress set those fields
 * between creating the scene and Start, then show the window with ShowByEnum and collect through
 * its panel.
 */
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public class LevelCompleteWindowTests
{
    [Fact]
    public void SevenCompletionsWinTheFirstCharacterNotOwned()
    {
        using var scene = new RealPlayScene().Start();
        var panel = scene.Windows.levelCompletePanel;
        var labels = new List<string>();
        // Each completion adds a seventh, rounded to whole percent: 1/7 is 14.3 and shows 14%, 2/7
        // is 28.6 and shows 29%.
        for (int i = 0; i < 7; i++)
        {
            scene.Windows.ShowByEnum(WindowName.levelComplete, null);
            labels.Add(panel.percentTxt!.Text);
            panel.OnTapCollect();
        }

        Assert.Equal(new[] { "14%", "29%", "43%", "57%", "71%", "86%", "Owned!" }, labels);
        Assert.Equal(new[] { 0, 1 }, GameMaster.ownedCharacters);
        Assert.Equal(1, GameMaster.currentCharacter);
        // The finished gift also moves on to the other kind, from 0 to 1, and its count starts
        // again at zero.
        Assert.Equal(1, GameMaster.levelCompleteModel);
        Assert.Equal(0, GameMaster.levelCompleteGiftCount);
        Assert.Same(RealPlayScene.Content.Skins.Meshes[1], scene.Avatar.skin!.Mesh);
        Assert.Equal(7 * 50, GameMaster.coin);
    }

    [Fact]
    public void WithEveryModelOfTheKindOwnedTheGiftSwitchesKindWithoutProgress()
    {
        using var scene = new RealPlayScene();
        // Kind 1 goes with the vacuums here: with all of them owned, the gift hides and the kind
        // turns to 0, while the count of 3 is carried over.
        GameMaster.levelCompleteModel = 1;
        GameMaster.ownedVacuums = Enumerable.Range(0, RealPlayScene.Content.Vacuums.Count).ToList();
        GameMaster.levelCompleteGiftCount = 3;
        scene.Start();

        scene.Windows.ShowByEnum(WindowName.levelComplete, null);
        Assert.False(scene.Windows.levelCompletePanel.giftHolder!.ActiveSelf);
        Assert.Equal(0, GameMaster.levelCompleteModel);
        Assert.Equal(3, GameMaster.levelCompleteGiftCount);
    }

    /// <summary>
    /// Island three pays three times the 50 of the first test, 150, and the video triples that to
    /// 450.
    /// </summary>
    [Theory]
    [InlineData(false, 150)]
    [InlineData(true, 450)]
    public void CollectingPaysTheIslandRewardAndClosesTheWindow(bool video, int coins)
    {
        using var scene = new RealPlayScene();
        GameMaster.mainLevel = 3;
        scene.Start();
        scene.Windows.ShowByEnum(WindowName.levelComplete, null);
        var panel = scene.Windows.levelCompletePanel;
        Assert.Equal("Level 1<br>Complete!", panel.levelTxt!.Text);
        Assert.Equal("150", panel.moneyTxt!.Text);
        Assert.Equal("450", panel.rvTxt!.Text);

        panel.Collect(video);

        Assert.Equal(coins, GameMaster.coin);
        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
        Assert.True(scene.Game.allowToMove);
    }
}
