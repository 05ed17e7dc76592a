using System.Globalization;
using System.Numerics;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Buildings;

[Collection(GameStateCollection.Name)]
public sealed class IslandOnePlaythroughTests
{
    /// <summary>
    /// Island 1's ground at the prices this script's pacing was written for: the shipped prices are tuned for a
    /// player's pace (minutes of vacuuming), which a scripted walk through the mechanics does not need.
    /// </summary>
    private static readonly IslandLayout IslandOne = ScriptPrices(IslandLayoutLoader.Load(Path.Combine(IslandLayoutLoader.ShippedFolder, "island1.json")));

    private static readonly Lazy<GameContent> Content = new(() => new GameContent(new List<IslandLayout> { IslandOne }));

    private static IslandLayout ScriptPrices(IslandLayout layout)
    {
        foreach (var (name, price) in new[] { ("Recycler", 40), ("Mine", 25), ("Workshop", 60) }) layout.Buildings!.Single(b => b.Name == name).Price = price;
        return layout;
    }

    [Fact]
    public void From_a_fresh_save_a_player_vacuums_opens_the_recycler_with_garbage_recycles_and_opens_the_mine_with_the_coins()
    {
        using var game = new RealPlayScene(content: Content.Value);
        PlayToTheOpenMine(game);
    }

    [Fact]
    public void The_open_mine_fills_by_the_rules_the_player_collects_it_and_opens_the_workshop_whose_worker_cleans_its_field()
    {
        using var game = new RealPlayScene(content: Content.Value);
        var (mine, openedAt) = PlayToTheOpenMine(game);
        var player = new ScriptedPlayer(game);
        var zone = IslandOneBuildings.WorkSpot(mine);

        // A minute of game time, standing off to the side of the collect zone.
        Assert.True(player.WalkTo(zone + new Vector3(-4.5f, 0f, 0f)), "the player did not reach the mine's yard");
        double openedTime = game.World.Clock.TimeSinceStartPrecise;
        game.RunGameSeconds(60f - (float)(game.World.Clock.TimeSinceStartPrecise - openedTime));
        int coinsBefore = GameMaster.coin;
        int collectedAt = -1;
        var input = game.World.Input;
        for (int i = 0; i < 300 && collectedAt < 0; i++)
        {
            var towards = zone - game.Body.Position;
            input.SetSteering(Vector2.Normalize(new Vector2(towards.X, towards.Z)));
            game.Tick();
            if (GameMaster.coin != coinsBefore) collectedAt = game.World.Clock.FrameCount;
        }
        input.SetSteering(Vector2.Zero);
        game.Tick();
        Assert.True(collectedAt > 0, "the player never collected");

        // One coin a second (strictly more than a second of frame time each) from the frame it opened up to the
        // frame before the collection, as level 1 on island 1 gives.
        float dt = Tarnwick.Engine.Time.DeltaTime;
        float timer = 0f;
        int expected = 0;
        for (int frame = openedAt; frame < collectedAt; frame++)
        {
            timer += dt;
            if (timer > 1f && expected < 100)
            {
                timer = 0f;
                expected += 1;
            }
        }
        Assert.InRange(expected, 55, 100);
        Assert.Equal(coinsBefore + expected, GameMaster.coin);

        // The workshop, the next goal, takes the coins; its worker goes out three seconds later.
        var workshop = game.Find("Workshop")!.GetComponent<Building_Labor>()!;
        var layout = IslandOne.Buildings!.Single(b => b.Name == "Workshop");
        Assert.True(workshop.offMode!.ActiveInHierarchy);
        Assert.True(GameMaster.coin >= layout.Price, $"only {GameMaster.coin} coins for a price of {layout.Price}");
        Assert.True(player.WalkTo(World(layout.UnlockZone!)), "the player did not reach the workshop's unlock zone");
        game.RunGameSeconds(4f);
        Assert.True(workshop.onMode!.ActiveSelf);
        Assert.True(player.WalkTo(World(layout.UnlockZone!) + new Vector3(0f, 0f, -5f)));
        var field = game.Find("Work Field")!.GetComponent<GarbageCreator>()!;
        game.RunGameSeconds(15f);

        Assert.True(workshop.AI.canMove);
        Assert.InRange(workshop.garbageToClaim, 5, 100);
        Assert.Equal($"{workshop.garbageToClaim}/100", workshop.remainTxt!.Text);
        Assert.True(field.garbageList.Count < field.count - 4, $"the field still holds {field.garbageList.Count} pieces");
    }

