/*
 * Tells LocalAdNetwork.Raise which event to invoke for a queued LocalAdEvent; a kind without a
 * case there raises nothing.
 */
namespace Tarnwick.Game.Platform.Ads;

internal enum LocalAdEventKind
{
    Initialized,
    RewardedVideoFailed,
    RewardedVideoReward,
    RewardedVideoClosed,
    RewardedVideoShowFailed,
    InterstitialFailed,
    InterstitialDismissed,
    BannerLoaded,
    BannerFailed,
}
