using System.Numerics;
using Raylib_cs;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// The native window: opens at the size asked for, else where and as the last run left it (fullscreen too), else in
/// portrait 9:16 fitted to the screen; resizable, F11 for borderless fullscreen. Esc does not close it: in the game
/// Esc closes the open pop-up window. <see cref="Placement"/> is what the next run should open with.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Tarnwick";
    public const float ScreenShare = 0.88f;

    private WindowPlacement windowed;

    private GameWindow() => windowed = Measure();

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Minimised to the task bar (iconified).</summary>
    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>Asked-for windows larger than this open at it first and are then fitted to the screen, so none costs gigabytes.</summary>
    public const int FirstOpenSide = 2048;

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// The window as it stands, with the size and place it has (or had, before going fullscreen) as a window. A window
    /// taken away by the X server has no size or place left to read: the last ones measured stand.
    /// </summary>
    public WindowPlacement Placement => (IsFullscreen || X11WindowLoss.Lost ? windowed : Measure()) with { Fullscreen = IsFullscreen };

    /// <param name="size">the size asked for on the command line, which wins over <paramref name="last"/></param>
    /// <param name="last">how the last run left the window, or null</param>
    /// <param name="warn">told when the size asked for does not fit the screen and a smaller window opens</param>
    public static GameWindow Open((int Width, int Height)? size, bool vsync, WindowPlacement? last = null, Action<string>? warn = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var restore = size == null ? last : null;
        var (w, h) = size ?? (restore is { } r ? (r.Width, r.Height) : (405, 720));
        Raylib.InitWindow(Math.Min(w, FirstOpenSide), Math.Min(h, FirstOpenSide), Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        if (restore is { } placement)
        {
            // A window left on a larger screen than this one comes back at a size this screen holds.
            KeepOnScreen((placement.Width, placement.Height), warn: null);
            PutBack(placement);
        }
        else if (size == null)
        {
            FitToScreen();
        }
        else
        {
            KeepOnScreen(size.Value, warn);
        }
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        var window = new GameWindow();
        if (restore is { Fullscreen: true }) window.ToggleFullscreen();
        return window;
    }

    /// <summary>Call once per frame, after input is read: F11 switches between the window and borderless fullscreen.</summary>
    public void HandleKeys(bool fullscreenKeyPressed)
    {
        if (fullscreenKeyPressed) ToggleFullscreen();
        else if (!IsFullscreen) KeepMeasure();
    }

    /// <summary>Resizes the drawing area, as a player dragging the window's border would.</summary>
    public void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        if (!IsFullscreen) windowed = Measure();
    }

    public void ToggleFullscreen()
    {
        if (!IsFullscreen) windowed = Measure();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Measures the window, unless the measuring found it gone (then the reading is of nothing).</summary>
    private void KeepMeasure()
    {
        var now = Measure();
        if (!X11WindowLoss.Lost) windowed = now;
    }

    private static WindowPlacement Measure()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y, false);
    }

    /// <summary>Back where it was, unless that is off every screen now (a monitor unplugged): then centred on this one.</summary>
    private static void PutBack(WindowPlacement placement)
    {
        var screens = new List<(int X, int Y, int Width, int Height)>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            screens.Add(((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        if (placement.IsReachableOn(screens)) Raylib.SetWindowPosition(placement.X, placement.Y);
        else Centre(Raylib.GetCurrentMonitor(), placement.Width, placement.Height);
    }

    private static void FitToScreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        var (w, h) = PortraitFit(mw, mh, ScreenShare);
        Raylib.SetWindowSize(w, h);
        Centre(monitor, w, h);
    }

    private static void Centre(int monitor, int w, int h)
    {
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        Vector2 origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (mw - w) / 2), (int)origin.Y + Math.Max(0, (mh - h) / 2));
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
