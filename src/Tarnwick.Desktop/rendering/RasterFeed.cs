namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn to the software renderer's raster threads. They rasterise only what a flush has handed
/// them (otherwise the buffer swap, with the main thread waiting), while the main thread shades the vertices of the
/// next draws and sorts their triangles into screen tiles.
/// Handing over at a few fixed points leaves the threads idle whenever they finish before the next point; handing
/// over after every draw costs each hand-over its own pass over all the screen's tiles, which outweighs the gain in a
/// large window. So a fence rides on each hand-over, and between the fixed points draws are handed over only when
/// the fence says the threads have finished everything before. Without fences (an old driver) only the fixed points
/// are left, as plain flushes, and without a GL library to find nothing is handed over early; the picture is the same
/// either way.
/// </summary>
internal static unsafe class RasterFeed
{
    private const uint GpuCommandsComplete = 0x9117;
    private const uint AlreadySignaled = 0x911A, ConditionSatisfied = 0x911C;

    private static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)GlLibrary.Export("glFlush");
    private static readonly delegate* unmanaged<uint, uint, nint> FenceSync = (delegate* unmanaged<uint, uint, nint>)GlLibrary.Function("glFenceSync");
    private static readonly delegate* unmanaged<nint, uint, ulong, uint> ClientWaitSync =
        (delegate* unmanaged<nint, uint, ulong, uint>)GlLibrary.Function("glClientWaitSync");
    private static readonly delegate* unmanaged<nint, void> DeleteSync = (delegate* unmanaged<nint, void>)GlLibrary.Function("glDeleteSync");
    private static readonly bool HasFences = FenceSync != null && ClientWaitSync != null && DeleteSync != null;

    /// <summary>The fence on the last hand-over, 0 for none.</summary>
    private static nint last;

    /// <summary>Hands over everything drawn so far.</summary>
    public static void Now()
    {
        if (!HasFences)
        {
            PlainFlush();
            return;
        }
        if (last != 0) DeleteSync(last);
        // Setting a fence flushes, so the fence is the hand-over.
        last = FenceSync(GpuCommandsComplete, 0);
        if (last == 0) PlainFlush();
    }

    /// <summary>Hands over everything drawn so far if the raster threads have finished all they were handed.</summary>
    public static void IfIdle()
    {
        if (!HasFences) return;
        if (last != 0)
        {
            uint state = ClientWaitSync(last, 0, 0);
            if (state != AlreadySignaled && state != ConditionSatisfied) return;
        }
        Now();
    }

    private static void PlainFlush()
    {
        if (Flush != null) Flush();
    }
}
