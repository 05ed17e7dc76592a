using Tarnwick.Engine;

namespace Tarnwick.Game.Control;

/// <summary>
/// Whether the development keys answer. The desktop host turns it on for <c>--dev</c>, so a player
/// cannot press Ctrl+E and leave the island by accident.
/// </summary>
public static class DevelopmentMode
{
    public static bool Enabled;

    /// <summary>
    /// Writes what the window shows to the named file; set by the host, since a headless run has no
    /// picture to capture. Ctrl+P hands it a name made of the game time and ".png".
    /// </summary>
    public static Action<string>? CaptureScreenshot;

    /// <summary>
    /// Either Ctrl key is held: the development keys are Ctrl plus a letter, so that the letters alone (S steers
    /// down) never grant anything.
    /// </summary>
    public static bool ModifierHeld => Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
}
