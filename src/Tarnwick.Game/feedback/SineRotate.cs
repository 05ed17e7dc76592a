using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>Sways the object's local Euler angles about <see cref="startRot"/> on a sine of game time.</summary>
public class SineRotate : Behaviour
{
    public Vector3 startRot;
    public Vector3 rotAxis;
    public Vector3 rotSpeed;

    protected override void Update()
    {
        float t = Time.TimeSinceStart;
        Transform.LocalEulerAngles = startRot + rotAxis * SineWave.Of(t, rotSpeed, absolute: false);
    }
}
