using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Ground;

/// <summary>
/// The sea around an island as tiles of a grid (so the host culls what is out of view), each vertex carrying the
/// water's depth in its alpha: 0 at the waterline, where the water shader draws its foam, 1 in open water. Cells
/// deep under the land are left out. Beyond the fine grid, a coarse grid aligned with it carries the open sea out
/// to the horizon, in tiles too, and fine enough that the fog shades it as smoothly as the near water. Within a
/// tile the open water comes first and the cells near the shore after it: the renderer draws the leading run of
/// evenly deep water solid and blends only the rest over the sand.
/// </summary>
public static class SeaTiles
{
    private const float Cell = 2.2f;
    private const int TileCells = 8;
    private const int FarCellCells = 10;
    private const int FarTileCells = 4;
    private const float Margin = 26f;
    private const float UvScale = 0.09f;

    public static List<(Mesh Mesh, Vector2 Origin)> Create(LandMap land, float seaRadius)
    {
        float waterline = land.ShoreWidth * GroundLevels.WaterlineShare;
        // The fine grid's edges fall on the coarse grid's lines, so the two meet without overlap or gap.
        float far = Cell * FarCellCells;
        var min = Snap(land.Min - new Vector2(land.ShoreWidth + Margin), far, MathF.Floor);
        var max = Snap(land.Max + new Vector2(land.ShoreWidth + Margin), far, MathF.Ceiling);
        int cellsX = (int)MathF.Round((max.X - min.X) / Cell);
        int cellsZ = (int)MathF.Round((max.Y - min.Y) / Cell);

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
                var nearShore = new List<(Vector3 P00, Vector3 P01, Vector3 P11, Vector3 P10, Vector4 Depths)>();
                int cells = 0;
                int endX = Math.Min(tx + TileCells, cellsX), endZ = Math.Min(tz + TileCells, cellsZ);
                var merged = new bool[endX - tx, endZ - tz];
                for (int x = tx; x < endX; x++)
                    for (int z = tz; z < endZ; z++)
                    {
                        if (merged[x - tx, z - tz]) continue;
                        // Wholly under the grass: nobody sees it.
                        float deepest = MathF.Max(MathF.Max(depth[x, z], depth[x + 1, z]), MathF.Max(depth[x, z + 1], depth[x + 1, z + 1]));
                        if (deepest < -0.25f) continue;
                        if (IsOpen(depth, x, z))
                        {
                            // Open water is flat and evenly deep: one quad covers a whole run of it, for a fraction of the triangles.
                            int w = 1, h = 1;
                            while (x + w < endX && !merged[x + w - tx, z - tz] && IsOpen(depth, x + w, z)) w++;
                            while (z + h < endZ && RowOpen(depth, merged, x, z + h, w, tx, tz)) h++;
                            for (int i = 0; i < w; i++)
                                for (int j = 0; j < h; j++) merged[x + i - tx, z + j - tz] = true;
                            Quad(b, Corner(min, x, z, origin), Corner(min, x, z + h, origin), Corner(min, x + w, z + h, origin), Corner(min, x + w, z, origin),
                                1f, 1f, 1f, 1f, origin);
                            cells++;
                            continue;
                        }
                        var p00 = Corner(min, x, z, origin);
                        var p10 = Corner(min, x + 1, z, origin);
                        var p01 = Corner(min, x, z + 1, origin);
                        var p11 = Corner(min, x + 1, z + 1, origin);
                        nearShore.Add((p00, p01, p11, p10, new Vector4(depth[x, z], depth[x, z + 1], depth[x + 1, z + 1], depth[x + 1, z])));
                        cells++;
                    }
                foreach (var (p00, p01, p11, p10, d) in nearShore) Quad(b, p00, p01, p11, p10, d.X, d.Y, d.Z, d.W, origin);
                if (cells > 0) tiles.Add((b.Build("Sea Tile"), origin));
            }

