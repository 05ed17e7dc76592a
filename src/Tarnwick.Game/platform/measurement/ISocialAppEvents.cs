namespace Tarnwick.Game.Platform.Measurement;

/// <summary>A social network's app-events service: app activations and named events.</summary>
public interface ISocialAppEvents
{
    bool IsInitialized { get; }

    /// <summary>Initialises the service; <paramref name="onInitComplete"/> runs once when it is ready.</summary>
    void Init(Action onInitComplete);

    void ActivateApp();

    /// <summary>Logs an event, fire and forget.</summary>
    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters);
}
