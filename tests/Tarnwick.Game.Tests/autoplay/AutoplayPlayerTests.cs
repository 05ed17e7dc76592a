using Tarnwick.Game.Autoplay;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Autoplay;

[Collection(GameStateCollection.Name)]
public sealed class AutoplayPlayerTests
{
    /// <summary>Game seconds a player needs at most for island 1's first goal; the bot takes about ten.</summary>
    private const float FirstGoalWithin = 120f;

    [Fact]
    public void From_a_fresh_save_it_plays_island_1_to_the_first_stage_and_the_save_file_holds_that_progress()
    {
        using var game = new RealPlayScene().Start();
        var player = new AutoplayPlayer();

        Play(game, player, () => GameMaster.worldLevel >= 1, FirstGoalWithin);
        Assert.Equal(1, GameMaster.worldLevel);
        // The bot lets go; the next autosave writes what the player has now.
        game.RunGameSeconds(4f);

        var save = game.ReadSave();
        Assert.Equal(1, save.mainLevel);
        Assert.Equal(1, save.worldLevel);
        Assert.Equal(0, save.buildings["Recycler_1"]);
        Assert.Equal(game.Game.garbageCount, save.garbage);
        Assert.Equal(game.Game.coinCount, save.coin);
        // Pieces vacuumed count towards the player level (a gift's garbage does not, so the price is no bound).
        Assert.True(save.characterLevelAmount > 0, $"level points {save.characterLevelAmount}");
        Assert.Empty(player.Faults);
    }

    [Theory]
    [InlineData(WindowName.levelComplete)]
    [InlineData(WindowName.keyChest)]
    public void It_takes_the_reward_of_a_window_that_stops_the_avatar_by_tapping_its_buttons(WindowName window)
    {
        using var game = new RealPlayScene();
        if (window == WindowName.keyChest) GameMaster.keys = 3;
        game.Start();
        game.EmptyTheAreas();
        if (window == WindowName.levelComplete) game.Windows.ShowByEnum(WindowName.levelComplete, null);
        Assert.Equal(window, game.Windows.CurrentWindow);
        int coins = game.Game.coinCount;

        Play(game, new AutoplayPlayer(), () => game.Windows.CurrentWindow == WindowName.none, 20f);

        Assert.Equal(WindowName.none, game.Windows.CurrentWindow);
        Assert.True(game.Game.coinCount > coins, $"coins {coins} -> {game.Game.coinCount}");
        if (window == WindowName.keyChest) Assert.Equal(0, GameMaster.keys);
        Assert.True(game.Game.allowToMove);
    }

    [Fact]
    public void A_gift_lying_near_is_walked_to_and_its_window_paid_out()
    {
        using var game = new RealPlayScene().Start();
        game.EmptyTheAreas();
        game.Tick(30);
        // A chest or a bundle, whichever the seeded draw gives, dropped beside the avatar as the gift timer drops one.
        GameMaster.keys = 3;
        Assert.True(game.Game.ShowGift(game.Body.Position + new System.Numerics.Vector3(4f, 0f, 3f)));
        int coins = game.Game.coinCount, garbage = game.Game.garbageCount;

        Play(game, new AutoplayPlayer(), () => game.Game.CurrentGift == null && game.Windows.CurrentWindow == WindowName.none, 20f);

        Assert.Null(game.Game.CurrentGift);
        Assert.True(game.Game.coinCount > coins || game.Game.garbageCount > garbage, "the gift paid nothing");
    }

    private static void Play(RealPlayScene game, AutoplayPlayer player, Func<bool> done, float mostSeconds)
    {
        double end = game.World.Clock.TimeSinceStartPrecise + mostSeconds;
        while (!done() && game.World.Clock.TimeSinceStartPrecise < end)
        {
            player.Drive(game.World);
            game.Tick();
        }
        // The pointer and keys the bot left behind are let go, as a player's hand leaves the screen.
        game.World.Input.SetSteering(System.Numerics.Vector2.Zero);
        game.World.Input.SetPointer(false, game.World.Input.PointerPosition);
    }
}
