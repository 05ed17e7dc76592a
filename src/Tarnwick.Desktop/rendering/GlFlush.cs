namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// glFlush, which raylib does not expose. The software renderer keeps every draw of a frame to itself until a flush
/// (normally the buffer swap) and only then rasterises on its worker threads, while the main thread waits. Flushing
/// after a stage hands that stage to the workers, so its pixels are shaded while the main thread prepares the next.
/// Where no GL library can be found this does nothing; the picture is the same either way.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)GlLibrary.Export("glFlush");

    public static void Now()
    {
        if (Flush != null) Flush();
    }
}
