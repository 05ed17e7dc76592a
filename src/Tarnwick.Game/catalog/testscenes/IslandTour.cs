using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Catalog.TestScenes;

/// <summary>Moves the follow camera round a circle over the island, as a player walking between the fields would.</summary>
internal sealed class IslandTour : Behaviour
{
    public float Radius = 15f;
    public float DegreesPerSecond = 6f;
    public Vector3 Offset = TestIslandScene.FollowOffset;

    protected override void LateUpdate()
    {
        float a = Time.TimeSinceStart * DegreesPerSecond * (MathF.PI / 180f);
        var target = new Vector3(MathF.Sin(a) * Radius, 0, MathF.Cos(a) * Radius);
        Transform.Position = target + Offset;
        Transform.EulerAngles = new Vector3(48, 0, 0);
    }
}
