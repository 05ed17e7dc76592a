using Tarnwick.Engine;

namespace Tarnwick.Game.Ads;

/// <summary>Forwards the game's named events to the measurement services.</summary>
public class AnalyticsManager : Behaviour
{
    public static AnalyticsManager _Instance = null!;

    public void Log_Event_All(string _evName, string _key, string _val) { }
}
