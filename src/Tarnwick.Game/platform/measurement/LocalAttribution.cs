namespace Tarnwick.Game.Platform.Measurement;

/// <summary>The local attribution sink: records that it was initialised and started. The developer key is not written down.</summary>
public sealed class LocalAttribution(EventLogFile file) : IAttributionSdk
{
    public const string FileName = "events-attribution.jsonl";
    public const string Sink = "attribution";

    public void Init(string devKey, string appId) =>
        file.Append(Sink, "init", new Dictionary<string, object>(StringComparer.Ordinal) { ["appId"] = appId });

    public void Start() => file.Append(Sink, "start", null);
}
