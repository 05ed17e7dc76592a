using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>A billboard: points its forward axis at the main camera, with world x as the up hint.</summary>
public class FaceCamera : Behaviour
{
    protected override void Update()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        Transform.LookAt(camera.Transform.Position, Vector3.UnitX);
    }
}
