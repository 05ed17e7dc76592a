using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Control;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Levels;

[Collection(GameStateCollection.Name)]
public class GarbageFieldTests
{
    private static readonly Vector3 Beside = new(6f, 0f, 0f);

    [Fact]
    public void AnAreaFillsWithinItsRadiusAndEmptiesBeyondItWithoutCredit()
    {
        using var scene = new TestPlayScene().Start();
        var area = scene.AddArea(Beside, pieces: 40, halfSize: 2f);
        scene.Tick();

        Assert.True(area.isDone);
        Assert.Equal(40, area.garbageList.Count);
        foreach (var piece in area.garbageList)
        {
            var local = piece.Transform.LocalPosition;
            Assert.InRange(local.X, -2f, 2f);
            Assert.InRange(local.Z, -2f, 2f);
            Assert.InRange(local.Y, 0f, 8f);
            Assert.Same(area, piece.GetComponent<Garbage>()!.gc);
        }
        var pieces = area.garbageList.ToList();

        scene.PutAvatar(new Vector3(6f, 0f, 20f));
        scene.Tick();

        Assert.False(area.isDone);
        Assert.Empty(area.garbageList);
        Assert.All(pieces, p => Assert.True(p.IsDestroyed));
        Assert.Equal(0, GameMaster.garbage);
        Assert.Equal(0, GameMaster.coin);
        Assert.Equal(0, GameMaster.characterLevelAmount);
    }

    [Fact]
    public void StandingExactlyAtTheRadiusNeitherFillsNorEmpties()
    {
        using var scene = new TestPlayScene().Start();
        var area = scene.AddArea(new Vector3(10f, 0f, 0f));
        scene.Tick(3);
        Assert.False(area.isDone);
        Assert.Empty(area.garbageList);

        scene.PutAvatar(new Vector3(9f, 0f, 0f));
        scene.Tick();
        Assert.Equal(20, area.garbageList.Count);
        scene.PutAvatar(new Vector3(20f, 0f, 0f));
        scene.Tick(3);
        Assert.True(area.isDone);
        Assert.Equal(20, area.garbageList.Count);
    }

    [Fact]
    public void ComingBackToAHalfVacuumedAreaGivesAFullNewFill()
    {
        using var scene = new TestPlayScene().Start();
        var area = scene.AddArea(Beside, pieces: 10);
        scene.Tick();
        for (int i = 0; i < 4; i++) area.RemoveGarbage(area.garbageList[0], 0f, true);
        Assert.Equal(6, area.garbageList.Count);
        Assert.Equal(4, GameMaster.garbage);

        scene.PutAvatar(new Vector3(30f, 0f, 0f));
        scene.Tick();
        scene.PutAvatar(Vector3.Zero);
        scene.Tick();

        Assert.Equal(10, area.garbageList.Count);
        Assert.Equal(4, GameMaster.garbage);
    }

