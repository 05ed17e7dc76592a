using Tarnwick.Engine;

namespace Tarnwick.Game.Ads;

/// <summary>
/// Forwards the game's named events to the measurement services. The first manager lives for the
/// whole run; a copy that a later scene brings along removes itself. The local event sinks come
/// with the analytics work; until then events go nowhere.
/// </summary>
public class AnalyticsManager : Behaviour
{
    public static AnalyticsManager _Instance = null!;

    protected override void Start()
    {
        if (_Instance == null || _Instance.IsDestroyed)
        {
            GameObject.DontDestroyOnLoad(GameObject.Transform.Root.GameObject);
            _Instance = this;
            return;
        }
        if (_Instance != this) GameObject.Destroy(GameObject);
    }

    /// <summary>Logs an event by name with the social and the analytics service; the key and value are not sent.</summary>
    public void Log_Event_All(string _evName, string _key, string _val)
    {
        LogSocialEvent(_evName);
        LogAnalyticsEvent(_evName);
    }

    public void LogSocialEvent(string _eventName) { }

    public void LogAnalyticsEvent(string logStr) { }
}
