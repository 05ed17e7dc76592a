using Tarnwick.Engine;

namespace Tarnwick.Benchmarks.Engine;

/// <summary>A building's zone: counts the physics steps the avatar stands in it, as a payment zone would.</summary>
internal sealed class PhysicsBenchZone : Behaviour
{
    public int Stays;

    protected internal override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("character")) Stays++;
    }
}
