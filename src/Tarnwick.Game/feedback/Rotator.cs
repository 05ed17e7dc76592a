using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>Spins the object about <see cref="axis"/> in its own space, <see cref="speed"/> degrees per second.</summary>
public class Rotator : Behaviour
{
    public float speed;
    public Vector3 axis;

    protected override void Update()
    {
        // A zero axis has no direction to turn about.
        if (axis == Vector3.Zero) return;
        Transform.Rotate(axis, Time.DeltaTime * speed, Space.Self);
    }
}
