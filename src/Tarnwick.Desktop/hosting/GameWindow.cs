using Raylib_cs;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// The native window: opens in portrait 9:16 fitted to the screen (or at the size asked for), resizable, F11 for
/// borderless fullscreen. Esc does not close it: in the game Esc closes the open pop-up window.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Tarnwick";
    private const float ScreenShare = 0.88f;

    private GameWindow() { }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public static GameWindow Open((int Width, int Height)? size, bool vsync)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var (w, h) = size ?? (405, 720);
        Raylib.InitWindow(w, h, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        if (size == null) FitToScreen();
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        return new GameWindow();
    }

    /// <summary>Call once per frame: F11 switches between the window and borderless fullscreen.</summary>
    public void HandleKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
    }

    private static void FitToScreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        var (w, h) = PortraitFit(mw, mh, ScreenShare);
        Raylib.SetWindowSize(w, h);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
    }

    /// <summary>The largest 9:16 window that takes at most <paramref name="share"/> of the screen's height and width.</summary>
    public static (int Width, int Height) PortraitFit(int screenWidth, int screenHeight, float share)
    {
        int h = (int)(screenHeight * share);
        int w = h * 9 / 16;
        int maxW = (int)(screenWidth * share);
        if (w > maxW)
        {
            w = maxW;
            h = w * 16 / 9;
        }
        return (Math.Max(w, 90), Math.Max(h, 160));
    }

    public void Dispose() => Raylib.CloseWindow();
}
