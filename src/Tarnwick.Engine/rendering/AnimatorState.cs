namespace Tarnwick.Engine;

/// <summary>
/// One named state of an animator: a clip of <see cref="Length"/> seconds that loops or holds at its end, and
/// the events it raises on the way. States are shared definitions, like materials: copies of an object share them.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimationEvent> events = new();

    public AnimatorState(string name, float length, bool loop = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || float.IsInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Animator state {name} needs a length above 0 seconds.");
        }
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one cycle at speed 1.</summary>
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>Playback rate of this state, on top of the animator's speed.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>A float parameter that multiplies the playback rate (a walk that runs with the "Speed" parameter); null for none.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>The events in order of their time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Adds a call to <paramref name="functionName"/>() at <paramref name="normalizedTime"/> of each cycle.</summary>
    public AnimatorState AddEvent(float normalizedTime, string functionName)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        if (!(normalizedTime >= 0f && normalizedTime <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, $"Event {functionName} of {Name} must lie in [0, 1].");
        }
        int at = events.Count;
        while (at > 0 && events[at - 1].NormalizedTime > normalizedTime) at--;
        events.Insert(at, new AnimationEvent(normalizedTime, functionName));
        return this;
    }

    public override string ToString() => $"{Name} ({Length} s{(Loop ? ", loop" : "")})";
}
