using System.Reflection;

namespace Tarnwick.Engine;

/// <summary>
/// Plays named states (<see cref="AnimatorState"/>) on game time and raises their animation events; what the
/// states look like is up to the game, which reads <see cref="CurrentStateName"/> and <see cref="NormalizedTime"/>.
/// <list type="bullet">
/// <item>The first of <see cref="States"/> plays when the animator is first enabled with no state chosen; a
/// disabled animator holds its state and time.</item>
/// <item><see cref="Play(string)"/> switches to a state from its start; asking for the state already playing
/// changes nothing, so it may be called every frame.</item>
/// <item>Each frame the state advances by game time x <see cref="Speed"/> x the state's own rate (and its speed
/// parameter, if any); a state entered during a frame starts advancing the next frame. Negative rates hold it.</item>
/// <item>An event fires once each time the state's time passes it: once per cycle of a looping state, once for
/// a state that holds at its end (an event at 1 fires when the end is reached).</item>
/// </list>
/// Float parameters are kept by name; a parameter never set reads 0.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>The states this animator can play; the first is the default.</summary>
    public List<AnimatorState> States = new();

    /// <summary>Playback speed of the whole animator (1 normal, 0 frozen).</summary>
    public float Speed = 1f;

    // Room for a rig's few parameters from the start, so the first one set in play (a worker's speed) grows nothing.
    private const int ParameterRoom = 4;
    [NotCopied] private Dictionary<string, float> parameters = new(ParameterRoom, StringComparer.Ordinal);
    [NotCopied] private readonly Dictionary<string, Action[]> receivers = new(StringComparer.Ordinal);
    [NotCopied] private int receiversComponentCount = -1;
    [NotCopied] private AnimatorState? current;
    [NotCopied] private double normalizedTime;
    [NotCopied] private int enteredFrame = -1;
    [NotCopied] private int entries;

    public AnimatorState? CurrentState => current;
    public string? CurrentStateName => current?.Name;

    /// <summary>Cycles played of the current state: the whole part counts completed loops, the fraction is the way through this one.</summary>
    public float NormalizedTime => (float)normalizedTime;

    /// <summary>How far through its current cycle the state is, 0 to 1.</summary>
    public float CycleTime => current is { Loop: true } ? (float)(normalizedTime - Math.Floor(normalizedTime)) : (float)normalizedTime;

    /// <summary>Adds a state definition and returns it (for adding events).</summary>
    public AnimatorState AddState(string name, float length, bool loop = true)
    {
        var state = new AnimatorState(name, length, loop);
        States.Add(state);
        return state;
    }

    public bool HasState(string name) => Find(name) != null;

    public bool IsInState(string name) => current != null && string.Equals(current.Name, name, StringComparison.Ordinal);

    public float GetFloat(string name) => parameters.TryGetValue(name, out var v) ? v : 0f;

    public void SetFloat(string name, float value) => parameters[name] = value;

    /// <summary>Switches to <paramref name="stateName"/> from its start; the state already playing just goes on.</summary>
    public void Play(string stateName)
    {
        var state = Require(stateName);
        if (ReferenceEquals(state, current)) return;
        Enter(state, 0d);
    }

    /// <summary>Switches to <paramref name="stateName"/> (or restarts it) at <paramref name="normalizedTime"/> of its cycle.</summary>
    public void Play(string stateName, float normalizedTime)
    {
        var state = Require(stateName);
        double t = Math.Max(0d, normalizedTime);
        Enter(state, state.Loop ? t : Math.Min(t, 1d));
    }

    protected internal override void OnEnable()
    {
        if (current == null && States.Count > 0) Enter(States[0], 0d);
    }

    // The event receivers are looked up before the first frame, so the first footstep in play finds them made.
    protected internal override void Start()
    {
        for (int s = 0; s < States.Count; s++)
        {
            var events = States[s].Events;
            for (int e = 0; e < events.Count; e++) ReceiversOf(events[e].FunctionName);
        }
    }

    protected internal override void Update()
    {
        var state = current;
        if (state == null) return;
        if (!state.Loop && normalizedTime >= 1d) return;
        if (enteredFrame == Time.FrameCount) return;

        double rate = (double)Speed * state.Speed;
        if (state.SpeedParameter != null) rate *= GetFloat(state.SpeedParameter);
        double delta = Time.DeltaTime * rate / state.Length;
        if (!(delta > 0d)) return;

        double from = normalizedTime;
        double to = from + delta;
        if (!state.Loop && to > 1d) to = 1d;
        normalizedTime = to;
        if (state.Events.Count > 0) FireEvents(state, from, to);
    }

    protected internal override void OnCopied(Component source)
    {
        // Parameters belong to each copy; state definitions are shared.
        var own = ((Animator)source).parameters;
        parameters = new Dictionary<string, float>(Math.Max(ParameterRoom, own.Count), StringComparer.Ordinal);
        foreach (var (name, value) in own) parameters[name] = value;
    }

    private void Enter(AnimatorState state, double time)
    {
        current = state;
        normalizedTime = time;
        entries++;
        enteredFrame = World?.Clock.FrameCount ?? -1;
    }

    private void FireEvents(AnimatorState state, double from, double to)
    {
        var events = state.Events;
        int entry = entries;
        if (!state.Loop)
        {
            for (int i = 0; i < events.Count; i++)
            {
                double at = events[i].NormalizedTime;
                if (at >= from && (at < to || to >= 1d) && !Raise(events[i], entry)) return;
            }
            return;
        }
        long firstCycle = (long)Math.Floor(from);
        long lastCycle = (long)Math.Floor(to);
        for (long cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                double at = cycle + (double)events[i].NormalizedTime;
                if (at >= from && at < to && !Raise(events[i], entry)) return;
            }
        }
    }

    // Returns false once an event has switched the state or switched the animator off: the old state's other events are void.
    private bool Raise(AnimationEvent e, int entry)
    {
        var actions = ReceiversOf(e.FunctionName);
        if (actions.Length == 0)
        {
            throw new InvalidOperationException(
                $"Animation event {e.FunctionName} of state {current?.Name} on {GameObject.Name}: no behaviour there has a method {e.FunctionName}().");
        }
        for (int i = 0; i < actions.Length; i++)
        {
            if (((Behaviour)actions[i].Target!).IsDestroyed) continue;
            actions[i]();
            if (entry != entries || !IsLive) return false;
        }
        return true;
    }

    private Action[] ReceiversOf(string functionName)
    {
        var components = GameObject.Components;
        if (components.Count != receiversComponentCount)
        {
            receivers.Clear();
            receiversComponentCount = components.Count;
        }
        if (receivers.TryGetValue(functionName, out var found)) return found;

        var list = new List<Action>();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || ReferenceEquals(b, this)) continue;
            var method = FindMethod(b.GetType(), functionName);
            if (method != null) list.Add((Action)Delegate.CreateDelegate(typeof(Action), b, method));
        }
        found = list.ToArray();
        receivers[functionName] = found;
        return found;
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(name, flags, binder: null, Type.EmptyTypes, modifiers: null);
            if (method != null && method.ReturnType == typeof(void)) return method;
        }
        return null;
    }

    private AnimatorState? Find(string name)
    {
        for (int i = 0; i < States.Count; i++)
        {
            if (string.Equals(States[i].Name, name, StringComparison.Ordinal)) return States[i];
        }
        return null;
    }

    private AnimatorState Require(string name) =>
        Find(name) ?? throw new ArgumentException($"{GameObject.Name} has no animator state \"{name}\".", nameof(name));
}