    /// <summary>From a fresh save to the open mine; returns it and the frame it opened in.</summary>
    private static (Building_Mine Mine, int OpenedAt) PlayToTheOpenMine(RealPlayScene game)
    {
        game.Load(SceneIndices.Play);
        game.RunGameSeconds(2f); // the lawn near the start fills and its pieces settle
        var player = new ScriptedPlayer(game);
        var recycler = game.Find("Recycler")!.GetComponent<Building_Conversion>()!;
        var layout = IslandOne.Buildings!.Single(b => b.Name == "Recycler");
        int price = layout.Price;
        Assert.Equal(BuildingLayout.GarbageCurrency, layout.Currency);
        Assert.Equal(price, recycler.garbageToOpen);
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), recycler.countTxt!.Text);
        Assert.Same(game.Game.garbageSprite, recycler.matSprite!.Sprite);

        // Vacuum the lawn south-east of the start until a price and a batch are in the bag.
        var lawn = IslandOne.Areas!.Single(a => a.Name == "Leaf Lawn");
        var lawnCentre = World(lawn.At!);
        for (int pass = 0; pass < 4 && GameMaster.garbage < price + recycler.give; pass++)
        {
            if (pass > 0)
            {
                // Far enough away (west, clear of the recycler's zone) the lawn empties; coming back fills it afresh.
                player.WalkTo(lawnCentre + new Vector3(-11.5f, 0f, -1.5f));
                player.WalkTo(lawnCentre);
                player.Wait(1.5f);
            }
            player.Sweep(lawnCentre, new Vector2(lawn.HalfSize![0], lawn.HalfSize[1]), lawn.Rotation, 1.2f);
        }
        int vacuumed = GameMaster.garbage;
        int coinsBefore = GameMaster.coin;
        Assert.True(vacuumed >= price + recycler.give, $"only {vacuumed} garbage vacuumed");

        // Stand in the unlock zone: the garbage goes in instalments and the recycler opens.
        var unlockSpot = World(layout.UnlockZone!);
        Assert.True(player.WalkTo(unlockSpot), "the player did not reach the unlock zone");
        game.RunGameSeconds(2f);

        Assert.Equal(0, recycler.garbageToOpen);
        Assert.True(recycler.onMode!.ActiveSelf);
        Assert.False(recycler.offMode!.ActiveSelf);
        Assert.Equal(0, game.ReadSave().buildings!["Recycler_1"]);
        Assert.Contains("New Building Open", game.World.Log.Lines);

        // Opening it advances the stage; the hand-in zone, where the unlock zone was, takes whole batches meanwhile.
        game.RunGameSeconds(8f);
        Assert.Equal(1, GameMaster.worldLevel);
        Assert.True(LevelController._instance.levelToShow[1].ActiveSelf);
        int afterPrice = vacuumed - price;
        int batches = afterPrice / recycler.give;
        Assert.True(batches >= 1);
        Assert.Equal(afterPrice % recycler.give, GameMaster.garbage);
        Assert.Equal(coinsBefore + batches * recycler.get, GameMaster.coin);
        Assert.Equal(GameMaster.coin.ToString(CultureInfo.InvariantCulture), game.Windows.coinTxt.Text);

        // The next goal, the mine, now waits for coins at its own unlock zone: round the recycler to the west.
        var mine = game.Find("Mine")!.GetComponent<BuildingClass>()!;
        var mineLayout = IslandOne.Buildings!.Single(b => b.Name == "Mine");
        Assert.True(mine.offMode!.ActiveInHierarchy);
        Assert.Equal(mineLayout.Price, mine.coinToOpen);
        Assert.Same(game.Game.coinSprite, mine.matSprite!.Sprite);
        Assert.True(GameMaster.coin >= mineLayout.Price, $"only {GameMaster.coin} coins for a price of {mineLayout.Price}");
        Assert.True(player.WalkTo(unlockSpot + new Vector3(-3.5f, 0f, 0f)));
        Assert.True(player.WalkTo(unlockSpot + new Vector3(-3.5f, 0f, 11f)));
        Assert.True(player.WalkTo(World(mineLayout.UnlockZone!)), "the player did not reach the mine's unlock zone");
        int openedAt = -1;
        double end = game.World.Clock.TimeSinceStartPrecise + 2.5;
        while (game.World.Clock.TimeSinceStartPrecise < end)
        {
            game.Tick();
            if (openedAt < 0 && mine.onMode!.ActiveSelf) openedAt = game.World.Clock.FrameCount;
        }
        Assert.Equal(0, mine.coinToOpen);
        Assert.True(mine.onMode!.ActiveSelf);
        Assert.Equal(0, GameMaster.buildings["Mine_1"]);
        Assert.Equal(2, game.World.Log.Lines.Count(l => l == "New Building Open"));
        Assert.Equal(GameMaster.coin, game.Game.coinCount);
        return ((Building_Mine)mine, openedAt);
    }

    private static Vector3 World(float[] islandXz) => new(islandXz[0] - IslandOne.Start![0], 0f, islandXz[1] - IslandOne.Start[1]);
}
