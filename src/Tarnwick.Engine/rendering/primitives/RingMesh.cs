/*
 * Joins an inner and an outer circle of corners with one flat quad per side, u running round the
 * band and v outwards.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A flat band between two radii facing up (zone outlines, progress rings on the ground).</summary>
public static class RingMesh
{
    public static Mesh Create(int sides = 24, float innerRadius = 0.4f, float outerRadius = 0.5f, string name = "Ring")
    {
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), "A ring needs at least 3 sides.");
        // An inner radius of 0 passes: both inner corners then meet at the origin, and the quad's
        // second triangle, having no area, gets MeshBuilder's fallback normal +y.
        if (innerRadius < 0 || innerRadius >= outerRadius) throw new ArgumentOutOfRangeException(nameof(innerRadius), "The inner radius must lie below the outer one.");
        var b = new MeshBuilder();
        for (int i = 0; i < sides; i++)
        {
            var d0 = PrismMesh.Ring(i, sides);
            var d1 = PrismMesh.Ring(i + 1, sides);
            float u0 = i / (float)sides, u1 = (i + 1) / (float)sides;
            b.AddQuad(d0 * innerRadius, d0 * outerRadius, d1 * outerRadius, d1 * innerRadius,
                new(u0, 0), new(u0, 1), new(u1, 1), new(u1, 0));
        }
        return b.Build(name);
    }
}
