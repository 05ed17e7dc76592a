namespace Tarnwick.Engine;

/// <summary>The running world's screen size, for game code.</summary>
public static class Screen
{
    public static int Width => World.Current.Screen.Width;
    public static int Height => World.Current.Screen.Height;
    public static float Dpi => World.Current.Screen.Dpi;
}
