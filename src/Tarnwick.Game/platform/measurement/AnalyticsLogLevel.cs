/*
 * Levels for IAnalyticsSdk.Init; LocalAnalytics records the member's name in lower case.
 */
namespace Tarnwick.Game.Platform.Measurement;

public enum AnalyticsLogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
