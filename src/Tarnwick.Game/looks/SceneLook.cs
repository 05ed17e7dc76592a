using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks;

/// <summary>
/// The light every scene is seen in: one warm sun from above and behind the camera, a sky and ground ambient so no
/// face goes black, and a soft sky-coloured fog that hides the far edge of the sea.
/// </summary>
public static class SceneLook
{
    public static readonly Color Sky = Color.FromHex("#A6E3F7");

    public const float PlayFogStart = 42f;
    public const float PlayFogEnd = 110f;

    public static GameObject Sun(World world, float fogStart = PlayFogStart, float fogEnd = PlayFogEnd)
    {
        var env = world.Rendering.Environment;
        env.AmbientSky = new Color(0.62f, 0.68f, 0.8f);
        env.AmbientGround = new Color(0.48f, 0.44f, 0.38f);
        env.FogColor = Sky;
        env.FogStart = fogStart;
        env.FogEnd = fogEnd;

        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 0.66f;
        // Shining down and away from the camera, a little from the left, so fronts are lit and shadows fall behind.
        sun.Transform.Rotation = Transform.LookRotation(-Vector3.Normalize(new Vector3(-0.4f, 0.88f, -0.5f)), Vector3.UnitY);
        return sun;
    }
}
