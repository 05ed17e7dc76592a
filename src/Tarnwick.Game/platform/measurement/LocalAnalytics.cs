/*
 * Turns each analytics call into one line of the event file through EventLogFile.Append, which
 * queues the disk write and returns.
 */
namespace Tarnwick.Game.Platform.Measurement;

/// <summary>The local analytics sink: records its start and every event. The application key is not written down.</summary>
public sealed class LocalAnalytics(EventLogFile file) : IAnalyticsSdk
{
    public const string FileName = "events-analytics.jsonl";
    public const string Sink = "analytics";

    public void Init(AnalyticsLogLevel logLevel, string apiKey) =>
        file.Append(Sink, "init", new Dictionary<string, object>(StringComparer.Ordinal) { ["logLevel"] = logLevel.ToString().ToLowerInvariant() });

    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters)
    {
        // Append wants object values, and a dictionary of strings does not convert to one of
        // objects, so the pairs are copied. Null stays null and gives an empty parameters object
        // in the line.
        Dictionary<string, object>? copy = null;
        if (parameters != null)
        {
            copy = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var pair in parameters) copy[pair.Key] = pair.Value;
        }
        file.Append(Sink, name, copy);
    }
}
