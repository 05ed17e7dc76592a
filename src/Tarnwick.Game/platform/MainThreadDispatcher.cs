using System.Collections;
using Tarnwick.Engine;

namespace Tarnwick.Game.Platform;

/// <summary>
/// Runs work handed in from anywhere (any thread) as timed sequences on the main thread, on its next frame.
/// The queue has its own lock; the frame step takes it only when something is waiting.
/// </summary>
public class MainThreadDispatcher : Behaviour
{
    private static readonly object Gate = new();
    private static readonly Queue<IEnumerator> Waiting = new();
    private static volatile int waitingCount;

    public static MainThreadDispatcher? _Instance;

    private readonly List<IEnumerator> ready = new();

    /// <summary>Queues a timed sequence to start on the next frame of the main thread.</summary>
    public static void Enqueue(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        lock (Gate)
        {
            Waiting.Enqueue(routine);
            waitingCount = Waiting.Count;
        }
    }

    /// <summary>How many are waiting for the next frame.</summary>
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

    /// <summary>Starts what the last frame's end took in.</summary>
    protected override void Update()
    {
        if (_Instance != this) return;
        for (int i = 0; i < ready.Count; i++) StartSequence(ready[i]);
        ready.Clear();
    }

    /// <summary>
    /// Takes in what was queued up to now; it starts on the next frame, so work queued during a frame's steps never
    /// runs in that same frame, whichever behaviour queued it.
    /// </summary>
    protected override void LateUpdate()
    {
        if (_Instance != this || waitingCount == 0) return;
        lock (Gate)
        {
            while (Waiting.TryDequeue(out var routine)) ready.Add(routine);
            waitingCount = 0;
        }
    }
}
