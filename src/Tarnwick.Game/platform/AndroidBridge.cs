namespace Tarnwick.Game.Platform;

/// <summary>
/// Where the game finds its bridge to Android OS classes. The desktop build has no such OS, so by default the
/// bridge only records the calls it would make; a test may put in a fresh one.
/// </summary>
public static class AndroidBridge
{
    private static IAndroidBridge current = new RecordingAndroidBridge();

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
