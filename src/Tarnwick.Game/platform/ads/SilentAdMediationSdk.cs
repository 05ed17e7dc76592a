/*
 * Satisfies the ad interface with request and show methods that do nothing, readiness checks that
 * answer false, and events that are not raised. Nothing is remembered between calls, so their
 * order does not matter. A caller learns that there is no ad only by asking the readiness checks,
 * as no failure event follows a request.
 */
namespace Tarnwick.Game.Platform.Ads;

/// <summary>An ad service that never initialises and never has an ad: what runs when no host chose one.</summary>
public sealed class SilentAdMediationSdk : IAdMediationSdk
{
#pragma warning disable CS0067 // never raised: this service never has anything to say
    /// <summary>
    /// A handler can be added, but it never runs, so work put off until initialisation does not
    /// start with this service.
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
#pragma warning restore CS0067

    public void RegisterBannerAdUnits(string[] adUnits) { }

    public void RegisterInterstitialAdUnits(string[] adUnits) { }

    public void RegisterRewardedVideoAdUnits(string[] adUnits) { }

    public void RequestBanner(string adUnit, BannerPosition position, float maxWidth, float maxHeight, string keywords, string userDataKeywords) { }

    public void ShowBanner(string adUnit, bool show) { }

    public void RequestInterstitial(string adUnit, string keywords, string userDataKeywords) { }

    /// <summary>
    /// Stays false even after RequestInterstitial, which keeps no record of the unit.
    /// </summary>
    public bool IsInterstitialReady(string adUnit) => false;

    public void ShowInterstitial(string adUnit) { }

    public void RequestRewardedVideo(string adUnit, IReadOnlyList<object>? mediationSettings, string? keywords, string? userDataKeywords,
        double latitude, double longitude, string? customerId)
    { }

    public bool HasRewardedVideo(string adUnit) => false;

    /// <summary>
    /// Returns without a closed or failed event, so a caller that pauses first gets no signal to
    /// resume.
    /// </summary>
    public void ShowRewardedVideo(string adUnit, string? customData) { }
}
