using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>Pulses the object's local scale about <see cref="startSize"/> on a sine of game time, per axis.</summary>
public class SineScale : Behaviour
{
    public Vector3 size;
    public Vector3 speed;
    public Vector3 startSize = Vector3.One;

    /// <summary>Grow to one side only (|sin|).</summary>
    public bool isABS;

    protected override void Update()
    {
        float t = Time.TimeSinceStart;
        Transform.LocalScale = startSize + size * SineWave.Of(t, speed, isABS);
    }
}
