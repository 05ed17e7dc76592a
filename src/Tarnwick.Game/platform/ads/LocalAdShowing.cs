namespace Tarnwick.Game.Platform.Ads;

/// <summary>What the local ad network has over the game now.</summary>
public enum LocalAdShowing
{
    Nothing,
    RewardedVideo,
    Interstitial,
}
