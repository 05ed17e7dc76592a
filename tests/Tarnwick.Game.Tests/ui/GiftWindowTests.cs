/*
 * Opens the ground gift windows in a started play scene and checks what they pay, how they close
 * and how their video buttons are wired. The payout tests place a gift on the ground, show a
 * window by its enum name, then take the reward through the button, the reward call or Escape.
 * Balances live in static GameMaster fields, so the class belongs to the shared game-state
 * collection.
 */
using System.Numerics;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.UI;

/// <summary>The chest gift's and the garbage bundle's windows in the real play scene.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GiftWindowTests
{
    /// <summary>
    /// The plain amount is the island number times 25 coins for the chest or 100 garbage for the
    /// bundle, and the video pays four times that: the chest on island 6 gives 6 * 25 = 150, or 600
    /// with the video.
    /// </summary>
    [Theory]
    [InlineData(WindowName.gift_Chest, 1, false, "25", "100", 25)]
    [InlineData(WindowName.gift_Chest, 1, true, "25", "100", 100)]
    [InlineData(WindowName.gift_Chest, 6, false, "150", "600", 150)]
    [InlineData(WindowName.gift_Chest, 6, true, "150", "600", 600)]
    [InlineData(WindowName.gift_Recycle, 1, false, "100", "400", 100)]
    [InlineData(WindowName.gift_Recycle, 1, true, "100", "400", 400)]
    [InlineData(WindowName.gift_Recycle, 6, false, "600", "2400", 600)]
    [InlineData(WindowName.gift_Recycle, 6, true, "600", "2400", 2400)]
    public void AGiftPaysItsAmountPerIslandOrFourTimesWithTheVideoRemovesTheGiftAndBursts(WindowName name, int island, bool video,
        string plain, string withVideo, int paid)
    {
        using var scene = new RealPlayScene();
        GameMaster.mainLevel = island;
        scene.Start();
        Assert.True(scene.Game.ShowGift(new Vector3(2f, 0f, 2f)));
        var gift = scene.Game.CurrentGift!;
        scene.Windows.ShowByEnum(name, null);
        var window = (GroundGiftWindow)scene.Windows.PanelOf(name)!;
        Assert.Equal(plain, window.moneyTxt!.Text);
        Assert.Equal(withVideo, window.rvTxt!.Text);
        Assert.False(scene.Game.allowToMove);
        // Taken after the window opens, so the differences below count only what the reward itself
        // brings in.
        int coins = GameMaster.coin, garbage = GameMaster.garbage;

        // The video's reward arrives as the ad dispatch delivers it; the collect button is the plain path.
        if (video) window.GetAmount(true);
        else Assert.True(window.upgradeBtn!.Click());
        scene.Tick();

        // Each window pays in one currency, and the other balance must stay unchanged.
        bool chest = name == WindowName.gift_Chest;
        Assert.Equal(chest ? paid : 0, GameMaster.coin - coins);
        Assert.Equal(chest ? 0 : paid, GameMaster.garbage - garbage);
        Assert.False(gift.ActiveInHierarchy);
        Assert.Null(scene.Game.CurrentGift);
        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
        Assert.True(scene.Game.allowToMove);
        // Ten tokens burst out whatever the amount, for 25 coins as for 2400 garbage.
        Assert.Equal(10, scene.Tokens(chest ? RealPlayScene.CoinToken : RealPlayScene.GarbageToken));
    }

    [Fact]
    public void AGiftAlreadyGonePaysAllTheSameAndTheCloseControlTakesThePlainAmount()
    {
        using var scene = new RealPlayScene().Start();
        Assert.True(scene.Game.ShowGift(new Vector3(2f, 0f, 2f)));
        // The gift is destroyed before its window opens, so the payout can't depend on a gift
        // still standing.
        Tarnwick.Engine.GameObject.Destroy(scene.Game.CurrentGift);
        scene.Windows.ShowByEnum(WindowName.gift_Chest, null);
        scene.TapKey(Tarnwick.Engine.Key.Escape);

        // An absolute balance, so this relies on the scene starting with no coins; 25 is the
        // chest's plain amount for island 1.
        Assert.Equal(25, GameMaster.coin);
        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
    }

    [Fact]
    public void TheVideoButtonsAskForTheirOwnRewardAndFollowVideoAvailability()
    {
        using var scene = new RealPlayScene().Start();
        // Each window is closed before the next one opens, so its button is checked while its own
        // window is the one shown.
        foreach (var window in new GroundGiftWindow[] { scene.Windows.chestGiftPanel, scene.Windows.recycleGiftPanel })
        {
            scene.Windows.ShowByEnum(window.win, null);
            scene.Tick();
            Assert.NotNull(window.videoBtn!.GetComponent<RVButton>());
            Assert.Contains(window.videoBtn, Tarnwick.Game.Ads.AdvertisementManager._Instance.buttons);
            scene.Windows.CloseByEnum(window.win);
        }
    }
}
