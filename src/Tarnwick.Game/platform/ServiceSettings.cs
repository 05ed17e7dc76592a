namespace Tarnwick.Game.Platform;

/// <summary>
/// The identifiers the game hands to its outside services: the three ad units and the measurement keys. They are
/// configuration, read by the host from the settings file in the data folder; the game holds none of its own.
/// </summary>
public sealed record ServiceSettings(
    string BannerAdUnit,
    string InterstitialAdUnit,
    string RewardedAdUnit,
    string AnalyticsAndroidKey,
    string AnalyticsIosKey,
    string AttributionDevKey)
{
    /// <summary>What this run uses; null until the host has read the file (then no ad is asked for).</summary>
    public static ServiceSettings? Current { get; set; }
}
