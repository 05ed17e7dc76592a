namespace Tarnwick.Game.Platform.Ads;

/// <summary>
/// Where the game finds its ad-mediation service. Until the host puts one in, the service never initialises, so no
/// ad is ever requested; the desktop host puts in the local ad network, a test a scripted fake.
/// </summary>
public static class AdMediation
{
    /// <summary>Latitude and longitude that mean "no location".</summary>
    public const double NoLocation = 99999;

    private static IAdMediationSdk current = new SilentAdMediationSdk();

    public static IAdMediationSdk Current
    {
        get => current;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            current = value;
        }
    }

    public static void Reset() => current = new SilentAdMediationSdk();
}
