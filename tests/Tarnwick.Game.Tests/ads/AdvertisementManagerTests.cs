/*
 * Drives the rewarded video, interstitial and banner logic of AdvertisementManager inside a
 * started game scene, with a scripted ad service in place of a real one. A test sets what the
 * service will answer, lets game time run, raises service events by hand, and then checks the
 * recorded calls, the logged event names and the game state. The order matters: the scene has to
 * be started before an event is raised, and a frame has to pass before a shown video freezes the
 * clock. Progress lives in the static GameMaster, so the class belongs to a shared xUnit
 * collection whose tests do not run in parallel.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Platform.Measurement;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Ads;

[Collection(GameStateCollection.Name)]
public class AdvertisementManagerTests
{
    /// <summary>
    /// Returns a scene whose ad service has reported itself initialised, so the first requests and
    /// the first availability poll are already in Calls. Counts in the tests therefore start from
    /// one rewarded, one interstitial and one banner request. The caller disposes the scene.
    /// </summary>
    private static RealPlayScene Ready(bool videoAvailable = true)
    {
        var scene = new RealPlayScene();
        // Coins are static and would otherwise carry over from an earlier test; some tests compare
        // against absolute amounts.
        GameMaster.coin = 0;
        scene.Start();
        // Has to be set before the event is raised, because initialisation polls availability at
        // once and a later change is only seen three game seconds on.
        scene.Scripted.VideoAvailable = videoAvailable;
        scene.Scripted.RaiseInitialized();
        return scene;
    }

    private static bool Logged(RealPlayScene scene, string line) => scene.World.Log.Lines.Contains(line);

    [Fact]
    public void BeforeInitialisationVideoButtonsStartNothingAndTheFirstPollFollowsInitialisation()
    {
        using var scene = new RealPlayScene();
        scene.Start();
        scene.Scripted.VideoAvailable = true;
        scene.Windows.ShowByEnum(WindowName.mine, null);
        var video = scene.Windows.minePanel.videoBtn!;
        Assert.False(video.Interactable);
        // Game time passes without any poll, as the empty call list below shows, while the
        // interstitial clock already runs before initialisation.
        scene.RunGameSeconds(5f);

        // The tap stores its mode but reaches no service call, and the extra frame proves that no
        // pause was queued either.
        scene.Windows.minePanel.OnTapRV();
        scene.Tick();
        Assert.Empty(scene.Scripted.Calls);
        Assert.Equal(AdvertisementManager.PlayTimeScale, scene.World.Clock.TimeScale);
        Assert.Equal("mine", scene.AdManager.ModeString);
        Assert.True(scene.AdManager.interstitialCheck > 5f);

        scene.Scripted.RaiseInitialized();
        // Comparing whole arrays fixes the order as well as the content: units are registered
        // before they are requested, and the availability poll comes last.
        Assert.Equal(new[]
        {
            "register banner " + RealPlayScene.Services.BannerAdUnit,
            "register interstitial " + RealPlayScene.Services.InterstitialAdUnit,
            "register rewarded " + RealPlayScene.Services.RewardedAdUnit,
            "request rewarded " + RealPlayScene.Services.RewardedAdUnit + " 99999 99999",
            "request interstitial " + RealPlayScene.Services.InterstitialAdUnit,
            "request banner " + RealPlayScene.Services.BannerAdUnit + " BottomCenter 320x50",
            "video available?",
        }, scene.Scripted.Calls);
        Assert.True(video.Interactable);
        Assert.True(scene.AdManager.isReady);
        foreach (var line in new[] { "KV_Initialized", "KV_RewardedRequest", "KV_InterstitialRequest", "KV_BannerRequest" }) Assert.True(Logged(scene, line), line);
    }

    [Fact]
    public void AvailabilityIsAskedOnceEveryThreeGameSecondsAndEveryListedButtonFollows()
    {
        using var scene = Ready(videoAvailable: false);
        scene.Windows.ShowByEnum(WindowName.mine, null);
        // At 2.9 seconds only the poll made on initialisation has happened; 0.2 more brings the
        // total to 3.1 and passes the three second mark, giving the second.
        scene.RunGameSeconds(2.9f);
        Assert.Equal(1, scene.Scripted.Count("video available?"));
        scene.Scripted.VideoAvailable = true;
        scene.RunGameSeconds(0.2f);
        Assert.Equal(2, scene.Scripted.Count("video available?"));
        Assert.True(scene.Windows.minePanel.videoBtn!.Interactable);
        // An open window's button is in the manager's list, which is how a poll reaches it;
        // closing the window has to take it out again.
        Assert.Contains(scene.Windows.minePanel.videoBtn, scene.AdManager.buttons);
        scene.Windows.CloseByEnum(WindowName.mine);
        Assert.DoesNotContain(scene.Windows.minePanel.videoBtn, scene.AdManager.buttons);
    }

    [Theory]
    [InlineData(45f, true, false)]
    [InlineData(45.01f, true, true)]
    [InlineData(60f, false, false)]
    public void AnInterstitialNeedsMoreThan45GameSecondsAndOneReady(float clock, bool ready, bool shown)
    {
        // The limit is strict: 45 exactly is refused and 45.01 passes. At 60 the time is long
        // enough, but no interstitial is ready.
        using var scene = Ready();
        scene.Scripted.InterstitialReady = ready;
        // The clock is written directly and no frame runs before the call, so the exact boundary
        // value is what gets compared.
        scene.AdManager.interstitialCheck = clock;

        Assert.Equal(shown, scene.AdManager.ShowInterstitial());
        // A refused attempt leaves the clock as it was, so the wait already served is not lost.
        Assert.Equal(shown ? 0f : clock, scene.AdManager.interstitialCheck);
        Assert.Equal(shown ? 1 : 0, scene.Scripted.Count("show interstitial " + RealPlayScene.Services.InterstitialAdUnit));
        Assert.Equal(shown, scene.EventNames(LocalAnalytics.FileName).Contains("Interstitial_Shown"));
    }

    [Fact]
    public void AWindowCloseOffersTheInterstitial()
    {
        using var scene = Ready();
        scene.Scripted.InterstitialReady = true;
        // One second beyond the 45 needed, so closing the window is the only condition still
        // missing.
        scene.RunGameSeconds(46f);
        scene.Windows.ShowByEnum(WindowName.mine, null);
        scene.Windows.CloseByEnum(WindowName.mine);
        Assert.Equal(1, scene.Scripted.Count("show interstitial " + RealPlayScene.Services.InterstitialAdUnit));
        scene.Scripted.RaiseInterstitialDismissed();
        // The first request came from initialisation; the second is the reload after dismissal.
        Assert.Equal(2, scene.Scripted.Count("request interstitial " + RealPlayScene.Services.InterstitialAdUnit));
    }

    [Fact]
    public void OnlyAShownVideoResetsTheInterstitialClockAndTheIslandStandsStillFromTheNextFrame()
    {
        using var scene = Ready(videoAvailable: false);
        // Runs past the poll at three seconds, which finds no video, so the press below is
        // refused.
        scene.RunGameSeconds(3.1f);
        scene.AdManager.interstitialCheck = 30f;
        scene.AdManager.ShowReward("mine");
        Assert.Equal(30f, scene.AdManager.interstitialCheck);

        scene.Scripted.VideoAvailable = true;
        // 3.1 + 3 = 6.1 seconds in total, enough to pass the next poll at about six, which now
        // finds a video.
        scene.RunGameSeconds(3f);
        scene.AdManager.ShowReward("mine");
        Assert.Equal(0f, scene.AdManager.interstitialCheck);
        Assert.Equal(1, scene.Scripted.Count("show rewarded " + RealPlayScene.Services.RewardedAdUnit));
        // The clock still runs right after the show call; the freeze is taken up by the following
        // frame. Tests that need the frozen state have to tick once first.
        Assert.Equal(AdvertisementManager.PlayTimeScale, scene.World.Clock.TimeScale);
        scene.Tick();
        Assert.Equal(0f, scene.World.Clock.TimeScale);
    }

    [Fact]
    public void ANewFailureRestartsTheRetryWait()
    {
        using var scene = Ready();
        string request = "request rewarded " + RealPlayScene.Services.RewardedAdUnit + " 99999 99999";
        scene.Scripted.RaiseRewardedVideoFailed();
        // The second failure comes two seconds into the first wait. After 4.9 more, 6.9 seconds
        // have passed since the first failure but only 4.9 since the second, so a wait that had
        // not restarted would already have sent a request.
        scene.RunGameSeconds(2f);
        scene.Scripted.RaiseRewardedVideoFailed();
        scene.RunGameSeconds(4.9f);
        Assert.Equal(1, scene.Scripted.Count(request));
        scene.RunGameSeconds(0.2f);
        Assert.Equal(2, scene.Scripted.Count(request));
        // One failure leads to one retry: ten more seconds without a new failure add no request.
        scene.RunGameSeconds(10f);
        Assert.Equal(2, scene.Scripted.Count(request));
        Assert.True(Logged(scene, "KV_RewardedFailed"));
    }

    [Fact]
    public void BannerAndInterstitialFailuresRetryAndALoadedBannerIsShown()
    {
        using var scene = Ready();
        scene.Scripted.RaiseBannerFailed();
        scene.Scripted.RaiseInterstitialFailed();
        // Just past the five second retry wait. The counts of two below are the request from
        // initialisation plus one retry, matched by prefix so that the unit and size do not
        // matter.
        scene.RunGameSeconds(5.05f);
        Assert.Equal(2, scene.Scripted.Calls.Count(c => c.StartsWith("request banner", StringComparison.Ordinal)));
        Assert.Equal(2, scene.Scripted.Calls.Count(c => c.StartsWith("request interstitial", StringComparison.Ordinal)));
        Assert.True(Logged(scene, "KV_BannerFailed") && Logged(scene, "KV_InterFailed"));

        scene.Scripted.RaiseBannerLoaded();
        Assert.Contains("show banner " + RealPlayScene.Services.BannerAdUnit + " True", scene.Scripted.Calls);
        // The banner event goes to the social event file, after the two entries already written
        // there at start.
        Assert.Equal(new[] { "init", "activate_app", "Banner_Shown" }, scene.EventNames(LocalSocialAppEvents.FileName));
    }

    [Theory]
    [InlineData("vacuum", WindowName.vacume, "RV_VacuumUpgrade")]
    [InlineData("mine", WindowName.mine, "RV_MineUpgrade")]
    [InlineData("water", WindowName.water, "RV_WaterUpgrade")]
    [InlineData("labor", WindowName.labor, "RV_LaborUpgrade")]
    [InlineData("gift_chest", WindowName.gift_Chest, "RV_GiftChest")]
    [InlineData("gift_recycle", WindowName.gift_Recycle, "RV_GiftRecycle")]
    [InlineData("levelComplete", WindowName.levelComplete, "RV_LvlComplete")]
    [InlineData("key", WindowName.keyChest, "RV_Key")]
    [InlineData("inventory", WindowName.inventory, "RV_SellItem")]
    public void EveryModeGrantsItsWindowsReward(string mode, WindowName window, string eventName)
    {
        // Each case ties the mode string to the window that must be open and to the event logged.
        // The strings are keys of their own and do not follow the enum's spelling, as "vacuum" and
        // vacume show.
        using var scene = Ready();
        RecordingInventory? inventory = null;
        // The inventory reward sells through its window, so that window is swapped for a recorder
        // before it is opened. The other modes are checked through GameMaster's counters.
        if (window == WindowName.inventory)
        {
            var go = new GameObject("Recording Inventory");
            inventory = go.AddComponent<RecordingInventory>();
            go.SetActive(false);
            scene.World.Scenes.Active.Add(go);
            scene.Windows.inventoryPanel = inventory;
        }
        scene.Windows.ShowByEnum(window, null);
        // Read after the window has opened, so that only what the reward changes is compared.
        int coins = GameMaster.coin, garbage = GameMaster.garbage, keys = GameMaster.keys;
        int[] levels = [GameMaster.level_Showel, GameMaster.level_Mine, GameMaster.level_Water, GameMaster.level_Labor];

        scene.AdManager.ShowReward(mode);
        // Lets the pause begin before the reward arrives, so the time scale check at the end
        // proves a real resume.
        scene.Tick();
        scene.Scripted.RaiseReward();
        scene.Scripted.RaiseRewardedVideoClosed();

        int[] after = [GameMaster.level_Showel, GameMaster.level_Mine, GameMaster.level_Water, GameMaster.level_Labor];
        // Gives the index of the one level that should rise, in the order of the arrays above.
        // Modes that are not upgrades give -1, which no index matches, so all four levels must
        // stay the same.
        int raised = mode switch { "vacuum" => 0, "mine" => 1, "water" => 2, "labor" => 3, _ => -1 };
        for (int i = 0; i < 4; i++) Assert.Equal(levels[i] + (i == raised ? 1 : 0), after[i]);
        Assert.Equal(coins + (mode == "gift_chest" ? 100 : mode == "levelComplete" ? 150 : 0), GameMaster.coin);
        Assert.Equal(garbage + (mode == "gift_recycle" ? 400 : 0), GameMaster.garbage);
        Assert.Equal(keys + (mode == "key" ? 3 : 0), GameMaster.keys);
        // One entry, and it is true: the sale was asked for once, with the multiplied price.
        if (inventory != null) Assert.Equal(new[] { true }, inventory.Collected);
        // Skip(1) drops the "init" entry that is written before any reward.
        Assert.Equal(new[] { "All_Rewards", eventName }, scene.EventNames(LocalAnalytics.FileName).Skip(1));
        Assert.Equal("", scene.AdManager.ModeString);
        // No frame runs after the close event, so play has to resume within the event handlers
        // themselves.
        Assert.Equal(AdvertisementManager.PlayTimeScale, scene.World.Clock.TimeScale);
    }

    [Theory]
    [InlineData("Mine")]
    [InlineData("")]
    [InlineData("shop")]
    public void AModeOutsideTheTableGrantsNothing(string mode)
    {
        // Modes match by exact text: "Mine" differs from "mine" only in case and still grants
        // nothing, even with the mine window open.
        using var scene = Ready();
        scene.Windows.ShowByEnum(WindowName.mine, null);
        int level = GameMaster.level_Mine;
        scene.AdManager.ShowReward(mode);
        scene.Tick();
        scene.Scripted.RaiseReward();
        Assert.Equal(level, GameMaster.level_Mine);
        // The general reward event is logged for an unknown mode too; only the event of a specific
        // reward is missing.
        Assert.Equal(new[] { "init", "All_Rewards" }, scene.EventNames(LocalAnalytics.FileName));
    }

    [Fact]
    public void ARewardEventThatComesTwiceGrantsOnce()
    {
        using var scene = Ready();
        scene.Windows.ShowByEnum(WindowName.mine, null);
        int level = GameMaster.level_Mine;
        scene.AdManager.ShowReward("mine");
        scene.Tick();
        scene.Scripted.RaiseReward();
        scene.Scripted.RaiseReward();
        Assert.Equal(level + 1, GameMaster.level_Mine);
        // The second event still logs All_Rewards, but no second RV_MineUpgrade follows, in step
        // with the level that rose by one.
        Assert.Equal(new[] { "init", "All_Rewards", "RV_MineUpgrade", "All_Rewards" }, scene.EventNames(LocalAnalytics.FileName));
    }

    /// <summary>Without these the island stayed frozen: only the reward event brought the time scale back.</summary>
    [Theory]
    [InlineData("closed")]
    [InlineData("show failed")]
    public void AVideoThatEndsWithoutItsRewardGrantsNothingAndPlayResumes(string end)
    {
        using var scene = Ready();
        scene.Windows.ShowByEnum(WindowName.mine, null);
        int level = GameMaster.level_Mine;
        scene.AdManager.ShowReward("mine");
        scene.Tick();
        // Makes sure the freeze is really in force; without it the resume check below would pass
        // even if nothing had been paused.
        Assert.Equal(0f, scene.World.Clock.TimeScale);

        if (end == "closed") scene.Scripted.RaiseRewardedVideoClosed();
        else scene.Scripted.RaiseShowFailed();
        scene.Tick();
        Assert.Equal(AdvertisementManager.PlayTimeScale, scene.World.Clock.TimeScale);
        Assert.Equal(level, GameMaster.level_Mine);
        // The ended video is replaced: one request from initialisation and one after the close or
        // the failed show.
        Assert.Equal(2, scene.Scripted.Calls.Count(c => c.StartsWith("request rewarded", StringComparison.Ordinal)));
    }

    /// <summary>A failed show that arrives before the pause starts must not leave the pause to come after it.</summary>
    [Fact]
    public void APauseThatArrivesAfterTheVideoEndedIsDropped()
    {
        using var scene = Ready();
        scene.AdManager.ShowReward("mine");
        scene.Scripted.RaiseShowFailed();
        // One frame is where the queued pause would take hold; the second shows that it does not
        // turn up late.
        scene.Tick(2);
        Assert.Equal(AdvertisementManager.PlayTimeScale, scene.World.Clock.TimeScale);
    }

    /// <summary>As written, the second press still saw the stale "ready" and showed a video that was not there, freezing the island.</summary>
    [Fact]
    public void ASecondPressSoonAfterAVideoShowsNothingUntilTheNextPollFindsOne()
    {
        using var scene = Ready();
        scene.Windows.ShowByEnum(WindowName.mine, null);
        scene.AdManager.ShowReward("mine");
        // Showing a video clears the ready flag and the button at once, without waiting for a
        // poll.
        Assert.False(scene.AdManager.isReady);
        Assert.False(scene.Windows.minePanel.videoBtn!.Interactable);
        scene.Tick();
        scene.Scripted.RaiseRewardedVideoClosed();
        // Keeps any later poll from finding a video, so the second press can only succeed on a
        // stale flag.
        scene.Scripted.VideoAvailable = false;
        scene.Tick();

        scene.AdManager.ShowReward("mine");
        // Gives a wrongly started pause the frame it needs to show itself in the time scale.
        scene.Tick(2);
        Assert.Equal(1, scene.Scripted.Count("show rewarded " + RealPlayScene.Services.RewardedAdUnit));
        Assert.Equal(AdvertisementManager.PlayTimeScale, scene.World.Clock.TimeScale);
    }

    /// <summary>As written a quick Collect before the video covered the screen paid the plain and then the tripled reward.</summary>
    [Fact]
    public void ARewardForAWindowClosedMeanwhileGrantsNothing()
    {
        using var scene = Ready();
        scene.Windows.ShowByEnum(WindowName.levelComplete, null);
        // The video is started first, then the plain reward is collected in the same frame, which
        // closes the window before the reward event arrives.
        scene.Windows.levelCompletePanel.OnTapReward();
        scene.Windows.levelCompletePanel.OnTapCollect();
        Assert.Equal(50, GameMaster.coin);
        scene.Tick();
        scene.Scripted.RaiseReward();
        // Granting here would add the 150 of the levelComplete mode and leave 200 coins.
        Assert.Equal(50, GameMaster.coin);
        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
    }

    /// <summary>A quick paid upgrade before the video covered the screen could have the video's level go past the top.</summary>
    [Fact]
    public void AnUpgradeRewardNeverGoesPastTheTopLevel()
    {
        using var scene = Ready();
        GameMaster.level_Mine = 9;
        scene.Windows.ShowByEnum(WindowName.mine, null);
        scene.AdManager.ShowReward("mine");
        // Stands for a paid upgrade between the press and the reward. An unchecked grant would
        // then leave maxLevel + 1.
        GameMaster.level_Mine = scene.Windows.minePanel.maxLevel;
        scene.Tick();
        scene.Scripted.RaiseReward();
        Assert.Equal(scene.Windows.minePanel.maxLevel, GameMaster.level_Mine);
    }

    [Fact]
    public void EscDuringAVideoLeavesTheWindowOpen()
    {
        using var scene = Ready();
        scene.Windows.ShowByEnum(WindowName.mine, null);
        scene.AdManager.ShowReward("mine");
        // The pause is in force from this frame, so the key arrives while the video covers the
        // game.
        scene.Tick();
        scene.TapKey(Key.Escape);
        Assert.Equal(WindowName.mine, scene.Windows.CurrentWindow);
    }
}
