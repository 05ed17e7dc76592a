namespace Tarnwick.Desktop.Hosting;

/// <summary>The service settings file's fields as written, each checked after reading.</summary>
internal sealed class ServiceSettingsRecord
{
    public string? BannerAdUnit { get; set; }
    public string? InterstitialAdUnit { get; set; }
    public string? RewardedAdUnit { get; set; }
    public string? AnalyticsAndroidKey { get; set; }
    public string? AnalyticsIosKey { get; set; }
    public string? AttributionDevKey { get; set; }
}
