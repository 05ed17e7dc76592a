namespace Tarnwick.Game.Autoplay;

/// <summary>The marked rings on the ground, by what standing in them does.</summary>
public enum RingKind
{
    /// <summary>Gold: pays a locked building's price.</summary>
    Unlock,

    /// <summary>Opens an open building's upgrade or shop window.</summary>
    Window,

    /// <summary>Orange: collects what a producer holds.</summary>
    Collect,

    /// <summary>Green: hands garbage in for coins.</summary>
    HandIn,
}
