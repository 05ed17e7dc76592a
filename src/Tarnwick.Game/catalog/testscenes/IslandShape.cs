using System.Numerics;

namespace Tarnwick.Game.Catalog.TestScenes;

/// <summary>A round island with a gently wobbling shore, the same outline for grass, beach and the water's depth.</summary>
internal sealed class IslandShape(float radius, int corners, int seed)
{
    public float Radius { get; } = radius;
    public int Corners { get; } = corners;

    public float RadiusAt(float angle) =>
        Radius * (1f + 0.07f * MathF.Sin(3 * angle + seed) + 0.045f * MathF.Sin(5 * angle + 2 * seed) + 0.025f * MathF.Sin(9 * angle + 0.5f * seed));

    /// <summary>Outline points clockwise from above, scaled by <paramref name="scale"/>.</summary>
    public Vector2[] Outline(float scale = 1f)
    {
        var points = new Vector2[Corners];
        for (int i = 0; i < Corners; i++)
        {
            float a = AngleOf(i);
            points[i] = Direction(a) * RadiusAt(a) * scale;
        }
        return points;
    }

    public float AngleOf(int corner) => MathF.Tau * corner / Corners;

    public static Vector2 Direction(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));
}
