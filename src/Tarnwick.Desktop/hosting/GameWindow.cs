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

    /// <summary>Asked-for windows larger than this open at it first and are then fitted to the screen, so none costs gigabytes.</summary>
    public const int FirstOpenSide = 2048;

    /// <param name="warn">told when the size asked for does not fit the screen and a smaller window opens</param>
    public static GameWindow Open((int Width, int Height)? size, bool vsync, Action<string>? warn = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var (w, h) = size ?? (405, 720);
        Raylib.InitWindow(Math.Min(w, FirstOpenSide), Math.Min(h, FirstOpenSide), Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        if (size == null) FitToScreen();
        else KeepOnScreen(size.Value, warn);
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

    /// <summary>The size asked for, or when the screen cannot hold it the largest of its shape that the screen can.</summary>
    private static void KeepOnScreen((int Width, int Height) asked, Action<string>? warn)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = mw > 0 && mh > 0 ? FitWithin(asked, mw, mh) : (Math.Min(asked.Width, FirstOpenSide), Math.Min(asked.Height, FirstOpenSide));
        if ((w, h) != asked)
            warn?.Invoke($"--window {asked.Width}x{asked.Height} is larger than the screen ({mw}x{mh}); the window is {w}x{h}.");
        if ((w, h) != (Raylib.GetScreenWidth(), Raylib.GetScreenHeight())) Raylib.SetWindowSize(w, h);
    }

    /// <summary>The size itself when it fits in <paramref name="screenWidth"/> x <paramref name="screenHeight"/>, else the largest of its shape that does.</summary>
    public static (int Width, int Height) FitWithin((int Width, int Height) size, int screenWidth, int screenHeight)
    {
        if (size.Width <= screenWidth && size.Height <= screenHeight) return size;
        double scale = Math.Min((double)screenWidth / size.Width, (double)screenHeight / size.Height);
        return (Math.Max(1, (int)(size.Width * scale)), Math.Max(1, (int)(size.Height * scale)));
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
