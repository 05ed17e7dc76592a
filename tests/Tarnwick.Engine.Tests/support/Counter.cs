using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Support;

/// <summary>Counts frame and physics steps, and sums the step times it was given.</summary>
public sealed class Counter : Behaviour
{
    public int Updates;
    public int FixedUpdates;
    public float FixedTimeSum;

    protected internal override void Update() => Updates++;

    protected internal override void FixedUpdate()
    {
        FixedUpdates++;
        FixedTimeSum += Time.DeltaTime;
    }
}
