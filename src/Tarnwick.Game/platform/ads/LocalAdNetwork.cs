namespace Tarnwick.Game.Platform.Ads;

/// <summary>
/// The desktop's ad network: nothing leaves the machine. It initialises after a short delay, fetches ads that take
/// time and, by its <see cref="AdFill"/>, may fail, and plays full-screen "videos" and interstitials drawn by the
/// game, which run on real seconds so they keep going while the game stands still. Its clock is the host's: it moves
/// only in <see cref="Advance"/>, called once a frame on the main thread, and every event is raised from there.
/// </summary>
public sealed class LocalAdNetwork : IAdMediationSdk
{
    public const float InitialisationSeconds = 1.5f;
    public const float LoadSeconds = 2f;
    public const float VideoSeconds = 10f;

    /// <summary>An interstitial can be closed after this long.</summary>
    public const float InterstitialCloseAfterSeconds = 3f;

    /// <summary>The height the banner reports, in the same units as its maximum size.</summary>
    public const float BannerHeight = 50f;

    /// <summary>The share of loads a flaky network fails.</summary>
    public const double FlakyFailureChance = 0.5;

    public const string NoFill = "No fill";
    public const string NotInitialised = "Not initialised";
    public const string NothingLoaded = "No video loaded";

    private const int EventRoom = 16;

    private readonly Random random;
    // A step raises a handful of events at most; room from the start, so the first of them grows nothing in play.
    private readonly List<LocalAdEvent> pending = new(EventRoom);
    private readonly List<LocalAdEvent> raising = new(EventRoom);
    private readonly LocalAdLoad banner = new();
    private readonly LocalAdLoad interstitial = new();
    private readonly LocalAdLoad video = new();
    private float sinceStart;
    private bool initialised;
    private string showingUnit = "";

    public LocalAdNetwork(AdFill fill, int seed = 1)
    {
        Fill = fill;
        random = new Random(seed);
    }

    public AdFill Fill { get; }

    public bool IsInitialised => initialised;

    /// <summary>What covers the game now.</summary>
    public LocalAdShowing Showing { get; private set; }

    /// <summary>Real seconds the video or interstitial has been on screen.</summary>
    public float ShownSeconds { get; private set; }

    /// <summary>Whole seconds left of the video, counted up (10, 9, ... 1).</summary>
    public int VideoSecondsLeft => (int)MathF.Ceiling(MathF.Max(0f, VideoSeconds - ShownSeconds));

    public bool InterstitialCloseable => Showing == LocalAdShowing.Interstitial && ShownSeconds >= InterstitialCloseAfterSeconds;

    /// <summary>Whether the banner strip is up.</summary>
    public bool BannerVisible { get; private set; }

    public string[] BannerUnits { get; private set; } = [];
    public string[] InterstitialUnits { get; private set; } = [];
    public string[] RewardedUnits { get; private set; } = [];

    public event Action? Initialized;
    public event Action<string, string>? RewardedVideoFailed;
    public event Action<string, string, float>? RewardedVideoReceivedReward;
    public event Action<string>? RewardedVideoClosed;
    public event Action<string, string>? RewardedVideoShowFailed;
    public event Action<string, string>? InterstitialFailed;
    public event Action<string>? InterstitialDismissed;
    public event Action<string, float>? BannerLoaded;
    public event Action<string, string>? BannerFailed;

    public void RegisterBannerAdUnits(string[] adUnits) => BannerUnits = (string[])adUnits.Clone();

    public void RegisterInterstitialAdUnits(string[] adUnits) => InterstitialUnits = (string[])adUnits.Clone();

    public void RegisterRewardedVideoAdUnits(string[] adUnits) => RewardedUnits = (string[])adUnits.Clone();

    public void RequestBanner(string adUnit, BannerPosition position, float maxWidth, float maxHeight, string keywords, string userDataKeywords) =>
        Request(banner, adUnit, BannerUnits, LocalAdEventKind.BannerFailed);

    public void ShowBanner(string adUnit, bool show)
    {
        if (!show) BannerVisible = false;
        else if (banner.IsReadyFor(adUnit)) BannerVisible = true;
    }

    public void RequestInterstitial(string adUnit, string keywords, string userDataKeywords) =>
        Request(interstitial, adUnit, InterstitialUnits, LocalAdEventKind.InterstitialFailed);

    public bool IsInterstitialReady(string adUnit) => Showing == LocalAdShowing.Nothing && interstitial.IsReadyFor(adUnit);

    public void ShowInterstitial(string adUnit)
    {
        if (!IsInterstitialReady(adUnit)) return;
        interstitial.Loaded = false;
        Cover(LocalAdShowing.Interstitial, adUnit);
    }

    public void RequestRewardedVideo(string adUnit, IReadOnlyList<object>? mediationSettings, string? keywords, string? userDataKeywords,
        double latitude, double longitude, string? customerId) =>
        Request(video, adUnit, RewardedUnits, LocalAdEventKind.RewardedVideoFailed);

    public bool HasRewardedVideo(string adUnit) => Showing == LocalAdShowing.Nothing && video.IsReadyFor(adUnit);

