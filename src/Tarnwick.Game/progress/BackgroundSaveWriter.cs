namespace Tarnwick.Game.Progress;

/// <summary>
/// Writes finished save snapshots on a pool thread, so the temporary file, its flush to the disk, the rename and the
/// folder flush never hold up a frame. One write runs at a time, in the order the snapshots were taken; a snapshot
/// that is still waiting when a newer one comes is replaced by it, as only the newest progress matters. Both buffers
/// are kept, and given room for the save at the start (<see cref="MakeRoom"/>); the writer's thread grows its buffer
/// as the main thread's grew, so handing over a snapshot makes no garbage on the main thread, whichever buffer it
/// lands in.
/// </summary>
internal sealed class BackgroundSaveWriter : IThreadPoolWorkItem
{
    private readonly object gate = new();
    private readonly Action<GameMaster, string, byte[], int> write;
    private byte[] waiting = new byte[4096];
    private byte[] writing = new byte[4096];
    private int waitingLength;
    private GameMaster? waitingKeeper;
    private string waitingFolder = "";
    private bool running;

    /// <param name="write">the disk work for one snapshot: the keeper it is for, the data folder, the bytes and their
    /// length; it reports its own failures and must not throw, as nothing on a pool thread would catch it</param>
    public BackgroundSaveWriter(Action<GameMaster, string, byte[], int> write) => this.write = write;

    /// <summary>True on the writer's thread while it writes (the keeper's log lines then wait for the main thread).</summary>
    [field: ThreadStatic]
    public static bool OnWriterThread { get; private set; }

    /// <summary>Room in both buffers for a save of <paramref name="bytes"/> and as much again, before any is handed over.</summary>
    public void MakeRoom(int bytes)
    {
        lock (gate)
        {
            int room = bytes * 2;
            if (waiting.Length < room) waiting = new byte[room];
            // The other buffer is the writer's only while a write runs.
            if (!running && writing.Length < room) writing = new byte[room];
        }
    }

    /// <summary>Hands a copy of <paramref name="snapshot"/> over to be written into <paramref name="folder"/> (the data folder when it was taken); returns at once.</summary>
    public void Submit(ReadOnlySpan<byte> snapshot, GameMaster keeper, string folder)
    {
        lock (gate)
        {
            if (waiting.Length < snapshot.Length) waiting = new byte[Math.Max(snapshot.Length, waiting.Length * 2)];
            snapshot.CopyTo(waiting);
            waitingLength = snapshot.Length;
            waitingKeeper = keeper;
            waitingFolder = folder;
            if (running) return;
            running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>
    /// Returns once no write is running. With <paramref name="dropWaiting"/> a snapshot not yet started is thrown away
    /// (the caller is about to write a newer one itself); without it, it is written first.
    /// </summary>
    public void WaitUntilIdle(bool dropWaiting)
    {
        lock (gate)
        {
            if (dropWaiting) waitingKeeper = null;
            while (running) Monitor.Wait(gate);
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        OnWriterThread = true;
        try
        {
            while (true)
            {
                GameMaster keeper;
                string folder;
                int length;
                lock (gate)
                {
                    if (waitingKeeper == null)
                    {
                        running = false;
                        Monitor.PulseAll(gate);
                        return;
                    }
                    keeper = waitingKeeper;
                    waitingKeeper = null;
                    folder = waitingFolder;
                    length = waitingLength;
                    (waiting, writing) = (writing, waiting);
                    // The next snapshot lands in the buffer just written from: it grows here, off the main thread.
                    if (waiting.Length < writing.Length) waiting = new byte[writing.Length];
                }
                write(keeper, folder, writing, length);
            }
        }
        finally
        {
            OnWriterThread = false;
        }
    }
}
