/*
 * Builds a cone from one slanted triangle per side, taking corner directions from PrismMesh.Ring
 * and leaving each face normal to MeshBuilder.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A flat-sided cone standing on the origin with its tip at y = height (trees, roofs, markers).</summary>
public static class ConeMesh
{
    public static Mesh Create(int sides = 8, float radius = 0.5f, float height = 1f, bool bottomCap = false, string name = "Cone")
    {
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), "A cone needs at least 3 sides.");
        var b = new MeshBuilder();
        var tip = new Vector3(0, height, 0);
        for (int i = 0; i < sides; i++)
        {
            var p0 = PrismMesh.Ring(i, sides) * radius;
            var p1 = PrismMesh.Ring(i + 1, sides) * radius;
            float u0 = i / (float)sides, u1 = (i + 1) / (float)sides;
            b.AddTriangle(p0, p1, tip, new(u0, 0), new(u1, 0), new((u0 + u1) * 0.5f, 1));
            // p1 goes before p0 so that the cap's normal points down; in the side's order it would
            // face up into the cone.
            if (bottomCap) b.AddTriangle(Vector3.Zero, p1, p0);
        }
        return b.Build(name);
    }
}
