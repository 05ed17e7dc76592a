/*
 * Tests LocalAdNetwork, first driven by hand and then inside a play scene. Time passes for the
 * network only through Advance, and requests, shows and closes are answered by events in a later
 * Advance. Initialised builds a ready network whose events are noted in a list, so tests compare
 * whole sequences. The scene tests pass the network in and follow the effects outwards: retry
 * timing, the paused clock, the mine's level and the window left open.
 */
using Tarnwick.Game.Ads;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Platform;

[Collection(GameStateCollection.Name)]
public class LocalAdNetworkTests
{
    private const string Unit = "00112233445566778899aabbccddeeff";

    /// <summary>
    /// Returns a network past initialisation with its ad units registered. The handlers are
    /// attached before the first Advance, so the list already starts with "initialised".
    /// </summary>
    private static LocalAdNetwork Initialised(AdFill fill, List<string> events)
    {
        var network = new LocalAdNetwork(fill);
        int thread = Environment.CurrentManagedThreadId;
        void Note(string e)
        {
            // Handlers must run on the thread that called this helper, since game code reacts to
            // them directly.
            Assert.Equal(thread, Environment.CurrentManagedThreadId);
            events.Add(e);
        }
        network.Initialized += () => Note("initialised");
        network.RewardedVideoFailed += (_, _) => Note("video failed");
        network.RewardedVideoReceivedReward += (_, _, _) => Note("reward");
        network.RewardedVideoClosed += _ => Note("video closed");
        network.RewardedVideoShowFailed += (_, _) => Note("show failed");
        network.BannerLoaded += (_, _) => Note("banner loaded");
        network.Advance(LocalAdNetwork.InitialisationSeconds);
        network.RegisterRewardedVideoAdUnits([Unit]);
        network.RegisterBannerAdUnits([Unit]);
        return network;
    }

    [Fact]
    public void EventsComeOnlyFromTheFrameStepNeverFromInsideACall()
    {
        var events = new List<string>();
        var network = Initialised(AdFill.Normal, events);
        Assert.Equal(new[] { "initialised" }, events);
        // Nothing has been loaded yet, so this show is bound to fail, but the failure may not be
        // raised inside the call.
        network.ShowRewardedVideo(Unit, null);
        network.RequestRewardedVideo(Unit, null, null, null, AdMediation.NoLocation, AdMediation.NoLocation, null);
        network.RequestBanner(Unit, BannerPosition.BottomCenter, 320, 50, "", "");
        Assert.Single(events);
        // A tiny step delivers the failed show while both loads are still under way; a further
        // LoadSeconds completes them. No handler notes a loaded video, so HasRewardedVideo tells
        // of it instead.
        network.Advance(0.01f);
        Assert.Equal(new[] { "initialised", "show failed" }, events);
        network.Advance(LocalAdNetwork.LoadSeconds);
        Assert.Equal(new[] { "initialised", "show failed", "banner loaded" }, events);
        Assert.True(network.HasRewardedVideo(Unit));
    }

    [Fact]
    public void AVideoRunsItsLengthInRealSecondsAndOnlyTheWholeOfItEarnsTheReward()
    {
        var events = new List<string>();
        var network = Initialised(AdFill.Normal, events);
        network.RequestRewardedVideo(Unit, null, null, null, AdMediation.NoLocation, AdMediation.NoLocation, null);
        network.Advance(LocalAdNetwork.LoadSeconds);
        network.ShowRewardedVideo(Unit, null);
        // Showing uses up the loaded video, which is why the second half of the test requests
        // another.
        Assert.False(network.HasRewardedVideo(Unit));
        network.Advance(LocalAdNetwork.VideoSeconds - 0.1f);
        Assert.Equal(LocalAdShowing.RewardedVideo, network.Showing);
        // With 0.1 seconds to go the counter still reads 1, so part seconds round up and it does
        // not show 0 while the video runs.
        Assert.Equal(1, network.VideoSecondsLeft);
        network.Advance(0.1f);
        Assert.Equal(new[] { "initialised", "reward", "video closed" }, events);
        Assert.Equal(LocalAdShowing.Nothing, network.Showing);

        events.Clear();
        network.RequestRewardedVideo(Unit, null, null, null, AdMediation.NoLocation, AdMediation.NoLocation, null);
        network.Advance(LocalAdNetwork.LoadSeconds);
        network.ShowRewardedVideo(Unit, null);
        network.Advance(3f);
        // Closed after 3 seconds, the video yields its closed event in the next Advance and no
        // reward before it.
        network.Close();
        network.Advance(0.01f);
        Assert.Equal(new[] { "video closed" }, events);
    }

