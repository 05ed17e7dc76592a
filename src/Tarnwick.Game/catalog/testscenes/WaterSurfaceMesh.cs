using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Catalog.TestScenes;

/// <summary>
/// The sea around an island: rings of water from just under the beach out to the horizon, each vertex carrying its
/// depth in its colour's alpha (0 at the shore, 1 in open water) for the water shader's gradient and foam.
/// </summary>
internal static class WaterSurfaceMesh
{
    private static readonly float[] RingOffsets = { -1.5f, 0f, 0.5f, 1.2f, 2.2f, 3.6f, 5.5f, 8f, 12f, 18f, 28f, 45f, 80f };

    public static Engine.Mesh Create(IslandShape island, float shoreScale, float openWaterDistance, float uvScale)
    {
        var b = new MeshBuilder();
        var up = Vector3.UnitY;
        for (int i = 0; i < island.Corners; i++)
        {
            float a0 = island.AngleOf(i), a1 = island.AngleOf(i + 1);
            var d0 = IslandShape.Direction(a0);
            var d1 = IslandShape.Direction(a1);
            float s0 = island.RadiusAt(a0) * shoreScale, s1 = island.RadiusAt(a1) * shoreScale;
            for (int k = 0; k + 1 < RingOffsets.Length; k++)
            {
                var p00 = Point(d0, s0 + RingOffsets[k]);
                var p10 = Point(d1, s1 + RingOffsets[k]);
                var p01 = Point(d0, s0 + RingOffsets[k + 1]);
                var p11 = Point(d1, s1 + RingOffsets[k + 1]);
                var c0 = Depth(RingOffsets[k], openWaterDistance);
                var c1 = Depth(RingOffsets[k + 1], openWaterDistance);
                // Corner order p00 -> p10 runs clockwise from above; outward is away from the island.
                b.AddTriangle(p00, p01, p11, Uv(p00, uvScale), Uv(p01, uvScale), Uv(p11, uvScale), up, up, up, c0, c1, c1);
                b.AddTriangle(p00, p11, p10, Uv(p00, uvScale), Uv(p11, uvScale), Uv(p10, uvScale), up, up, up, c0, c1, c0);
            }
        }
        return b.Build("WaterSurface");
    }

    private static Vector3 Point(Vector2 direction, float radius) => new(direction.X * radius, 0, direction.Y * radius);

    private static Color Depth(float distanceFromShore, float openWater) =>
        new(1, 1, 1, Math.Clamp(distanceFromShore / openWater, 0f, 1f));

    private static Vector2 Uv(Vector3 p, float scale) => new(p.X * scale, p.Z * scale);
}
