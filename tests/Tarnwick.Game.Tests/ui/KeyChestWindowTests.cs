/*
 * Plays the key chest window in a started RealPlayScene and checks what opening chests does to
 * GameMaster's coins, keys and inventory. A test usually takes its window from OpenWithPrizeAt,
 * which reopens the chest game until the prize lies at the wanted opening, so a changing draw
 * becomes a known case. It then opens chests through the button or OnButtonTap, gets more keys
 * with Resume and leaves with Close. GameMaster's state is static and shared, so the class belongs
 * to GameStateCollection, whose tests do not run in parallel with each other.
 */
using System.Globalization;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.UI;

/// <summary>The key chest in the real play scene: each key opens a chest, one opening holds the toy.</summary>
[Collection(GameStateCollection.Name)]
public sealed class KeyChestWindowTests
{
    /// <summary>
    /// The first opening, the middle one and the last: 0 falls under the first three keys, 4 under
    /// the first refill and 8 on the very last key.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    public void TheBestPrizeIsAtItsDrawnOpeningOnceAndEveryOtherChestPaysCoins(int prizeAt)
    {
        using var scene = new RealPlayScene().Start();
        var window = OpenWithPrizeAt(scene, prizeAt);
        // BestPrizeNumber is an index into scene.Game.toys and also the key under which the toy
        // lands in the inventory.
        int toy = window.BestPrizeNumber;
        Assert.Same(scene.Game.toys[toy].toy2DImage, window.bestPrizeImage!.Sprite);

        // Chests are opened in index order, so the chest's index and the number of openings before
        // it are the same here.
        for (int opening = 0; opening < Window_KeyChest.ChestCount; opening++)
        {
            // Three keys last for three chests, so this branch runs before openings 3 and 6; two
            // refills and the starting keys cover all nine.
            if (GameMaster.keys == 0)
            {
                // Out of keys with chests still closed: close or a video for three more.
                Assert.True(window.buttons!.ActiveSelf);
                Assert.True(window.rvButton!.ActiveSelf);
                window.Resume();
                Assert.False(window.buttons.ActiveSelf);
            }
            // Taken before the click, because the payout is only visible as a difference and the
            // prize opening must leave it at zero.
            int coins = GameMaster.coin;
            var chest = window.chests[opening];
            Assert.True(chest.GetComponent<Tarnwick.Engine.Button>()!.Click());
            Assert.False(chest.chest!.ActiveSelf);
            Assert.Equal(opening == prizeAt, chest.best!.ActiveSelf);
            Assert.Equal(opening != prizeAt, chest.coin!.ActiveSelf);
            if (opening == prizeAt)
            {
                Assert.Same(scene.Game.toys[toy].toy2DImage, chest.bestImg!.Sprite);
                Assert.Equal(coins, GameMaster.coin);
            }
            else
            {
                // Both ends count. The same 5 to 19 times five gives the 25 to 95 that island five
                // pays in the next test.
                Assert.InRange(GameMaster.coin - coins, 5, 19);
                Assert.Equal("+" + (GameMaster.coin - coins).ToString(CultureInfo.InvariantCulture), chest.coinTxt!.Text);
            }
        }
        // Together these two checks rule out a second copy of the toy as well as any other toy.
        Assert.Equal(1, GameMaster.inventory[toy]);
        Assert.Single(GameMaster.inventory);
        Assert.True(window.PrizeDone);
        // All nine are open: only closing is left.
        Assert.Equal(0, GameMaster.keys);
        Assert.True(window.buttons!.ActiveSelf);
        Assert.False(window.rvButton!.ActiveSelf);
    }

    [Fact]
    public void OnIslandFiveACoinChestPaysTwentyFiveToNinetyFiveInStepsOfFive()
    {
        using var scene = new RealPlayScene();
        GameMaster.mainLevel = 5;
        scene.Start();
        var seen = new HashSet<int>();
        // Forty games of three chests give 120 payouts. The prize waits at opening 8, so these
        // first three chests pay coins in each game.
        for (int game = 0; game < 40; game++)
        {
            var window = OpenWithPrizeAt(scene, 8);
            for (int i = 0; i < 3; i++)
            {
                int before = GameMaster.coin;
                window.chests[i].OnButtonTap();
                seen.Add(GameMaster.coin - before);
            }
            window.Close();
        }
        // From 25 to 95 in fives there are 15 possible amounts; asking for 12 of them leaves room
        // for chance and still catches a payout that hardly varies.
        Assert.All(seen, paid => Assert.True(paid >= 25 && paid <= 95 && paid % 5 == 0, $"paid {paid}"));
        Assert.True(seen.Count >= 12, $"only {seen.Count} different amounts");
    }

