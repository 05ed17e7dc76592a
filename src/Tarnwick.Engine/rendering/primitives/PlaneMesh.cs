/*
 * Tiles a rectangle with flat quads, deriving each corner's position and uv from the same fraction
 * of the grid, so neighbouring cells share exact edges.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A flat grid facing up (+y), centred on the origin; uv runs 0..1 across it.</summary>
public static class PlaneMesh
{
    public static Mesh Create(float width = 10f, float depth = 10f, int cellsX = 1, int cellsZ = 1, string name = "Plane")
    {
        if (cellsX < 1 || cellsZ < 1) throw new ArgumentOutOfRangeException(nameof(cellsX), "A plane needs at least one cell.");
        var b = new MeshBuilder();
        for (int z = 0; z < cellsZ; z++)
        {
            for (int x = 0; x < cellsX; x++)
            {
                float u0 = x / (float)cellsX, u1 = (x + 1) / (float)cellsX;
                float v0 = z / (float)cellsZ, v1 = (z + 1) / (float)cellsZ;
                // With width 10 and cellsX 2, cell x = 1 has u0 = 0.5 and u1 = 1, so it spans 0 to
                // 5.
                var p00 = new Vector3((u0 - 0.5f) * width, 0, (v0 - 0.5f) * depth);
                var p10 = new Vector3((u1 - 0.5f) * width, 0, (v0 - 0.5f) * depth);
                var p01 = new Vector3((u0 - 0.5f) * width, 0, (v1 - 0.5f) * depth);
                var p11 = new Vector3((u1 - 0.5f) * width, 0, (v1 - 0.5f) * depth);
                // Going along z before x makes the computed normal +y.
                b.AddQuad(p00, p01, p11, p10, new(u0, v0), new(u0, v1), new(u1, v1), new(u1, v0));
            }
        }
        return b.Build(name);
    }
}
