namespace Tarnwick.Game.Platform.Ads;

/// <summary>One format's slot in the local ad network: an ad being fetched, or one ready to show.</summary>
internal sealed class LocalAdLoad
{
    public string AdUnit = "";
    public bool Loading;
    public bool Loaded;
    public float SecondsLeft;

    public void Start(string adUnit, float seconds)
    {
        AdUnit = adUnit;
        Loading = true;
        Loaded = false;
        SecondsLeft = seconds;
    }

    /// <summary>Runs the fetch on; true on the step it finishes.</summary>
    public bool Advance(float seconds)
    {
        if (!Loading) return false;
        SecondsLeft -= seconds;
        if (SecondsLeft > 0f) return false;
        Loading = false;
        return true;
    }

    public bool IsReadyFor(string adUnit) => Loaded && string.Equals(adUnit, AdUnit, StringComparison.Ordinal);
}
