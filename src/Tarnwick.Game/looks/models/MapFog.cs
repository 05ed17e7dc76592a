using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// Keeps the distance fog the same around the island whatever the camera's height: when the rig's pivot rises for
/// the map view the fog moves out with it, so the island below is not lost in the haze.
/// </summary>
public sealed class MapFog : Behaviour
{
    public Transform? pivot;
    public float fogStart = 42f;
    public float fogEnd = 110f;

    protected override void LateUpdate()
    {
        if (pivot == null || World == null) return;
        float lift = pivot.LocalPosition.Y;
        var env = World.Rendering.Environment;
        env.FogStart = fogStart + lift;
        env.FogEnd = fogEnd + lift;
    }
}
