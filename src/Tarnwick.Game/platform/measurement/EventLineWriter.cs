namespace Tarnwick.Game.Platform.Measurement;

/// <summary>
/// Writes the event files' lines on a pool thread, one at a time and in the order they were handed over, so opening a
/// file and flushing it to the disk never holds up a frame.
/// </summary>
internal sealed class EventLineWriter : IThreadPoolWorkItem
{
    private readonly object gate = new();
    private readonly Queue<(EventLogFile File, string Path, byte[] Line)> waiting = new();
    private bool running;

    /// <summary>Hands a line over to be appended to <paramref name="path"/>; returns at once.</summary>
    public void Submit(EventLogFile file, string path, byte[] line)
    {
        lock (gate)
        {
            waiting.Enqueue((file, path, line));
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
            (EventLogFile File, string Path, byte[] Line) next;
            lock (gate)
            {
                if (!waiting.TryDequeue(out next))
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
            }
            next.File.Write(next.Path, next.Line);
        }
    }
}
