namespace Tarnwick.Game.Platform.Measurement;

/// <summary>
/// Writes the event files' lines on a pool thread, one at a time and in the order they were handed over, so opening a
/// file and flushing it to the disk never holds up a frame. The lines' buffers come back once written and serve the
/// next lines.
/// </summary>
internal sealed class EventLineWriter : IThreadPoolWorkItem
{
    /// <summary>The size of a line buffer: an event's line is a hundred bytes or so; a longer one gets a buffer of its own.</summary>
    public const int LineRoom = 1024;

    /// <summary>Line buffers kept for reuse, and lines that may wait at once before the queue grows.</summary>
    private const int KeptLines = 16;

    private readonly object gate = new();
    private readonly Queue<(EventLogFile File, string Path, byte[] Line, int Length)> waiting = new(KeptLines);
    private readonly Stack<byte[]> spare = new(KeptLines);
    private bool running;

    /// <summary>A buffer for a line of <paramref name="length"/> bytes, to be handed over with <see cref="Submit"/>.</summary>
    public byte[] TakeBuffer(int length)
    {
        if (length > LineRoom) return new byte[length];
        lock (gate)
        {
            if (spare.TryPop(out var kept)) return kept;
        }
        return new byte[LineRoom];
    }

    /// <summary>Hands the first <paramref name="length"/> bytes of a line over to be appended to <paramref name="path"/>; returns at once.</summary>
    public void Submit(EventLogFile file, string path, byte[] line, int length)
    {
        lock (gate)
        {
            waiting.Enqueue((file, path, line, length));
            if (running) return;
            running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Returns once every line handed over so far is written.</summary>
    public void WaitUntilIdle()
    {
        lock (gate)
        {
            while (running) Monitor.Wait(gate);
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            (EventLogFile File, string Path, byte[] Line, int Length) next;
            lock (gate)
            {
                if (!waiting.TryDequeue(out next))
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
            }
            next.File.Write(next.Path, next.Line, next.Length);
            lock (gate)
            {
                if (next.Line.Length == LineRoom && spare.Count < KeptLines) spare.Push(next.Line);
            }
        }
    }
}
