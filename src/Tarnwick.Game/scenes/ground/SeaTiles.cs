using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Scenes.Ground;

/// <summary>
/// The sea around an island as tiles of a grid (so the host culls what is out of view), each vertex carrying the
/// water's depth in its alpha: 0 at the waterline, where the water shader draws its foam, 1 in open water. Cells
/// deep under the land are left out; a frame of four large quads carries the open sea out to the horizon.
/// </summary>
public static class SeaTiles
{
    private const float Cell = 2.2f;
    private const int TileCells = 8;
    private const float Margin = 26f;
    private const float UvScale = 0.09f;

    public static List<(Mesh Mesh, Vector2 Origin)> Create(LandMap land, float seaRadius)
    {
        float waterline = land.ShoreWidth * GroundLevels.WaterlineShare;
        var min = land.Min - new Vector2(land.ShoreWidth + Margin);
        var max = land.Max + new Vector2(land.ShoreWidth + Margin);
        int cellsX = (int)MathF.Ceiling((max.X - min.X) / Cell);
        int cellsZ = (int)MathF.Ceiling((max.Y - min.Y) / Cell);
        max = min + new Vector2(cellsX, cellsZ) * Cell;

        var depth = new float[cellsX + 1, cellsZ + 1];
        for (int x = 0; x <= cellsX; x++)
        for (int z = 0; z <= cellsZ; z++)
        {
            var p = min + new Vector2(x, z) * Cell;
            depth[x, z] = Math.Clamp((land.SignedDistance(p) - waterline) / GroundLevels.OpenWaterDistance, -1f, 1f);
        }

        var tiles = new List<(Mesh, Vector2)>();
        for (int tx = 0; tx < cellsX; tx += TileCells)
        for (int tz = 0; tz < cellsZ; tz += TileCells)
        {
            var origin = min + new Vector2(tx, tz) * Cell;
            var b = new MeshBuilder();
            int cells = 0;
            for (int x = tx; x < Math.Min(tx + TileCells, cellsX); x++)
            for (int z = tz; z < Math.Min(tz + TileCells, cellsZ); z++)
            {
                // Wholly under the grass: nobody sees it.
                float deepest = MathF.Max(MathF.Max(depth[x, z], depth[x + 1, z]), MathF.Max(depth[x, z + 1], depth[x + 1, z + 1]));
                if (deepest < -0.25f) continue;
                var p00 = Corner(min, x, z, origin);
                var p10 = Corner(min, x + 1, z, origin);
                var p01 = Corner(min, x, z + 1, origin);
                var p11 = Corner(min, x + 1, z + 1, origin);
                Quad(b, p00, p01, p11, p10, depth[x, z], depth[x, z + 1], depth[x + 1, z + 1], depth[x + 1, z], origin);
                cells++;
            }
            if (cells > 0) tiles.Add((b.Build("Sea Tile"), origin));
        }

        tiles.Add((Frame(min, max, land.Centre, seaRadius), Vector2.Zero));
        return tiles;
    }

    private static Vector3 Corner(Vector2 min, int x, int z, Vector2 origin) =>
        new(min.X + x * Cell - origin.X, 0f, min.Y + z * Cell - origin.Y);

    /// <summary>A quad a-b-c-d clockwise seen from above, with a depth per corner.</summary>
    private static void Quad(MeshBuilder b, Vector3 a, Vector3 bb, Vector3 c, Vector3 d, float da, float db, float dc, float dd, Vector2 origin)
    {
        var up = Vector3.UnitY;
        b.AddTriangle(a, bb, c, Uv(a, origin), Uv(bb, origin), Uv(c, origin), up, up, up, Depth(da), Depth(db), Depth(dc));
        b.AddTriangle(a, c, d, Uv(a, origin), Uv(c, origin), Uv(d, origin), up, up, up, Depth(da), Depth(dc), Depth(dd));
    }

    private static Mesh Frame(Vector2 min, Vector2 max, Vector2 centre, float radius)
    {
        var b = new MeshBuilder();
        float x0 = centre.X - radius, x1 = centre.X + radius, z0 = centre.Y - radius, z1 = centre.Y + radius;
        void Rect(float ax, float az, float bx, float bz)
        {
            if (bx <= ax || bz <= az) return;
            Quad(b, new Vector3(ax, 0, az), new Vector3(ax, 0, bz), new Vector3(bx, 0, bz), new Vector3(bx, 0, az), 1, 1, 1, 1, Vector2.Zero);
        }
        Rect(x0, z0, min.X, z1);
        Rect(max.X, z0, x1, z1);
        Rect(min.X, z0, max.X, min.Y);
        Rect(min.X, max.Y, max.X, z1);
        return b.Build("Open Sea");
    }

    private static Vector2 Uv(Vector3 p, Vector2 origin) => new((p.X + origin.X) * UvScale, (p.Z + origin.Y) * UvScale);

    private static Color Depth(float d) => new(1f, 1f, 1f, Math.Clamp(d, 0f, 1f));
}
