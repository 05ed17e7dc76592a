/*
 * Stands in for the ad service by turning each method call into a line of text in one shared list,
 * in call order, so tests can check order, arguments and counts by comparing strings. Nothing
 * happens by itself: a show or request call only records, and its outcome comes when the test
 * calls the matching Raise method. The two availability properties are the only answers it gives.
 */
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Game.Tests.Ads;

/// <summary>
/// An ad service that does only what the test tells it: it records every call, answers availability as set, and
/// raises an event only when the test asks (as the service would, on the main thread).
/// </summary>
public sealed class ScriptedAdSdk : IAdMediationSdk
{
    /// <summary>
    /// Tests compare these lines word for word, so changing a format here means changing the
    /// expected strings too.
    /// </summary>
    public List<string> Calls { get; } = new();

    public bool VideoAvailable { get; set; }
    public bool InterstitialReady { get; set; }

    /// <summary>
    /// Matches the whole line, arguments included; "request banner" alone would count nothing.
    /// Tests that want a prefix search Calls themselves.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    /// <summary>
    /// No event has a default handler, so the game has to subscribe before a test raises one.
    /// </summary>
    public event Action? Initialized;
    public event Action<string, string>? RewardedVideoFailed;
    public event Action<string, string, float>? RewardedVideoReceivedReward;
    public event Action<string>? RewardedVideoClosed;
    public event Action<string, string>? RewardedVideoShowFailed;
    public event Action<string, string>? InterstitialFailed;
    public event Action<string>? InterstitialDismissed;
    public event Action<string, float>? BannerLoaded;
    public event Action<string, string>? BannerFailed;

    /// <summary>
    /// The ! only silences the compiler: raising an event without a subscriber throws a
    /// NullReferenceException, which fails the test instead of passing quietly.
    /// </summary>
    public void RaiseInitialized() => Initialized!.Invoke();
    /// <summary>
    /// Arguments are fixed, so handlers get "unit" and not the ad unit that was requested.
    /// </summary>
    public void RaiseRewardedVideoFailed() => RewardedVideoFailed!.Invoke("unit", "error");
    public void RaiseReward() => RewardedVideoReceivedReward!.Invoke("unit", "Reward", 1f);
    public void RaiseRewardedVideoClosed() => RewardedVideoClosed!.Invoke("unit");
    public void RaiseShowFailed() => RewardedVideoShowFailed!.Invoke("unit", "error");
    public void RaiseInterstitialFailed() => InterstitialFailed!.Invoke("unit", "3");
    public void RaiseInterstitialDismissed() => InterstitialDismissed!.Invoke("unit");
    public void RaiseBannerLoaded() => BannerLoaded!.Invoke("unit", 50f);
    public void RaiseBannerFailed() => BannerFailed!.Invoke("unit", "error");

    public void RegisterBannerAdUnits(string[] adUnits) => Calls.Add("register banner " + string.Join(",", adUnits));
    public void RegisterInterstitialAdUnits(string[] adUnits) => Calls.Add("register interstitial " + string.Join(",", adUnits));
    public void RegisterRewardedVideoAdUnits(string[] adUnits) => Calls.Add("register rewarded " + string.Join(",", adUnits));

    /// <summary>
    /// Keywords are left out of the line, so a test cannot see them.
    /// </summary>
    public void RequestBanner(string adUnit, BannerPosition position, float maxWidth, float maxHeight, string keywords, string userDataKeywords) =>
        Calls.Add($"request banner {adUnit} {position} {maxWidth}x{maxHeight}");

    public void ShowBanner(string adUnit, bool show) => Calls.Add($"show banner {adUnit} {show}");

    public void RequestInterstitial(string adUnit, string keywords, string userDataKeywords) => Calls.Add("request interstitial " + adUnit);

    public bool IsInterstitialReady(string adUnit)
    {
        // Questions are recorded as well as commands, which lets tests count how often the game
        // asks.
        Calls.Add("interstitial ready?");
        return InterstitialReady;
    }

    public void ShowInterstitial(string adUnit) => Calls.Add("show interstitial " + adUnit);

    /// <summary>
    /// Only the unit and the coordinates are kept; settings, keywords and customer id are dropped.
    /// </summary>
    public void RequestRewardedVideo(string adUnit, IReadOnlyList<object>? mediationSettings, string? keywords, string? userDataKeywords,
        double latitude, double longitude, string? customerId) => Calls.Add($"request rewarded {adUnit} {latitude} {longitude}");

    public bool HasRewardedVideo(string adUnit)
    {
        Calls.Add("video available?");
        return VideoAvailable;
    }

    /// <summary>
    /// Records the show but raises no event, so the video counts as running until the test ends it.
    /// </summary>
    public void ShowRewardedVideo(string adUnit, string? customData) => Calls.Add("show rewarded " + adUnit);
}
