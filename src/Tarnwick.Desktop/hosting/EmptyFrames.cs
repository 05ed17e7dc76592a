using System.Diagnostics;
using Raylib_cs;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// Frames that only clear and present, in the run's own window: the floor a frame cannot go under on this machine
/// at this moment, measured in the same run as the frames compared with it (a shared machine's load moves both).
/// </summary>
internal static class EmptyFrames
{
    public const int Count = 300;
    private const int Warm = 30;

    public static List<double> Measure(Raylib_cs.Color clear)
    {
        var times = new List<double>(Count);
        for (int i = 0; i < Warm + Count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            // The game's own clear: the floor is what its frames pay for it.
            Rendering.ScreenClear.Now(clear);
            Raylib.EndDrawing();
            if (i >= Warm) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }
}
