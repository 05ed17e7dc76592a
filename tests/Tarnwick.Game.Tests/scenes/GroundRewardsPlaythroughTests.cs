using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Buildings;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Scenes;

/// <summary>
/// Island 1 from a fresh save: vacuum until a gift drops, gather three keys, spend them in the key chest, and take a
/// chest gift, all through the pointer and the avatar's own triggers.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class GroundRewardsPlaythroughTests
{
    [Fact]
    public void FromAFreshSaveThePlayerVacuumsIntoGiftsGathersThreeKeysOpensChestsAndTakesAChestGift()
    {
        using var game = new RealPlayScene();
        game.Load(SceneIndices.Play);
        game.RunGameSeconds(2f);
        var player = new ScriptedPlayer(game);

        // Vacuum the lawn by the start until the first gift drops beside the avatar.
        var lawn = RealPlayScene.IslandOne.Areas!.Single(a => a.Name == "Leaf Lawn");
        var centre = RealPlayScene.OnIslandOne(lawn.At!);
        int rainbows = game.Starts("rainbow");
        for (int pass = 0; pass < 12 && game.Game.CurrentGift == null; pass++)
        {
            player.WalkTo(centre + new Vector3(-11.5f, 0f, -1.5f));
            player.WalkTo(centre);
            SweepUntilAGift(game, player, centre, new Vector2(lawn.HalfSize![0], lawn.HalfSize[1]), lawn.Rotation);
        }
        Assert.NotNull(game.Game.CurrentGift);
        Assert.True(GameMaster.garbage > GameController.PickupsPerGift, $"a gift after only {GameMaster.garbage} pieces");
        Assert.Equal(rainbows + 1, game.Starts("rainbow"));

        // Take every gift as it comes until three keys are in the row. Later drops are counted in at once rather than
        // vacuumed piece by piece, which the first one showed.
        for (int drop = 0; drop < 60 && game.Windows.CurrentWindow != WindowName.keyChest; drop++)
        {
            if (game.Game.CurrentGift == null)
            {
                game.Game.AddGiftCounter(GameController.PickupsPerGift + 1);
                // A drop point off the ground is tried again on the next frame.
                for (int frame = 0; frame < 60 && game.Game.CurrentGift == null; frame++) game.Tick();
            }
            var gift = game.Game.CurrentGift!;
            bool isKey = gift.GetComponent<GroundPickupObject>() != null;
            int keys = GameMaster.keys;
            WalkInto(game, gift);
            if (isKey)
            {
                Assert.Equal(keys + 1, GameMaster.keys);
                Assert.False(gift.ActiveInHierarchy);
                continue;
            }
            TakeGiftWindow(game);
        }
        Assert.Equal(WindowName.keyChest, game.Windows.CurrentWindow);
        Assert.Equal(3, GameMaster.keys);

        // Open chests by tapping until the keys run out, then close.
        game.RunGameSeconds(0.5f);
        var chest = game.Windows.keyChestPanel;
        int before = GameMaster.coin;
        int paidByChests = 0;
        for (int i = 0; i < 3; i++)
        {
            int c = GameMaster.coin;
            Tap(game, chest.chests[i * 4].GetComponent<RectTransform>()!);
            Assert.False(chest.chests[i * 4].IsClosed);
            paidByChests += GameMaster.coin - c;
        }
        Assert.Equal(0, GameMaster.keys);
        Assert.True(chest.buttons!.ActiveSelf);
        Assert.All(game.Windows.keys, k => Assert.False(k.ActiveSelf));
        bool won = chest.PrizeDone;
        Assert.Equal(won ? 1 : 0, GameMaster.inventory.Values.Sum());
        Assert.InRange(paidByChests, won ? 10 : 15, won ? 38 : 57);
        Assert.Equal(before + paidByChests, GameMaster.coin);
        Tap(game, game.Find("Close Keys Button")!.GetComponent<RectTransform>()!);
        Assert.Equal(WindowName.none, game.Windows.CurrentWindow);
        Assert.Equal(won, game.Game.toyShow!.GameObject.ActiveSelf);
        game.RunGameSeconds(3f);
        Assert.True(game.Game.allowToMove);

        // And a chest gift, touched and collected with its button (whatever chests came before the keys).
        int chestsAfterTheKeys = 0;
        for (int drop = 0; drop < 60 && chestsAfterTheKeys == 0; drop++)
        {
            if (game.Game.CurrentGift == null)
            {
                game.Game.AddGiftCounter(GameController.PickupsPerGift + 1);
                // A drop point off the ground is tried again on the next frame.
                for (int frame = 0; frame < 60 && game.Game.CurrentGift == null; frame++) game.Tick();
            }
            var gift = game.Game.CurrentGift!;
            bool isChest = gift.Name.StartsWith(RealPlayScene.Content.ChestGift.Name, StringComparison.Ordinal);
            WalkInto(game, gift);
            if (game.Windows.CurrentWindow == WindowName.keyChest) break;
            if (gift.GetComponent<GroundPickupObject>() == null && TakeGiftWindow(game) == 1) Assert.True(isChest);
            if (isChest) chestsAfterTheKeys = 1;
        }
        Assert.Equal(1, chestsAfterTheKeys);
    }

    /// <summary>Collects the open gift window with its button; 1 for a chest (25 coins), 0 for a bundle (100 garbage).</summary>
    private static int TakeGiftWindow(RealPlayScene game)
    {
        var open = game.Windows.CurrentWindow;
        Assert.True(open is WindowName.gift_Chest or WindowName.gift_Recycle, $"{open} opened");
        // Pieces vacuumed on the way in land first.
        game.RunGameSeconds(0.5f);
        int coins = GameMaster.coin, garbage = GameMaster.garbage;
        var window = (GroundGiftWindow)game.Windows.PanelOf(open)!;
        Tap(game, window.upgradeBtn!.GetComponent<RectTransform>()!);
        Assert.Equal(WindowName.none, game.Windows.CurrentWindow);
        Assert.Null(game.Game.CurrentGift);
        if (open == WindowName.gift_Chest)
        {
            Assert.Equal(coins + 25, GameMaster.coin);
            return 1;
        }
        Assert.Equal(garbage + 100, GameMaster.garbage);
        return 0;
    }

    /// <summary>Steers at the gift until it is taken or its window opens.</summary>
    private static void WalkInto(RealPlayScene game, GameObject gift)
    {
        var input = game.World.Input;
        var target = gift.Transform.Position;
        for (int i = 0; i < 900 && gift.ActiveInHierarchy && game.Windows.CurrentWindow == WindowName.none; i++)
        {
            var towards = target - game.Body.Position;
            input.SetSteering(Vector2.Normalize(new Vector2(towards.X, towards.Z)));
            game.Tick();
        }
        input.SetSteering(Vector2.Zero);
        game.Tick();
    }

    private static void SweepUntilAGift(RealPlayScene game, ScriptedPlayer player, Vector3 centre, Vector2 half, float rotation)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotation * MathF.PI / 180f);
        for (float z = -half.Y; z <= half.Y && game.Game.CurrentGift == null; z += 1.2f)
        {
            player.WalkTo(centre + Vector3.Transform(new Vector3(-half.X, 0f, z), turn), 8f);
            if (game.Game.CurrentGift != null) break;
            player.WalkTo(centre + Vector3.Transform(new Vector3(half.X, 0f, z), turn), 8f);
        }
    }

    private static void Tap(RealPlayScene game, RectTransform target)
    {
        var at = target.ScreenRect.Center;
        game.Press(at);
        game.Release();
    }
}
