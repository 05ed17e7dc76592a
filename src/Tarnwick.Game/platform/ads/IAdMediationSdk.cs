namespace Tarnwick.Game.Platform.Ads;

/// <summary>
/// The ad-mediation service as the game sees it: banners, interstitials and rewarded videos by ad unit. Every event
/// is raised on the main thread, from the service's own frame step, never from inside one of these calls.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>The service has finished initialising; raised once.</summary>
    event Action? Initialized;

    event Action<string, string>? RewardedVideoFailed;

    /// <summary>The player earned the reward of the video: ad unit, reward label, reward amount.</summary>
    event Action<string, string, float>? RewardedVideoReceivedReward;

    event Action<string>? RewardedVideoClosed;

    /// <summary>A show was asked for but no video could play (none loaded, or it broke); no closed event follows.</summary>
    event Action<string, string>? RewardedVideoShowFailed;

    event Action<string, string>? InterstitialFailed;

    event Action<string>? InterstitialDismissed;

    /// <summary>A banner was loaded: ad unit, banner height.</summary>
    event Action<string, float>? BannerLoaded;

    event Action<string, string>? BannerFailed;

    void RegisterBannerAdUnits(string[] adUnits);

    void RegisterInterstitialAdUnits(string[] adUnits);

    void RegisterRewardedVideoAdUnits(string[] adUnits);

    void RequestBanner(string adUnit, BannerPosition position, float maxWidth, float maxHeight, string keywords, string userDataKeywords);

    void ShowBanner(string adUnit, bool show);

    void RequestInterstitial(string adUnit, string keywords, string userDataKeywords);

    bool IsInterstitialReady(string adUnit);

    void ShowInterstitial(string adUnit);

    /// <summary>
    /// Asks for a rewarded video. <paramref name="latitude"/> and <paramref name="longitude"/> of
    /// <see cref="AdMediation.NoLocation"/> mean no location is sent.
    /// </summary>
    void RequestRewardedVideo(string adUnit, IReadOnlyList<object>? mediationSettings, string? keywords, string? userDataKeywords,
        double latitude, double longitude, string? customerId);

    bool HasRewardedVideo(string adUnit);

    void ShowRewardedVideo(string adUnit, string? customData);
}
