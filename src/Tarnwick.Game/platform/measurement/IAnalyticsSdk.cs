namespace Tarnwick.Game.Platform.Measurement;

/// <summary>An analytics service: named events with optional text parameters.</summary>
public interface IAnalyticsSdk
{
    void Init(AnalyticsLogLevel logLevel, string apiKey);

    /// <summary>Logs an event; the service's answer is of no use to the game, so there is none.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters);
}
