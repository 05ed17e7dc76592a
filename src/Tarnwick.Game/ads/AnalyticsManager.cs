using Tarnwick.Engine;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Platform.Measurement;

namespace Tarnwick.Game.Ads;

/// <summary>
/// Starts the three measurement services on its first frame and forwards the game's named events to the social
/// and the analytics one (the attribution service hears none). The first manager lives for the whole run; a copy
/// that a later scene brings along removes itself before starting anything.
/// </summary>
public class AnalyticsManager : Behaviour
{
    public static AnalyticsManager _Instance = null!;

    private string _iosApiKey = "";
    private string _androidApiKey = "";
    private string attributionDevKey = "";
    private const string AttributionAppId = "";
    private Action? onSocialInitComplete;

    protected override void Start()
    {
        if (_Instance == null || _Instance.IsDestroyed)
        {
            GameObject.DontDestroyOnLoad(GameObject.Transform.Root.GameObject);
            _Instance = this;
        }
        else
        {
            if (_Instance != this) GameObject.Destroy(GameObject);
            return;
        }
        var settings = ServiceSettings.Current;
        _iosApiKey = settings?.AnalyticsIosKey ?? "";
        _androidApiKey = settings?.AnalyticsAndroidKey ?? "";
        attributionDevKey = settings?.AttributionDevKey ?? "";
        SocialInit();
        AttributionInit();
        AnalyticsInit();
    }

    private void SocialInit()
    {
        var social = MeasurementServices.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
            return;
        }
        onSocialInitComplete ??= () => MeasurementServices.Social.ActivateApp();
        social.Init(onSocialInitComplete);
    }

    private void AttributionInit()
    {
        var attribution = MeasurementServices.Attribution;
        attribution.Init(attributionDevKey, AttributionAppId);
        attribution.Start();
    }

    private void AnalyticsInit() => MeasurementServices.Analytics.Init(AnalyticsLogLevel.Info, _androidApiKey);

    /// <summary>Logs an event by name with the social and the analytics service; the key and value are not sent.</summary>
    public void Log_Event_All(string _evName, string _key, string _val)
    {
        LogSocialEvent(_evName);
        LogAnalyticsEvent(_evName);
    }

    public void LogSocialEvent(string _eventName) => MeasurementServices.Social.LogAppEvent(_eventName, null, null);

    public void LogAnalyticsEvent(string logStr) => MeasurementServices.Analytics.LogEvent(logStr, null);

    public void LogWithOneParameter(string _evnName, string _valName, string _val)
    {
        MeasurementServices.Social.LogAppEvent(_evnName, null, new Dictionary<string, object>(StringComparer.Ordinal) { [_valName] = _val });
        MeasurementServices.Analytics.LogEvent(_evnName, new Dictionary<string, string>(StringComparer.Ordinal) { [_valName] = _val });
    }

    public void LogSocialWithParameters(string _eventName, IReadOnlyDictionary<string, object> _parameters) =>
        MeasurementServices.Social.LogAppEvent(_eventName, null, _parameters);

    /// <summary>Whether the iOS key was read; the desktop build, like the Android one, does not send it.</summary>
    internal bool HasIosKey => _iosApiKey.Length > 0;
}
