namespace Tarnwick.Engine.Tests.Collision;

/// <summary>Writes every trigger callback its object hears, as "Enter other", "Stay other", "Exit other". A copy starts with empty records.</summary>
public sealed class TriggerRecorder : Behaviour
{
    [NotCopied] public readonly List<string> Events = new();

    /// <summary>A log shared by several recorders, with the physics step and the listener's name.</summary>
    [NotCopied] public List<string>? Timeline;

    /// <summary>The colliders this object is inside of (or that are inside it) by the callbacks heard so far.</summary>
    [NotCopied] public readonly HashSet<Collider> Inside = new();

    /// <summary>Enters of a collider already inside, or exits of one not inside: callbacks out of order.</summary>
    [NotCopied] public int Mismatches;

    protected internal override void OnTriggerEnter(Collider other)
    {
        if (!Inside.Add(other)) Mismatches++;
        Write("Enter", other);
    }

    protected internal override void OnTriggerStay(Collider other)
    {
        if (!Inside.Contains(other)) Mismatches++;
        Write("Stay", other);
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        if (!Inside.Remove(other)) Mismatches++;
        Write("Exit", other);
    }

    private void Write(string phase, Collider other)
    {
        Events.Add($"{phase} {other.Name}");
        Timeline?.Add($"{World!.Physics.StepCount}: {Name} {phase} {other.Name}");
    }
}
