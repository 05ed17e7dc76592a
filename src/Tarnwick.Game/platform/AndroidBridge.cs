namespace Tarnwick.Game.Platform;

/// <summary>
/// Where the game finds its bridge to Android OS classes. The desktop build has no such OS, so by default the
/// bridge only answers as a device would (<see cref="DesktopAndroidBridge"/>); a test puts in a recording one.
/// </summary>
public static class AndroidBridge
{
    private static IAndroidBridge current = new DesktopAndroidBridge();

    public static IAndroidBridge Current
    {
        get => current;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            current = value;
        }
    }
}
