namespace Tarnwick.Game.Platform.Measurement;

/// <summary>The local social app-events sink: ready at once, it records activations and events as lines of its file.</summary>
public sealed class LocalSocialAppEvents(EventLogFile file) : ISocialAppEvents
{
    public const string FileName = "events-social.jsonl";
    public const string Sink = "social";

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete)
    {
        IsInitialized = true;
        file.Append(Sink, "init", null);
        onInitComplete();
    }

    public void ActivateApp() => file.Append(Sink, "activate_app", null);

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters) => file.Append(Sink, name, parameters);
}
