namespace Tarnwick.Game.Platform.Measurement;

/// <summary>
/// Where the game finds its three measurement services. By default they are the local sinks: JSON lines in the data
/// folder, nothing leaves the machine. A test may put in others.
/// </summary>
public static class MeasurementServices
{
    public static ISocialAppEvents Social { get; set; } = new LocalSocialAppEvents(EventLogFile.InDataFolder(LocalSocialAppEvents.FileName));

    public static IAttributionSdk Attribution { get; set; } = new LocalAttribution(EventLogFile.InDataFolder(LocalAttribution.FileName));

    public static IAnalyticsSdk Analytics { get; set; } = new LocalAnalytics(EventLogFile.InDataFolder(LocalAnalytics.FileName));

    /// <summary>Fresh local sinks, for a new run in the same process.</summary>
    public static void Reset()
    {
        Social = new LocalSocialAppEvents(EventLogFile.InDataFolder(LocalSocialAppEvents.FileName));
        Attribution = new LocalAttribution(EventLogFile.InDataFolder(LocalAttribution.FileName));
        Analytics = new LocalAnalytics(EventLogFile.InDataFolder(LocalAnalytics.FileName));
    }
}
