/*
 * Checks how a run moves from the loading scene through the stages of an island and on to the next
 * one. NextLevel and ExitTheWorld start timed sequences, so the tests step game time to just
 * before or after each moment and read the pointer, camera, movement lock and save there. Progress
 * lives in the static GameMaster, and a test that begins partway sets it before Start, which
 * builds the island from it.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Levels;

/// <summary>
/// Loading, island 1's stages and its exit. The exit runs on four renamed copies of island 1, so the next island
/// is a layout of its own where the game ships one.
/// </summary>
[Collection(GameStateCollection.Name)]
public class LevelFlowTests
{
    /// <summary>
    /// The two waits, 2.95 s and then 0.1 s, bracket a delay of 3 s. The extra ticks let the
    /// requested load take effect.
    /// </summary>
    [Fact]
    public void TheLoadingSceneLoadsThePlaySceneAfterItsDelay()
    {
        using var scene = new RealPlayScene();
        scene.World.Scenes.LoadScene(SceneIndices.Loading);
        scene.RunGameSeconds(2.95f);
        Assert.Equal(SceneIndices.Loading, scene.World.Scenes.Active.BuildIndex);

        scene.RunGameSeconds(0.1f);
        scene.Tick(2);
        Assert.Equal(SceneIndices.Play, scene.World.Scenes.Active.BuildIndex);
        Assert.Equal("Island 1", scene.Windows.islandTxt.Text);
    }

    /// <summary>
    /// worldLevel counts from zero and indexes both lists: at 1, stages 0 and 1 are shown and the
    /// pointer aims at goal 1.
    /// </summary>
    [Fact]
    public void TheReachedStagesShowAndThePointerAimsAtTheCurrentGoal()
    {
        using var scene = new RealPlayScene();
        GameMaster.worldLevel = 1;
        scene.Start();

        var stages = scene.Levels.levelToShow;
        Assert.Equal(new[] { true, true, false, false }, stages.Select(s => s.ActiveSelf));
        Assert.Same(scene.Levels.objectsToShow[1].Transform, scene.Windows.pointer.target);
    }

    /// <summary>
    /// Timeline after NextLevel: at once the pointer is cleared and movement locked; by 3 s the
    /// stage is shown, its goal still hidden and the camera released; by 4 s the goal is shown with
    /// the camera on it; by 6 s the pointer aims at it; by 7 s the player can move and the camera
    /// follows the avatar again.
    /// </summary>
    [Fact]
    public void AStageAdvanceRevealsTheNextStageAndPresentsItsGoal()
    {
        using var scene = new RealPlayScene().Start();
        var levels = scene.Levels;
        var goal = levels.objectsToShow[1];
        levels.NextLevel();
        Assert.Null(scene.Windows.pointer.target);
        Assert.False(scene.Game.allowToMove);

        scene.RunGameSeconds(3.01f);
        Assert.Equal(1, GameMaster.worldLevel);
        Assert.True(levels.levelToShow[1].ActiveSelf);
        Assert.False(goal.ActiveSelf);
        Assert.Null(scene.Rig.target);

        scene.RunGameSeconds(1f);
        Assert.True(goal.ActiveSelf);
        Assert.True(Vector3.Distance(goal.Transform.Position, scene.Rig.Transform.Position) < 0.01f);

        scene.RunGameSeconds(2f);
        Assert.Same(goal.Transform, scene.Windows.pointer.target);
        Assert.False(scene.Game.allowToMove);

        scene.RunGameSeconds(1f);
        Assert.True(scene.Game.allowToMove);
        Assert.Same(scene.Body, scene.Rig.target);
    }

    [Fact]
    public void TheExitSavesTheNextIslandAtOnceAndEntersItAfterTheFade()
    {
        // Four layouts, so the next island is a layout of its own.
        using var scene = new RealPlayScene(content: RealPlayScene.FourIslands).Start();
        // Values other than the starting ones, so the save shows that the exit resets the stage to
        // 0 and the mine level to 1.
        GameMaster.worldLevel = 2;
        GameMaster.level_Mine = 4;
        double start = scene.World.Clock.TimeSinceStartPrecise;
        scene.Levels.ExitTheWorld();

        Assert.Equal(2, GameMaster.mainLevel);
        var saved = scene.ReadSave();
        Assert.Equal(2, saved.mainLevel);
        Assert.Equal(0, saved.worldLevel);
        Assert.Equal(1, saved.level_Mine);

        scene.RunGameSeconds(2.15f);
        Assert.False(scene.Avatar.GameObject.ActiveSelf);
        Assert.Same(scene.Levels.endObj!.Transform, scene.Rig.target);

        // The waits add up to 5.05 s here and 6.05 s after the next one, which places the fade
        // between them and before the load at 6.1 s.
        scene.RunGameSeconds(2.9f);
        Assert.True(scene.Windows.backGround.Color.A < 0.01f, "no fade before 5.1 s");
        scene.RunGameSeconds(1f);
        Assert.True(scene.Windows.backGround.Color.A > 0.9f, "faded by 6 s");

        var loads = new List<(double Time, int Scene)>();
        int current = scene.World.Scenes.Active.BuildIndex;
        // Watches frame by frame and notes each change of scene with its time. The time limit ends
        // the loop even if no load ever comes, and then the scene list below fails the test.
        while (scene.World.Clock.TimeSinceStartPrecise - start < 6.1 + NextIslandScene.CrossingSeconds + 0.5)
        {
            scene.Tick();
            int now = scene.World.Scenes.Active.BuildIndex;
            if (now != current) loads.Add((scene.World.Clock.TimeSinceStartPrecise - start, now));
            current = now;
        }
        Assert.Equal(new[] { SceneIndices.NextIsland, SceneIndices.Play }, loads.Select(l => l.Scene));
        // A load can only be seen on a whole frame, so each time may run up to 0.05 s late but
        // never early.
        Assert.InRange(loads[0].Time, 6.1, 6.1 + 0.05);
        Assert.InRange(loads[1].Time - loads[0].Time, NextIslandScene.CrossingSeconds, NextIslandScene.CrossingSeconds + 0.05);
        Assert.Equal("Island 2", scene.Windows.islandTxt.Text);
        Assert.Equal("Island Layout 2", scene.IslandRoot.Transform.GetChild(1).GameObject.Name);
    }

    /// <summary>
    /// Reaching stage n shows stages 0 to n, so stage 2 gives three shown and one hidden.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, false, false, false })]
    [InlineData(2, new[] { true, true, true, false })]
    [InlineData(3, new[] { true, true, true, true })]
    public void AnIslandStartsShowingTheStagesReachedAndPointingAtTheirGoal(int stage, bool[] shown)
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        GameMaster.worldLevel = stage;
        scene.Start();

        Assert.Equal(shown, scene.Levels.levelToShow.Select(s => s.ActiveSelf));
        Assert.Same(scene.Levels.objectsToShow[stage].Transform, scene.Windows.pointer.target);
    }

    /// <summary>
    /// Stage 9 is beyond the island's last index. It is held to the last goal when the pointer is
    /// aimed and must not run off the end of the list.
    /// </summary>
    [Fact]
    public void ASaveFromPastTheLastStagePointsAtTheLastGoalAndShowsEveryStage()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        GameMaster.worldLevel = 9;
        scene.Start();

        Assert.All(scene.Levels.levelToShow, s => Assert.True(s.ActiveSelf));
        Assert.Same(scene.Levels.objectsToShow[^1].Transform, scene.Windows.pointer.target);
    }

    /// <summary>
    /// The save is written when NextLevel is called, ahead of the 3 s reveal, so quitting during
    /// the presentation loses no progress.
    /// </summary>
    [Fact]
    public void TheStageReachedIsSavedAsTheBuildingOpensThoughItShowsThreeSecondsLater()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly).Start();
        scene.Levels.NextLevel();
        Assert.Equal(1, scene.ReadSave().worldLevel);
        Assert.False(scene.Levels.levelToShow[1].ActiveSelf);

        // Closed now, the next run starts on the new stage.
        scene.Restart();
        Assert.Equal(1, GameMaster.worldLevel);
        Assert.True(scene.Levels.levelToShow[1].ActiveSelf);
    }

    /// <summary>
    /// The recycler is recorded as open and the player has garbage to spend, so only its open state
    /// can stop a second opening. Were it replayed, worldLevel would pass 1 and the log would hold
    /// the opening line.
    /// </summary>
    [Fact]
    public void AnOpenBuildingsUnlockSpotNeverReplaysItsOpening()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        GameMaster.worldLevel = 1;
        GameMaster.buildings["Recycler_1"] = 0;
        GameMaster.garbage = 500;
        scene.Start();
        var recycler = scene.Building("Recycler");
        Assert.True(recycler.onMode!.ActiveSelf);
        // The locked look is hidden on an open building, so the search has to include inactive
        // objects.
        var zone = recycler.offMode!.GetComponentInChildren<Trigger_Open>(includeInactive: true)!;

        scene.Enter(zone.Transform.Position);
        // Longer than the 7 s presentation, so an opening wrongly started would have run its
        // course before the checks.
        scene.RunGameSeconds(8f);
        scene.Leave();
        scene.Enter(zone.Transform.Position);
        scene.RunGameSeconds(8f);

        Assert.Equal(1, GameMaster.worldLevel);
        Assert.DoesNotContain("New Building Open", scene.World.Log.Lines);

        // Nor does the zone itself, were its locked look ever shown round an open building.
        scene.Leave();
        recycler.offMode.SetActive(true);
        scene.Enter(zone.Transform.Position);
        scene.RunGameSeconds(8f);
        Assert.Equal(1, GameMaster.worldLevel);
        Assert.DoesNotContain("New Building Open", scene.World.Log.Lines);
    }

    /// <summary>
    /// The coins are added and the island left with no time in between, so the save can hold them
    /// only if GoToNextLevel writes it.
    /// </summary>
    [Fact]
    public void LeavingTheIslandWritesWhatWasEarnedSinceTheLastAutosave()
    {
        using var scene = new RealPlayScene(content: RealPlayScene.FourIslands).Start();
        scene.Game.AddCoin(321);
        scene.Game.GoToNextLevel();
        Assert.Equal(321, scene.ReadSave().coin);
    }

    [Fact]
    public void AnActivatorShowsAndHidesItsObjectsWithItself()
    {
        using var scene = new RealPlayScene().Start();
        var a = new GameObject("A");
        var b = new GameObject("B");
        scene.World.Scenes.Active.Add(a);
        scene.World.Scenes.Active.Add(b);
        a.SetActive(false);
        b.SetActive(false);
        var holder = new GameObject("Activator");
        // The list is filled before the holder joins the scene, because joining is what activates
        // it and shows the objects.
        holder.AddComponent<LevelActivator>().toActive = new List<GameObject> { a, b };
        scene.World.Scenes.Active.Add(holder);
        Assert.True(a.ActiveSelf && b.ActiveSelf);

        holder.SetActive(false);
        Assert.False(a.ActiveSelf || b.ActiveSelf);

        // An activator with no list given must pass through showing and hiding without throwing;
        // there is nothing else to assert.
        var empty = new GameObject("Empty activator");
        empty.AddComponent<LevelActivator>();
        scene.World.Scenes.Active.Add(empty);
        empty.SetActive(false);
    }
}
