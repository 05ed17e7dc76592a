/*
 * Names the position passed to IAdMediationSdk.RequestBanner; LocalAdNetwork does not read it.
 */
namespace Tarnwick.Game.Platform.Ads;

public enum BannerPosition
{
    BottomCenter,
}
