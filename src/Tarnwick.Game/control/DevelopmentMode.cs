namespace Tarnwick.Game.Control;

/// <summary>
/// Whether the development keys answer. The desktop host turns it on for <c>--dev</c>, so a player
/// cannot press E and leave the island by accident.
/// </summary>
public static class DevelopmentMode
{
    public static bool Enabled;
}
