namespace Tarnwick.Engine;

/// <summary>
/// A component with an enabled flag and a lifecycle. The world calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when its object first becomes active in a live scene (even while disabled);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active;</item>
/// <item><see cref="Start"/> once, before its first frame step: after every object of a loading scene has been created,
/// or, for one created during a frame, before any per-frame step of its own;</item>
/// <item>each frame: physics steps (<see cref="FixedUpdate"/>, then trigger enter/stay/leave), then <see cref="Update"/>,
/// then timed sequences and tweens, then <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> when it stops being enabled and active; deactivating the object also ends its timed sequences;</item>
/// <item><see cref="OnDestroy"/> when its object is destroyed, if it was ever awoken.</item>
/// </list>
/// Only overridden per-frame steps cost anything: the loop visits a behaviour only for the steps its type overrides.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    private List<Sequence>? sequences;

    internal readonly int[] Slots = { -1, -1, -1, -1 };
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledLive;
    internal BehaviourOverrides Overrides { get; }

    // Looked up as the behaviour is made (with its template or its scene), not when a copy made switched off first
    // starts in play: the first look-up of a type reads its methods.
    protected Behaviour() => Overrides = BehaviourOverrides.Of(GetType());

    /// <summary>Enabled and its object active in a live scene.</summary>
    public bool IsLive => EnabledLive;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed) return;
            var go = GameObject;
            if (!go.IsLive) return;
            if (value) go.World!.EnableBehaviour(this);
            else go.World!.DisableBehaviour(this);
        }
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a timed sequence owned by this behaviour; it runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator<object?> routine) => StartSequence((System.Collections.IEnumerator)routine);

    /// <summary>Starts a timed sequence owned by this behaviour; it runs at once up to its first wait.</summary>
    public Sequence StartSequence(System.Collections.IEnumerator routine)
    {
        var go = GameObject;
        var sequence = new Sequence(this, routine);
        if (!go.IsLive || IsDestroyed)
        {
            // As an inactive object cannot run sequences, it ends before it starts.
            sequence.Finish();
            return sequence;
        }
        (sequences ??= new List<Sequence>()).Add(sequence);
        go.World!.Sequences.Add(sequence);
        return sequence;
    }

    public void StopSequence(Sequence? sequence)
    {
        if (sequence == null || sequence.Owner != this) return;
        sequence.Finish();
    }

    public void StopAllSequences()
    {
        if (sequences == null) return;
        for (int i = sequences.Count - 1; i >= 0; i--) sequences[i].Finish();
        sequences.Clear();
    }

    internal void ForgetSequence(Sequence sequence) => sequences?.Remove(sequence);

    /// <summary>Sets the flag without callbacks; only for objects that are not live yet.</summary>
    internal void SetEnabledQuietly(bool value) => enabled = value;

    internal void ResetForCopy()
    {
        Array.Fill(Slots, -1);
        Awoken = false;
        Started = false;
        EnabledLive = false;
        sequences = null;
        IsDestroyed = false;
    }
}
