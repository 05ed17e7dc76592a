using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>A heartbeat: the same sine factor on all three axes of <see cref="startScale"/>.</summary>
public class HeartBit : Behaviour
{
    public Vector3 startScale = Vector3.One;
    public float size = 0.1f;
    public float speed = 2f;

    protected override void Update()
    {
        float t = Time.TimeSinceStart;
        Transform.LocalScale = startScale * (1f + size * MathF.Sin(t * speed));
    }
}