    [Fact]
    public void AFailedLoadIsAskedAgainFiveGameSecondsLater()
    {
        var network = new LocalAdNetwork(AdFill.None);
        using var scene = new RealPlayScene(ads: network);
        scene.Start();
        // The network counts real seconds and this helper counts game seconds, so the wait is
        // multiplied by PlayTimeScale. The extra 0.1 carries it past the boundary.
        scene.RunGameSeconds(LocalAdNetwork.InitialisationSeconds * AdvertisementManager.PlayTimeScale + 0.1f);
        Assert.True(scene.AdManager.isInitilized);
        int Requests() => scene.World.Log.Lines.Count(l => l == "KV_RewardedRequest");
        int Failures() => scene.World.Log.Lines.Count(l => l == "KV_RewardedFailed");
        // Stops at the first failure, with 600 frames as a bound so that a failure that does not
        // come ends in a failed assertion, not a hang.
        for (int i = 0; i < 600 && Failures() == 0; i++) scene.Tick();
        Assert.Equal(1, Failures());
        int requests = Requests();
        // Stops 0.05 short of the retry, where no new request may appear; the next 0.1 ends 0.05
        // past it, where exactly one must.
        scene.RunGameSeconds(AdvertisementManager.RetrySeconds - 0.05f);
        Assert.Equal(requests, Requests());
        scene.RunGameSeconds(0.1f);
        Assert.Equal(requests + 1, Requests());
    }

    private static System.Numerics.Vector2 MineVideoButton(RealPlayScene scene) =>
        scene.Windows.minePanel.videoBtn!.GetComponent<Tarnwick.Engine.RectTransform>()!.ScreenRect.Center;

    [Fact]
    public void TheMineUpgradedByVideoInThePlayScene()
    {
        var network = new LocalAdNetwork(AdFill.Normal);
        using var scene = new RealPlayScene(ads: network);
        GameMaster.level_Mine = 2;
        scene.Start();
        // Long enough for the network to initialise and load both ads, as the enabled video button
        // and visible banner confirm.
        scene.RunGameSeconds(7f);
        scene.Windows.ShowByEnum(WindowName.mine, null);
        Assert.True(scene.Windows.minePanel.videoBtn!.Interactable);
        Assert.True(LocalAdScreen._Instance!.banner.ActiveSelf);

        scene.Press(MineVideoButton(scene));
        scene.Release();
        scene.Tick();
        Assert.Equal(0f, scene.World.Clock.TimeScale);
        Assert.True(LocalAdScreen._Instance!.video.ActiveSelf);
        var body = scene.Body.Position;
        // Sixty frames with the time scale at zero must leave the body where it was, and the level
        // may not rise before the video ends.
        scene.Tick(60);
        Assert.Equal(body, scene.Body.Position);
        Assert.Equal(2, GameMaster.level_Mine);
        // Counts sixty frames to a second. The frames already run come on top, so the video is
        // surely over.
        scene.Tick((int)(LocalAdNetwork.VideoSeconds * 60));
        Assert.Equal(3, GameMaster.level_Mine);
        Assert.Equal(AdvertisementManager.PlayTimeScale, scene.World.Clock.TimeScale);
        Assert.False(LocalAdScreen._Instance!.video.ActiveSelf);
    }

    [Fact]
    public void ClosingTheVideoEarlyGrantsNothingAndPlayResumes()
    {
        var network = new LocalAdNetwork(AdFill.Normal);
        using var scene = new RealPlayScene(ads: network);
        GameMaster.level_Mine = 2;
        scene.Start();
        scene.RunGameSeconds(7f);
        scene.Windows.ShowByEnum(WindowName.mine, null);
        scene.Press(MineVideoButton(scene));
        scene.Release();
        // Two seconds at sixty frames each, short of the full video, so closing now must not earn
        // the level.
        scene.Tick(120);
        scene.Press(LocalAdScreen._Instance!.videoClose.GetComponent<Tarnwick.Engine.RectTransform>()!.ScreenRect.Center);
        scene.Release();
        scene.Tick();
        Assert.Equal(AdvertisementManager.PlayTimeScale, scene.World.Clock.TimeScale);
        Assert.Equal(2, GameMaster.level_Mine);
        // Closing the video returns to the window it was started from, not to bare play.
        Assert.Equal(WindowName.mine, scene.Windows.CurrentWindow);
        Assert.False(LocalAdScreen._Instance!.video.ActiveSelf);
    }
}
