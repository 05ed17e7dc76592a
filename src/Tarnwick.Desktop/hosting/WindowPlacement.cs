namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// Where the window was and how big: its drawing area in pixels and its top-left corner on the desktop, as a window
/// (kept while it is fullscreen, so leaving fullscreen finds it again), and whether it was fullscreen.
/// </summary>
internal readonly record struct WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen)
{
    /// <summary>The smallest drawing area the window can be resized to.</summary>
    public const int MinWidth = 180;

    public const int MinHeight = 320;

    public const int MaxSide = 16384;

    /// <summary>How much of the window's top strip (where its title bar is grabbed) must lie on a screen to count as reachable.</summary>
    private const int GrabStrip = 48;

    /// <summary>A size the window can take and a corner no desktop is so far from that the numbers are plainly wrong.</summary>
    public bool IsSane =>
        Width is >= MinWidth and <= MaxSide && Height is >= MinHeight and <= MaxSide &&
        Math.Abs((long)X) <= MaxSide * 4L && Math.Abs((long)Y) <= MaxSide * 4L;

    /// <summary>
    /// Whether the window's top strip lies on one of the screens (each x, y, width, height on the desktop), so the
    /// player can still see and grab it; a screen unplugged since the last run can leave it nowhere.
    /// </summary>
    public bool IsReachableOn(IReadOnlyList<(int X, int Y, int Width, int Height)> screens)
    {
        foreach (var s in screens)
        {
            int left = Math.Max(X, s.X), right = Math.Min(X + Width, s.X + s.Width);
            bool topOnScreen = Y >= s.Y && Y + GrabStrip <= s.Y + s.Height;
            if (topOnScreen && right - left >= GrabStrip) return true;
        }
        return false;
    }
}
