using System.Collections;
using Tarnwick.Engine;

namespace Tarnwick.Game.Platform;

/// <summary>
/// Runs work handed in from anywhere (any thread) as timed sequences on the main thread, on its next frame: work
/// queued during a frame's steps never starts in that same frame, whichever behaviour queued it. The queue has its
/// own lock; the frame step takes it only when something is waiting.
/// </summary>
public class MainThreadDispatcher : Behaviour
{
    private static readonly object Gate = new();
    private static readonly Queue<(IEnumerator Routine, int Frame)> Waiting = new();
    private static volatile int waitingCount;

    public static MainThreadDispatcher? _Instance;

    /// <summary>Queues a timed sequence to start on the next frame of the main thread.</summary>
    public static void Enqueue(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        // Off the main thread there is no frame to wait out: the next one is soon enough.
        int frame = World.HasCurrent ? Time.FrameCount : int.MinValue;
        lock (Gate)
        {
            Waiting.Enqueue((routine, frame));
            waitingCount = Waiting.Count;
        }
    }

    /// <summary>How many are waiting.</summary>
    public static int Pending => waitingCount;

    /// <summary>Forgets what is queued, for a new run in the same process.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Waiting.Clear();
            waitingCount = 0;
        }
    }

    protected override void OnEnable()
    {
        if (_Instance == null || _Instance.IsDestroyed)
        {
            _Instance = this;
            GameObject.DontDestroyOnLoad(GameObject.Transform.Root.GameObject);
            return;
        }
        if (_Instance != this) GameObject.Destroy(GameObject);
    }

    protected override void Update()
    {
        if (_Instance != this || waitingCount == 0) return;
        int now = Time.FrameCount;
        while (true)
        {
            IEnumerator routine;
            lock (Gate)
            {
                if (!Waiting.TryPeek(out var next) || next.Frame >= now) break;
                Waiting.Dequeue();
                waitingCount = Waiting.Count;
                routine = next.Routine;
            }
            StartSequence(routine);
        }
    }
}
