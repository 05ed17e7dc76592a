/*
 * Plays the game's real scenes headlessly and checks what a player would meet: the loading scene,
 * island 1 once built, its areas filling, vacuuming, the shore, and the crossing to island 2. Each
 * test makes its own RealPlayScene, which resets the static game state and points saves at an
 * empty temporary folder, then loads a scene by index and steps frames or game seconds before
 * asserting. Expected figures come from the shipped island layout rather than from constants, so
 * edits to the layout's counts or prices carry through to the tests.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks.Ground;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Scenes;

/// <summary>
/// GameMaster and the managers' _instance fields are static, so two of these scenes alive at once
/// would overwrite each other. xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class PlaySceneTests
{
    /// <summary>
    /// Shared by the tests as the source of expected values, so it must stay unmodified; a test
    /// that needs a changed layout loads its own copies.
    /// </summary>
    private static readonly IslandLayout IslandOne = IslandLayoutLoader.Load(Path.Combine(IslandLayoutLoader.ShippedFolder, "island1.json"));

    [Fact]
    public void The_loading_scene_leads_into_the_play_scene_after_three_seconds()
    {
        using var game = new RealPlayScene();
        game.Load(SceneIndices.Loading);

        // Stops 0.2 s short of the three seconds; the next 0.4 s brings the total to at least 3.2
        // s, past the change of scene.
        game.RunGameSeconds(2.8f);
        Assert.Equal(SceneIndices.Loading, game.World.Scenes.Active.BuildIndex);
        game.RunGameSeconds(0.4f);

        Assert.Equal(SceneIndices.Play, game.World.Scenes.Active.BuildIndex);
    }

    [Fact]
    public void The_loading_screen_runs_while_the_islands_are_built_and_an_island_that_cannot_be_built_stops_the_island_scene_with_its_own_exception()
    {
        var layouts = IslandLayoutLoader.LoadFolder(IslandLayoutLoader.ShippedFolder).ToList();
        // Past the layout checks, a stage goal naming no building fails only in the island builder.
        layouts[2].Stages![0].Goal = "Nowhere Two";
        // Handed in as separate content, because the shared one is made once for all tests and
        // would carry the broken goal into them.
        var content = new GameContent(layouts);
        using var game = new RealPlayScene(content: content);
        game.Load(SceneIndices.Loading);
        game.RunGameSeconds(2.8f);
        Assert.Equal(SceneIndices.Loading, game.World.Scenes.Active.BuildIndex);

        // The failure must surface at the change to the island scene, not earlier, and as itself:
        // Assert.Throws demands the exact type, so an AggregateException wrapped round it would
        // fail here.
        var thrown = Assert.Throws<KeyNotFoundException>(() => game.RunGameSeconds(0.4f));

        Assert.Contains("Nowhere Two", thrown.Message);
    }

    [Fact]
    public void The_play_scene_builds_island_one_with_its_first_stage_shown_and_the_hud_filled()
    {
        using var game = new RealPlayScene();
        game.Load(SceneIndices.Play);
        game.Tick(2);

        var island = game.Find("Island " + IslandOne.Name);
        Assert.NotNull(island);
        Assert.True(island!.IsLive);
        Assert.Same(game.Game.mainGameObj.Transform, island.Transform.Parent);
        var stages = LevelController._instance.levelToShow;
        Assert.Equal(IslandOne.Stages!.Count, stages.Count);
        Assert.True(stages[0].ActiveSelf);
        // Later stages are already built but switched off, which is why the count above covers
        // them all.
        Assert.All(stages.Skip(1), s => Assert.False(s.ActiveSelf));
        Assert.Equal("Recycler", LevelController._instance.objectsToShow[0].Name);

        var hall = game.Find("Hall")!.GetComponent<BuildingClass>()!;
        Assert.True(hall.onMode!.ActiveSelf);
        var recycler = game.Find("Recycler")!.GetComponent<BuildingClass>()!;
        Assert.False(recycler.onMode!.ActiveSelf);
        Assert.True(recycler.offMode!.ActiveSelf);
        Assert.Equal(RealPlayScene.IslandOne.Buildings!.Single(b => b.Name == "Recycler").Price, recycler.garbageToOpen);

        Assert.Equal("Island 1", WindowManager._instance.islandTxt.Text);
        Assert.NotNull(game.Game.mainChar.vacuum);
        // The layout's start point is where the avatar stands: the world's origin.
        Assert.True(game.Body.Position.Length() < 0.1f);
    }

    [Fact]
    public void Areas_near_the_avatar_fill_and_far_ones_stay_empty()
    {
        using var game = new RealPlayScene();
        game.Load(SceneIndices.Play);
        game.Tick(3);

        var lawn = game.Find("Leaf Lawn")!.GetComponent<GarbageCreator>()!;
        var yard = game.Find("Hall Yard")!.GetComponent<GarbageCreator>()!;
        // A fill lays a few pieces a frame, so counting straight away would see a partial list.
        // With no area given this waits for the whole island, which also makes the empty check on
        // the far area meaningful.
        game.FinishFilling();
        Assert.Equal(IslandOne.Areas!.Single(a => a.Name == "Leaf Lawn").Count, lawn.garbageList.Count);
        Assert.Equal(IslandOne.Areas!.Single(a => a.Name == "Hall Yard").Count, yard.garbageList.Count);
        var leafNames = RealPlayScene.Content.Garbages[(int)GarbageModel.leaf].garbageList.Select(g => g.Name).ToHashSet();
        // Coins lie in the same list as garbage and count towards the area's total. Copies keep
        // their template's name, so the name tells which kind a piece came from.
        Assert.All(lawn.garbageList, piece => Assert.True(piece.CompareTag("coin") || leafNames.Contains(piece.Name), piece.Name));
        Assert.Contains(lawn.garbageList, piece => piece.CompareTag("coin"));

        // Stage 1's areas are hidden until their stage; none of the areas far away holds anything.
        var picnic = game.Find("Picnic Green")!.GetComponent<GarbageCreator>()!;
        Assert.Empty(picnic.garbageList);
    }

    [Fact]
    public void Running_into_the_lawn_vacuums_garbage_and_credits_it()
    {
        using var game = new RealPlayScene();
        game.Load(SceneIndices.Play);
        game.Tick(3);

        // The lawn lies ahead and to the right of the start: drag that way for two seconds.
        game.Drag(new Vector2(120f, -30f), 2f);

        Assert.True(GameMaster.garbage > 0, "no garbage was credited");
        Assert.True(GameMaster.characterLevelAmount > 0);
        // Shows that the drag really moved the avatar to the right, beyond whatever lay within
        // reach at the start.
        Assert.True(game.Body.Position.X > 2f);
    }

    [Fact]
    public void Every_template_the_island_copies_from_in_play_is_listed_for_the_host_to_make_ready_at_load()
    {
        using var game = new RealPlayScene();
        game.Load(SceneIndices.Play);
        game.Tick(3);
        var listed = game.World.Scenes.Active.Templates;
        var copiedFrom = new List<GameObject>();
        foreach (var kind in game.Game.garbages) copiedFrom.AddRange(kind.garbageList);
        copiedFrom.AddRange(game.Game.coinsPrefab);
        copiedFrom.AddRange([game.Game.keyPrefab!, game.Game.chestPrefab!, game.Game.garbagePrefab!]);
        var particles = ParticleManager._instance;
        copiedFrom.AddRange([particles.coinMat, particles.recycleMat, particles.jumpCoin, particles.openCrate]);

        // Guards the loop below, which would pass without checking anything if the lists were
        // empty.
        Assert.True(copiedFrom.Count > 20, "the content holds too few templates to be the real one");
        foreach (var template in copiedFrom) Assert.Contains(template, listed);
        // Templates stay outside the scene: listing them shows nothing.
        Assert.DoesNotContain(listed, t => t.Scene != null);
    }

    [Fact]
    public void The_shore_fence_keeps_the_avatar_on_land()
    {
        using var game = new RealPlayScene();
        game.Load(SceneIndices.Play);
        game.Tick(3);
        var land = LandMap.From(IslandOne.Ground!);
        var start = new Vector2(IslandOne.Start![0], IslandOne.Start[1]);

        // Straight towards the sea in the south, well past the beach.
        game.Drag(new Vector2(0f, -140f), 4f);

        var body = game.Body.Position;
        // The land map is in island space, while the world has the start point at its origin, so
        // the start is added back: an avatar at world (0, -5) stands at the start's x and its z
        // minus 5.
        var onIsland = new Vector2(body.X, body.Z) + start;
        // Without this an avatar that never moved would pass, still standing on land at the start.
        Assert.True(body.Z < -3f, "the avatar did not walk south");
        Assert.True(land.OnLand(onIsland), $"the avatar walked into the sea at {onIsland}");
    }

    [Fact]
    public void The_crossing_scene_leads_back_to_the_play_scene()
    {
        using var game = new RealPlayScene();
        // Set after construction, which restores the start values, and before the load, which
        // reads it to choose the island.
        GameMaster.mainLevel = 2;
        game.Load(SceneIndices.NextIsland);
        Assert.Equal("Island 2", game.Find("Crossing Canvas")!.Transform.Find("Title")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.Equal("Amber Woods", game.Find("Crossing Canvas")!.Transform.Find("Island Name")!.GameObject.GetComponent<TextLabel>()!.Text);

        // Ends 0.1 s before the crossing is over; the 0.3 s that follow run 0.2 s past it.
        game.RunGameSeconds(NextIslandScene.CrossingSeconds - 0.1f);
        Assert.Equal(SceneIndices.NextIsland, game.World.Scenes.Active.BuildIndex);
        game.RunGameSeconds(0.3f);

        Assert.Equal(SceneIndices.Play, game.World.Scenes.Active.BuildIndex);
        Assert.Equal("Island 2", game.Windows.islandTxt.Text);
    }
}