    [Theory]
    [InlineData(8, 6)]
    [InlineData(6, 6)]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    public void AFillDrawsUpToSixDistinctKinds(int templates, int kinds)
    {
        using var scene = new TestPlayScene();
        scene.GarbageTemplates.RemoveRange(templates, scene.GarbageTemplates.Count - templates);
        scene.Start();
        var area = scene.AddArea(Beside, pieces: 300, spawnWithDistance: false);
        scene.Tick();

        var seen = new HashSet<string>();
        for (int fill = 0; fill < 4; fill++)
        {
            area.ReFill();
            var names = area.garbageList.Select(p => p.Name).Distinct().ToList();
            Assert.Equal(kinds, names.Count);
            seen.UnionWith(names);
        }
        if (templates > 6) Assert.True(seen.Count > 6, "each fill draws its kinds afresh");
    }

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0.25f, 70, 130)]
    [InlineData(1f, 400, 400)]
    public void TheCoinChanceDecidesTheShareOfCoins(float chance, int least, int most)
    {
        using var scene = new TestPlayScene().Start();
        var area = scene.AddArea(Beside, pieces: 400, coinChance: chance, spawnWithDistance: false);
        scene.Tick();
        area.Create();

        int coins = area.garbageList.Count(p => p.CompareTag(Coin.ObjectTag));
        Assert.InRange(coins, least, most);
        Assert.All(area.garbageList.Where(p => p.CompareTag(Coin.ObjectTag)), p => Assert.Same(area, p.GetComponent<Coin>()!.gc));
    }

    [Fact]
    public void PiecesGrowInAfterTheirOwnShortDelay()
    {
        using var scene = new TestPlayScene().Start();
        var area = scene.AddArea(Beside, pieces: 30, spawnWithDistance: false);
        scene.Tick();
        area.Create();
        Assert.All(area.garbageList, p => Assert.Equal(new Vector3(0.05f), p.Transform.LocalScale));
        scene.RunGameSeconds(0.45f);
        Assert.All(area.garbageList, p => Assert.Equal(1.3f, p.Transform.LocalScale.X, 4));
    }

    [Fact]
    public void ThePlayersPieceIsCreditedTimesTheIslandButTheWorkersIsNot()
    {
        using var scene = new TestPlayScene();
        GameMaster.mainLevel = 3;
        scene.Start();
        var area = scene.AddArea(Beside, pieces: 5, spawnWithDistance: false);
        scene.Tick();
        area.Create();

        area.RemoveGarbage(area.garbageList[0], 0.4f, true);
        Assert.Equal(3, GameMaster.garbage);
        Assert.Equal(1, GameMaster.characterLevelAmount);

        var workers = area.garbageList[0];
        area.RemoveGarbage(workers, 0.32f, false);
        Assert.Equal(3, GameMaster.garbage);
        Assert.Equal(1, GameMaster.characterLevelAmount);
        Assert.DoesNotContain(workers, area.garbageList);
        scene.RunGameSeconds(0.33f);
        Assert.True(workers.IsDestroyed);
    }

    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 0)]
    public void ACleanAreaWithoutBuildingsPaysItsBonusOnlyWhenItFillsItself(bool spawnWithDistance, int bonus)
    {
        using var scene = new TestPlayScene();
        GameMaster.mainLevel = 2;
        scene.Start();
        var area = scene.AddArea(Beside, pieces: 3, spawnWithDistance: spawnWithDistance);
        scene.Tick();
        if (!spawnWithDistance) area.Create();

        area.RemoveGarbage(area.garbageList[0], 0f, true);
        area.RemoveGarbage(area.garbageList[0], 0f, true);
        Assert.Equal(0, GameMaster.coin);
        area.RemoveGarbage(area.garbageList[0], 0f, true);

        Assert.Equal(bonus, GameMaster.coin);
        Assert.Equal(6, GameMaster.garbage);
        int flights = scene.World.Scenes.Active.RootObjects.Count(o => o.Name == "coin token");
        Assert.Equal(bonus > 0 ? 10 : 0, flights);
    }

    [Fact]
    public void AnAreaWithBuildingsTellsThemWhetherItIsClean()
    {
        using var scene = new TestPlayScene().Start();
        var area = scene.AddArea(new Vector3(40f, 0f, 0f), pieces: 2);
        var log = new List<string>();
        area.buildings.Add(RecordingBuilding.Make("A", log));
        area.buildings.Add(RecordingBuilding.Make("B", log));
        scene.Tick();

        scene.PutAvatar(new Vector3(38f, 0f, 0f));
        scene.Tick();
        Assert.Equal(new[] { "A not clean", "B not clean" }, log);

        log.Clear();
        area.RemoveGarbage(area.garbageList[0], 0f, true);
        area.RemoveGarbage(area.garbageList[0], 0f, true);
        Assert.Equal(new[] { "A not clean", "B not clean", "A clean", "B clean" }, log);
        Assert.Equal(0, GameMaster.coin);
        Assert.Equal(1, scene.Vibrations(TestPlayScene.SuccessPattern));
    }

    [Fact]
    public void RemovingAPieceTheAreaDoesNotHoldStillCreditsAndChecks()
    {
        using var scene = new TestPlayScene().Start();
        var area = scene.AddArea(Beside, pieces: 1, spawnWithDistance: false);
        scene.Tick();
        var stray = scene.PlacePiece(area, new Vector3(50f, 0f, 50f));
        area.garbageList.Remove(stray);

        area.RemoveGarbage(stray, 0f, true);
        Assert.Equal(1, GameMaster.garbage);
        Assert.True(stray.IsDestroyed);
    }

    [Fact]
    public void VacuumingAnAreaEndToEndCreditsEachPieceAndTheLevelWindowOpensAt750Points()
    {
        using var scene = new TestPlayScene();
        GameMaster.mainLevel = 2;
        GameMaster.characterLevelAmount = 745;
        scene.Start();
        var area = scene.AddArea(new Vector3(0f, 0f, 5f), pieces: 40, halfSize: 1f);
        scene.RunGameSeconds(2f); // the pieces come down and settle

        scene.Press(TestPlayScene.OpenGround);
        scene.HoldAt(TestPlayScene.OpenGround + new Vector2(0f, 120f), 120);

        int taken = 40 - area.garbageList.Count;
        Assert.True(taken >= 5, $"{taken} pieces taken");
        Assert.Equal(2 * taken, GameMaster.garbage);
        Assert.Equal(WindowName.levelComplete, scene.Windows.CurrentWindow);
        Assert.False(scene.Game.allowToMove);
        Assert.Equal(2, GameMaster.characterLevel);
        Assert.Equal(taken - 5, GameMaster.characterLevelAmount);
        Assert.Equal((taken * 2).ToString(), scene.Windows.garbageTxt.Text);
    }

    /// <summary>A building that writes down what its garbage area tells it.</summary>
    private sealed class RecordingBuilding : BuildingClass
    {
        private List<string> log = null!;

        public static RecordingBuilding Make(string name, List<string> log)
        {
            var building = new GameObject(name).AddComponent<RecordingBuilding>();
            building.buildingName = name;
            building.log = log;
            return building;
        }

        public override void OnGarbageClean() => log.Add(buildingName + " clean");

        public override void OnGarbageNotClean() => log.Add(buildingName + " not clean");
    }
}
