using Tarnwick.Engine;

namespace Tarnwick.Benchmarks.Engine;

/// <summary>The avatar's suction zone: counts the garbage that enters it (and leaves it alone, so the scene stays steady).</summary>
internal sealed class PhysicsBenchNozzle : Behaviour
{
    public int Entered;

    protected internal override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("garbage")) Entered++;
    }
}