    [Fact]
    public void WithoutKeysTheClosedChestsAreGreyedAndATapDoesNothing()
    {
        using var scene = new RealPlayScene().Start();
        var window = OpenWithPrizeAt(scene, 8);
        // Uses up all three keys and leaves chests 3 to 8 closed.
        for (int i = 0; i < 3; i++) window.chests[i].OnButtonTap();
        int coins = GameMaster.coin;

        var closed = window.chests[5];
        Assert.False(closed.GetComponent<Tarnwick.Engine.Button>()!.Interactable);
        // OnButtonTap is called directly, past the button's Interactable check, so the chest's own
        // handler has to refuse when there are no keys.
        closed.OnButtonTap();
        Assert.True(closed.chest!.ActiveSelf);
        Assert.Equal(coins, GameMaster.coin);
        Assert.Equal(3, window.OpenCount);
        // The scene's Windows object and the chest window each have key icons of their own, and
        // both sets must show none.
        Assert.All(scene.Windows.keys, k => Assert.False(k.ActiveSelf));
        Assert.All(window.keys, k => Assert.False(k.ActiveSelf));
    }

    [Fact]
    public void AVideoAfterTheSixthOpeningGivesThreeKeysForTheSameChestGameThenOnlyClosingRemains()
    {
        using var scene = new RealPlayScene().Start();
        var window = OpenWithPrizeAt(scene, 0);
        for (int i = 0; i < 3; i++) window.chests[i].OnButtonTap();
        window.Resume();
        for (int i = 3; i < 6; i++) window.chests[i].OnButtonTap();
        Assert.True(window.rvButton!.ActiveSelf);

        // The second refill must continue the same game: OpenCount stays at 6 and chest 2 stays
        // open, where a new game would start over with closed chests.
        window.Resume();
        Assert.Equal(3, GameMaster.keys);
        Assert.Equal(WindowName.keyChest, scene.Windows.CurrentWindow);
        Assert.Equal(6, window.OpenCount);
        Assert.False(window.chests[2].IsClosed);
        Assert.True(window.chests[6].GetComponent<Tarnwick.Engine.Button>()!.Interactable);
        Assert.All(scene.Windows.keys, k => Assert.True(k.ActiveSelf));
        Assert.All(window.keys, k => Assert.True(k.ActiveSelf));

        for (int i = 6; i < 9; i++) window.chests[i].OnButtonTap();
        Assert.Equal(9, window.OpenCount);
        Assert.True(window.buttons!.ActiveSelf);
        Assert.False(window.rvButton.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingShowsTheWonToyOnlyAfterThePrize(bool won)
    {
        using var scene = new RealPlayScene().Start();
        // The three taps make openings 0, 1 and 2, so a prize at 1 is won and one at 7 is not.
        var window = OpenWithPrizeAt(scene, won ? 1 : 7);
        for (int i = 0; i < 3; i++) window.chests[i].OnButtonTap();
        // Counted before closing, so that a toy granted a second time by the display would show up
        // as a difference.
        int held = GameMaster.inventory.Values.Sum();
        window.Close();
        scene.Tick();

        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
        var show = scene.Game.toyShow!;
        Assert.Equal(won, show.GameObject.ActiveSelf);
        if (won) Assert.Same(scene.Game.toys[window.BestPrizeNumber].toyMesh, show.mesh!.Mesh);
        // The chest game added the toy already; the display adds nothing.
        Assert.Equal(held, GameMaster.inventory.Values.Sum());
        Assert.Equal(won ? 1 : 0, held);
    }

    [Fact]
    public void WithoutAToyCatalogueEveryChestPaysCoins()
    {
        using var scene = new RealPlayScene().Start();
        // Emptied after Start and before the window opens, so the chest game has no toy to draw.
        // Going from zero to three keys opens it here without OpenWithPrizeAt, as no prize
        // position matters.
        scene.Game.toys.Clear();
        GameMaster.keys = 0;
        scene.Game.AddKey(3);
        var window = scene.Windows.keyChestPanel;
        for (int i = 0; i < 3; i++) window.chests[i].OnButtonTap();
        Assert.All(window.chests.Take(3), c => Assert.True(c.coin!.ActiveSelf));
        Assert.Empty(GameMaster.inventory);
        window.Close();
        Assert.False(scene.Game.toyShow!.GameObject.ActiveSelf);
    }

    /// <summary>Opens the key chest with three keys as the third key does, again until its prize hides at <paramref name="prizeAt"/>.</summary>
    internal static Window_KeyChest OpenWithPrizeAt(RealPlayScene scene, int prizeAt)
    {
        var window = scene.Windows.keyChestPanel;
        // The limit turns an unreachable opening into a clear failure instead of an endless loop.
        // If the nine openings were equally likely, 500 misses in a row would practically never
        // happen.
        for (int attempt = 0; attempt < 500; attempt++)
        {
            // A chest game left open by the last attempt is closed first, so that the key added
            // below opens a new one with a new draw.
            if (scene.Windows.CurrentWindow == WindowName.keyChest) scene.Windows.CloseByEnum(WindowName.keyChest);
            GameMaster.keys = 2;
            scene.Game.AddKey(1);
            if (window.PrizeNumber == prizeAt) return window;
        }
        throw new InvalidOperationException("the prize never hid at opening " + prizeAt);
    }
}
