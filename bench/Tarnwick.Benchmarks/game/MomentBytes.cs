using Tarnwick.Engine;

namespace Tarnwick.Benchmarks.Game;

/// <summary>
/// Managed bytes of a moment that allocates by its nature (a window opening, a gift landing): what starting it costs
/// with its frame, and what the second after it costs, each printed as one line.
/// </summary>
internal static class MomentBytes
{
    /// <param name="followingFrames">the frames the moment plays out over (a second unless it is longer)</param>
    public static void Print(World world, string name, Action start, int followingFrames = 60)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        start();
        world.Tick(HeadlessPlayScene.Frame);
        long first = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(followingFrames, HeadlessPlayScene.Frame);
        long after = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"  {name,-28} {first,8} B in its frame  {after,8} B over the next {followingFrames} frames");
    }
}