        OpenSea(tiles, min, max, land.Centre, seaRadius, far);
        return tiles;
    }

    /// <summary>A cell whose four corners are all open water.</summary>
    private static bool IsOpen(float[,] depth, int x, int z) =>
        depth[x, z] >= 1f && depth[x + 1, z] >= 1f && depth[x, z + 1] >= 1f && depth[x + 1, z + 1] >= 1f;

    private static bool RowOpen(float[,] depth, bool[,] merged, int x, int z, int width, int tx, int tz)
    {
        for (int i = 0; i < width; i++)
        {
            if (merged[x + i - tx, z - tz] || !IsOpen(depth, x + i, z)) return false;
        }
        return true;
    }

    private static Vector2 Snap(Vector2 v, float step, Func<float, float> round) => new(round(v.X / step) * step, round(v.Y / step) * step);

    private static Vector3 Corner(Vector2 min, int x, int z, Vector2 origin) =>
        new(min.X + x * Cell - origin.X, 0f, min.Y + z * Cell - origin.Y);

    /// <summary>
    /// Deep water with no land in it, <paramref name="halfSize"/> each way from the origin, in square cells: what a boat
    /// at sea sits on. Its texture repeats as often as round an island, so the waves have the same size.
    /// </summary>
    public static Mesh OpenWater(float halfSize, int cells)
    {
        var b = new MeshBuilder();
        float cell = halfSize * 2f / cells;
        for (int x = 0; x < cells; x++)
            for (int z = 0; z < cells; z++)
            {
                float x0 = -halfSize + x * cell, z0 = -halfSize + z * cell;
                Quad(b, new Vector3(x0, 0, z0), new Vector3(x0, 0, z0 + cell), new Vector3(x0 + cell, 0, z0 + cell), new Vector3(x0 + cell, 0, z0),
                    1f, 1f, 1f, 1f, Vector2.Zero);
            }
        return b.Build("Open Water");
    }

    /// <summary>A quad a-b-c-d clockwise seen from above, with a depth per corner.</summary>
    private static void Quad(MeshBuilder b, Vector3 a, Vector3 bb, Vector3 c, Vector3 d, float da, float db, float dc, float dd, Vector2 origin)
    {
        var up = Vector3.UnitY;
        b.AddTriangle(a, bb, c, Uv(a, origin), Uv(bb, origin), Uv(c, origin), up, up, up, Depth(da), Depth(db), Depth(dc));
        b.AddTriangle(a, c, d, Uv(a, origin), Uv(c, origin), Uv(d, origin), up, up, up, Depth(da), Depth(dc), Depth(dd));
    }

    /// <summary>Coarse deep-water cells from the fine grid's edge out to <paramref name="radius"/>, in tiles.</summary>
    private static void OpenSea(List<(Mesh, Vector2)> tiles, Vector2 nearMin, Vector2 nearMax, Vector2 centre, float radius, float cell)
    {
        var min = Snap(centre - new Vector2(radius), cell, MathF.Floor);
        var max = Snap(centre + new Vector2(radius), cell, MathF.Ceiling);
        int cellsX = (int)MathF.Round((max.X - min.X) / cell);
        int cellsZ = (int)MathF.Round((max.Y - min.Y) / cell);
        for (int tx = 0; tx < cellsX; tx += FarTileCells)
            for (int tz = 0; tz < cellsZ; tz += FarTileCells)
            {
                var origin = min + new Vector2(tx, tz) * cell;
                var b = new MeshBuilder();
                int cells = 0;
                for (int x = tx; x < Math.Min(tx + FarTileCells, cellsX); x++)
                    for (int z = tz; z < Math.Min(tz + FarTileCells, cellsZ); z++)
                    {
                        var a = min + new Vector2(x, z) * cell;
                        var c = a + new Vector2(cell);
                        bool insideNear = a.X >= nearMin.X - 0.01f && c.X <= nearMax.X + 0.01f && a.Y >= nearMin.Y - 0.01f && c.Y <= nearMax.Y + 0.01f;
                        if (insideNear) continue;
                        var p00 = new Vector3(a.X - origin.X, 0, a.Y - origin.Y);
                        var p11 = new Vector3(c.X - origin.X, 0, c.Y - origin.Y);
                        Quad(b, p00, new Vector3(p00.X, 0, p11.Z), p11, new Vector3(p11.X, 0, p00.Z), 1, 1, 1, 1, origin);
                        cells++;
                    }
                if (cells > 0) tiles.Add((b.Build("Open Sea"), origin));
            }
    }

    private static Vector2 Uv(Vector3 p, Vector2 origin) => new((p.X + origin.X) * UvScale, (p.Z + origin.Y) * UvScale);

    private static Color Depth(float d) => new(1f, 1f, 1f, Math.Clamp(d, 0f, 1f));
}
