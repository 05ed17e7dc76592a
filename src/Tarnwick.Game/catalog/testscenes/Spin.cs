using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Catalog.TestScenes;

/// <summary>Turns an object about the vertical axis and lets it bob (coins, gifts in showcase scenes).</summary>
internal sealed class Spin : Behaviour
{
    public float DegreesPerSecond = 120f;
    public float BobHeight = 0.12f;
    public float BobSpeed = 2.5f;
    private Vector3 basePosition;
    private float phase;

    protected override void Start()
    {
        basePosition = Transform.LocalPosition;
        phase = basePosition.X * 0.7f + basePosition.Z * 0.3f;
    }

    protected override void Update()
    {
        Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime, Space.World);
        float t = Time.TimeSinceStart * BobSpeed + phase;
        Transform.LocalPosition = basePosition + new Vector3(0, MathF.Sin(t) * BobHeight, 0);
    }
}
