namespace Tarnwick.Game.Platform.Ads;

/// <summary>How the local ad network answers requests.</summary>
public enum AdFill
{
    /// <summary>Every request is filled.</summary>
    Normal,

    /// <summary>No request is ever filled: every load fails.</summary>
    None,

    /// <summary>Loads fail often (half of them), for trying the retries.</summary>
    Flaky,
}
