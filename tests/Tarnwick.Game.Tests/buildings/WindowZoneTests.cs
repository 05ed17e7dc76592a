using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Tests.Control;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Buildings;

[Collection(GameStateCollection.Name)]
public class WindowZoneTests
{
    [Fact]
    public void WalkingIntoTheWindowZoneOfAnOpenBuildingOpensItsWindowAndWalkingOutClosesIt()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Mine", window: WindowName.mine);
        scene.Start();
        var mine = scene.Live("Mine");

        scene.Enter(BuildingScene.WindowSpot(mine));
        Assert.Equal(WindowName.mine, scene.Play.Windows.CurrentWindow);
        Assert.True(scene.Play.Windows.minePanel.GameObject.ActiveSelf);
        Assert.Same(mine.onMode, scene.Play.Windows.currentBuilding);

        scene.Leave();
        Assert.Equal(WindowName.none, scene.Play.Windows.CurrentWindow);
        Assert.False(scene.Play.Windows.minePanel.GameObject.ActiveSelf);
    }

    [Fact]
    public void AWindowZoneEnteredWhileMovementIsOffOpensNothingButLeavingItStillCloses()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Mine", window: WindowName.mine);
        scene.Start();
        var mine = scene.Live("Mine");
        scene.Play.Game.allowToMove = false;
        int buttonsBefore = scene.Play.Starts("button");

        scene.Enter(BuildingScene.WindowSpot(mine));
        scene.Step(5);
        Assert.Equal(WindowName.none, scene.Play.Windows.CurrentWindow);
        Assert.False(scene.Play.Windows.minePanel.GameObject.ActiveSelf);
        Assert.Equal(0, scene.Play.Starts("windowOpen"));

        scene.Leave();
        // The close runs without any test: the close sound plays and steering is handed back.
        Assert.Equal(buttonsBefore + 1, scene.Play.Starts("button"));
        Assert.True(scene.Play.Game.allowToMove);
    }

    [Fact]
    public void ABuildingThatRefusesItsWindowKeepsItShut()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<ClosedBuilding>("Maker", window: WindowName.toyMaker);
        scene.Start();

        scene.Enter(BuildingScene.WindowSpot(scene.Live("Maker")));
        Assert.Equal(WindowName.none, scene.Play.Windows.CurrentWindow);
        Assert.False(scene.Play.Windows.toyMakerPanel.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheWindowZoneOfALockedBuildingIsNotThereUntilItOpens()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Mine", coins: 3, window: WindowName.mine);
        scene.Start();
        var mine = scene.Live("Mine");

        scene.Enter(BuildingScene.WindowSpot(mine));
        Assert.Equal(WindowName.none, scene.Play.Windows.CurrentWindow);
        scene.Leave();

        mine.SpendCoinToOpen(3);
        mine.CanOpenNow(true);
        scene.Enter(BuildingScene.WindowSpot(mine));
        Assert.Equal(WindowName.mine, scene.Play.Windows.CurrentWindow);
    }

    [Fact]
    public void ABonusZoneOpensItsWindowWithoutABuilding()
    {
        using var scene = new BuildingScene().Start();
        var bonus = new GameObject("Bonus");
        var box = bonus.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.Center = new Vector3(0f, 1f, 0f);
        box.IsTrigger = true;
        bonus.AddComponent<BonusInGame>().mode = WindowName.inventory;
        bonus.Transform.Position = new Vector3(-10f, 0f, 0f);
        scene.Play.World.Scenes.Active.Add(bonus);

        scene.Enter(new Vector3(-10f, 0f, 0f));
        Assert.Equal(WindowName.inventory, scene.Play.Windows.CurrentWindow);
        Assert.Null(scene.Play.Windows.currentBuilding);
        Assert.Equal(1, scene.Play.Vibrations(TestPlayScene.WarningPattern));
    }

    private sealed class ClosedBuilding : BuildingClass
    {
        public override bool CanOpenWindow() => false;
    }
}
