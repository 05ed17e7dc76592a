using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>Bobs the object about <see cref="startPos"/> on a sine of game time, per axis.</summary>
public class SineMovement : Behaviour
{
    public Vector3 startPos;
    public Vector3 posAxis;
    public Vector3 posSpeed;

    /// <summary>Bounce to one side only (|sin|).</summary>
    public bool isABS;

    protected override void Update()
    {
        float t = Time.TimeSinceStart;
        Transform.LocalPosition = startPos + posAxis * SineWave.Of(t, posSpeed, isABS);
    }
}