    public void ShowRewardedVideo(string adUnit, string? customData)
    {
        if (!HasRewardedVideo(adUnit))
        {
            pending.Add(new LocalAdEvent(LocalAdEventKind.RewardedVideoShowFailed, adUnit, NothingLoaded));
            return;
        }
        video.Loaded = false;
        Cover(LocalAdShowing.RewardedVideo, adUnit);
    }

    /// <summary>The close button of the video or the interstitial: a video closed before its end grants nothing.</summary>
    public void Close()
    {
        switch (Showing)
        {
            case LocalAdShowing.RewardedVideo:
                Uncover();
                pending.Add(new LocalAdEvent(LocalAdEventKind.RewardedVideoClosed, showingUnit, ""));
                break;
            case LocalAdShowing.Interstitial when InterstitialCloseable:
                Uncover();
                pending.Add(new LocalAdEvent(LocalAdEventKind.InterstitialDismissed, showingUnit, ""));
                break;
        }
    }

    /// <summary>Moves the network on by real seconds and raises what became due, in order.</summary>
    public void Advance(float realSeconds)
    {
        sinceStart += realSeconds;
        if (!initialised && sinceStart >= InitialisationSeconds)
        {
            initialised = true;
            pending.Add(new LocalAdEvent(LocalAdEventKind.Initialized, "", ""));
        }
        Finish(banner, realSeconds, LocalAdEventKind.BannerLoaded, LocalAdEventKind.BannerFailed);
        Finish(interstitial, realSeconds, null, LocalAdEventKind.InterstitialFailed);
        Finish(video, realSeconds, null, LocalAdEventKind.RewardedVideoFailed);
        if (Showing != LocalAdShowing.Nothing) ShownSeconds += realSeconds;
        if (Showing == LocalAdShowing.RewardedVideo && ShownSeconds >= VideoSeconds)
        {
            string unit = showingUnit;
            Uncover();
            pending.Add(new LocalAdEvent(LocalAdEventKind.RewardedVideoReward, unit, "Reward"));
            pending.Add(new LocalAdEvent(LocalAdEventKind.RewardedVideoClosed, unit, ""));
        }
        RaisePending();
    }

    private void Request(LocalAdLoad slot, string adUnit, string[] registered, LocalAdEventKind failure)
    {
        if (!initialised || Array.IndexOf(registered, adUnit) < 0)
        {
            pending.Add(new LocalAdEvent(failure, adUnit, NotInitialised));
            return;
        }
        if (slot.Loading || slot.IsReadyFor(adUnit)) return;
        slot.Start(adUnit, LoadSeconds);
    }

    private void Finish(LocalAdLoad slot, float seconds, LocalAdEventKind? loaded, LocalAdEventKind failure)
    {
        if (!slot.Advance(seconds)) return;
        bool fails = Fill switch
        {
            AdFill.None => true,
            AdFill.Flaky => random.NextDouble() < FlakyFailureChance,
            _ => false,
        };
        if (fails)
        {
            pending.Add(new LocalAdEvent(failure, slot.AdUnit, NoFill));
            return;
        }
        slot.Loaded = true;
        if (loaded is { } kind) pending.Add(new LocalAdEvent(kind, slot.AdUnit, ""));
    }

    private void Cover(LocalAdShowing what, string adUnit)
    {
        Showing = what;
        showingUnit = adUnit;
        ShownSeconds = 0f;
    }

    private void Uncover()
    {
        Showing = LocalAdShowing.Nothing;
        ShownSeconds = 0f;
    }

    private void RaisePending()
    {
        if (pending.Count == 0) return;
        // A handler may ask for more (a retry, the next video); that waits for the next step.
        raising.AddRange(pending);
        pending.Clear();
        foreach (var e in raising) Raise(e);
        raising.Clear();
    }

    private void Raise(LocalAdEvent e)
    {
        switch (e.Kind)
        {
            case LocalAdEventKind.Initialized: Initialized?.Invoke(); break;
            case LocalAdEventKind.RewardedVideoFailed: RewardedVideoFailed?.Invoke(e.AdUnit, e.Text); break;
            case LocalAdEventKind.RewardedVideoReward: RewardedVideoReceivedReward?.Invoke(e.AdUnit, e.Text, 1f); break;
            case LocalAdEventKind.RewardedVideoClosed: RewardedVideoClosed?.Invoke(e.AdUnit); break;
            case LocalAdEventKind.RewardedVideoShowFailed: RewardedVideoShowFailed?.Invoke(e.AdUnit, e.Text); break;
            case LocalAdEventKind.InterstitialFailed: InterstitialFailed?.Invoke(e.AdUnit, e.Text); break;
            case LocalAdEventKind.InterstitialDismissed: InterstitialDismissed?.Invoke(e.AdUnit); break;
            case LocalAdEventKind.BannerLoaded: BannerLoaded?.Invoke(e.AdUnit, BannerHeight); break;
            case LocalAdEventKind.BannerFailed: BannerFailed?.Invoke(e.AdUnit, e.Text); break;
        }
    }
}
