using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A uniform grid over the ground plane (x, z) that files every live collider under the cells its bounds cover, so
/// pair searches and ray casts look only at nearby colliders. A collider is refiled only when its bounds leave
/// their cells; colliders that would cover very many cells (the island's ground) sit in one list that every query
/// also reads. Queries hand each collider out once, using a stamp instead of a set, and allocate nothing. A cell
/// whose last collider leaves gives its list back to a spare stack, and a cell that fills takes one from there, so
/// bodies wandering about the island make no new lists once play has settled.
/// </summary>
internal sealed class ColliderGrid
{
    /// <summary>Colliders covering more cells than this go to the oversized list.</summary>
    public const int MaxCellsPerCollider = 64;

    // Room a cell list gets when it is made: a full garbage field puts up to some 40 colliders (pieces, their tufts,
    // the avatar's zones) in one cell, and a list that grows does so in the middle of play.
    internal const int CellCapacity = 64;

    private readonly Dictionary<long, List<Collider>> cells = new();
    private readonly Stack<List<Collider>> spareCells = new();
    private int cellListsMade;
    private readonly List<Collider> large = new();
    private float cellSize;
    private float inverseCellSize;
    private int stamp;
    private bool hasExtent;
    private int extentMinX, extentMinZ, extentMaxX, extentMaxZ;

    /// <summary>Cell lists made with the grid, ready for the cells a field and its grass first fill in play.</summary>
    public const int SpareCellsReady = 128;

    public ColliderGrid(float cellSize)
    {
        SetCellSize(cellSize);
        spareCells.EnsureCapacity(SpareCellsReady);
        for (; cellListsMade < SpareCellsReady; cellListsMade++) spareCells.Push(new List<Collider>(CellCapacity));
    }

    public float CellSize => cellSize;

    /// <summary>
    /// Makes cell lists ahead, and room for them in the cell table, once fewer than half of <see cref="SpareCellsReady"/>
    /// are left: the island's own colliders take most of the first ones as it loads, and play that later reaches more
    /// cells than ever should find their lists made instead of making one in the middle of a frame.
    /// </summary>
    public void KeepSparesReady()
    {
        if (spareCells.Count >= SpareCellsReady / 2) return;
        for (; spareCells.Count < SpareCellsReady; cellListsMade++) spareCells.Push(new List<Collider>(CellCapacity));
        spareCells.EnsureCapacity(cellListsMade);
        cells.EnsureCapacity(cellListsMade);
    }

    /// <summary>Changes the cell size; the caller refiles every collider.</summary>
    public void SetCellSize(float size)
    {
        if (!(size > 0f) || float.IsInfinity(size)) throw new ArgumentOutOfRangeException(nameof(size), size, "The cell size must be a positive number.");
        foreach (var list in cells.Values)
        {
            list.Clear();
            spareCells.Push(list);
        }
        cells.Clear();
        large.Clear();
        hasExtent = false;
        cellSize = size;
        inverseCellSize = 1f / size;
    }

    /// <summary>Files the collider by its current <see cref="Collider.Shape"/> bounds, moving it only if its cells changed.</summary>
    public void Update(Collider c)
    {
        var range = RangeOf(c.Shape.Min, c.Shape.Max);
        long count = ((long)range.MaxX - range.MinX + 1) * ((long)range.MaxZ - range.MinZ + 1);
        range.InLargeList = count > MaxCellsPerCollider;
        range.InCells = !range.InLargeList;
        bool filed = c.GridCells.InCells || c.GridCells.InLargeList;
        if (filed && c.GridCells.SameCells(range)) return;
        if (filed) Remove(c);
        c.GridCells = range;
        if (range.InLargeList)
        {
            large.Add(c);
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int z = range.MinZ; z <= range.MaxZ; z++) CellAt(x, z, create: true)!.Add(c);
        }
        GrowExtent(range);
    }

    public void Remove(Collider c)
    {
        var range = c.GridCells;
        if (range.InLargeList)
        {
            RemoveFrom(large, c);
        }
        else if (range.InCells)
        {
            for (int x = range.MinX; x <= range.MaxX; x++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++) RemoveFromCell(x, z, c);
            }
        }
        c.GridCells = default;
    }

    /// <summary>Appends every collider whose cells meet the box (each once; bounds not tested exactly).</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> results)
    {
        int s = ++stamp;
        AddLarge(results, s);
        if (!hasExtent) return;
        var range = RangeOf(min, max);
        int minX = Math.Max(range.MinX, extentMinX), maxX = Math.Min(range.MaxX, extentMaxX);
        int minZ = Math.Max(range.MinZ, extentMinZ), maxZ = Math.Min(range.MaxZ, extentMaxZ);
        for (int x = minX; x <= maxX; x++)
        {
            for (int z = minZ; z <= maxZ; z++)
            {
                var list = CellAt(x, z, create: false);
                if (list != null) AddCell(list, results, s);
            }
        }
    }

    /// <summary>
    /// Appends every collider filed in a cell the ray passes over within <paramref name="maxDistance"/>, walking the
    /// cells in order along the ray (a digital differential analyser on x and z). A vertical ray reads one cell.
    /// </summary>
    public void QueryRay(Vector3 origin, Vector3 direction, float maxDistance, List<Collider> results)
    {
        int s = ++stamp;
        AddLarge(results, s);
        if (!hasExtent) return;

        // Clip the ray to the cells in use, so an endless ray still visits a finite run of cells.
        float lowX = extentMinX * cellSize, highX = (extentMaxX + 1) * cellSize;
        float lowZ = extentMinZ * cellSize, highZ = (extentMaxZ + 1) * cellSize;
        float start = 0f, end = maxDistance;
        if (!ClipAxis(origin.X, direction.X, lowX, highX, ref start, ref end)) return;
        if (!ClipAxis(origin.Z, direction.Z, lowZ, highZ, ref start, ref end)) return;

        float px = origin.X + direction.X * start, pz = origin.Z + direction.Z * start;
        int x = Math.Clamp(CellCoordinate(px), extentMinX, extentMaxX);
        int z = Math.Clamp(CellCoordinate(pz), extentMinZ, extentMaxZ);
        int stepX = direction.X > 0f ? 1 : direction.X < 0f ? -1 : 0;
        int stepZ = direction.Z > 0f ? 1 : direction.Z < 0f ? -1 : 0;
        float nextX = stepX == 0 ? float.PositiveInfinity : ((stepX > 0 ? x + 1 : x) * cellSize - origin.X) / direction.X;
        float nextZ = stepZ == 0 ? float.PositiveInfinity : ((stepZ > 0 ? z + 1 : z) * cellSize - origin.Z) / direction.Z;
        float deltaX = stepX == 0 ? float.PositiveInfinity : cellSize / MathF.Abs(direction.X);
        float deltaZ = stepZ == 0 ? float.PositiveInfinity : cellSize / MathF.Abs(direction.Z);

        while (true)
        {
            var list = CellAt(x, z, create: false);
            if (list != null) AddCell(list, results, s);
            if (nextX < nextZ)
            {
                if (nextX > end) return;
                x += stepX;
                nextX += deltaX;
                if (x < extentMinX || x > extentMaxX) return;
            }
            else
            {
                if (nextZ > end || stepZ == 0) return;
                z += stepZ;
                nextZ += deltaZ;
                if (z < extentMinZ || z > extentMaxZ) return;
            }
        }
    }

    private static bool ClipAxis(float origin, float direction, float low, float high, ref float start, ref float end)
    {
        if (MathF.Abs(direction) < 1e-12f) return origin >= low && origin <= high;
        float t1 = (low - origin) / direction, t2 = (high - origin) / direction;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > start) start = t1;
        if (t2 < end) end = t2;
        return start <= end;
    }

    private void AddLarge(List<Collider> results, int s)
    {
        for (int i = 0; i < large.Count; i++)
        {
            var c = large[i];
            c.GridStamp = s;
            results.Add(c);
        }
    }

    private static void AddCell(List<Collider> list, List<Collider> results, int s)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.GridStamp == s) continue;
            c.GridStamp = s;
            results.Add(c);
        }
    }

    private GridCellRange RangeOf(Vector3 min, Vector3 max) => new()
    {
        MinX = CellCoordinate(min.X),
        MinZ = CellCoordinate(min.Z),
        MaxX = CellCoordinate(max.X),
        MaxZ = CellCoordinate(max.Z),
    };

    private int CellCoordinate(float value)
    {
        float cell = MathF.Floor(value * inverseCellSize);
        // Far-away or broken positions stay within int range (they end up in the oversized list).
        if (!(cell > -1e9f)) return -1_000_000_000;
        if (cell > 1e9f) return 1_000_000_000;
        return (int)cell;
    }

    private static long KeyOf(int x, int z) => ((long)x << 32) | (uint)z;

    private List<Collider>? CellAt(int x, int z, bool create)
    {
        long key = KeyOf(x, z);
        if (cells.TryGetValue(key, out var list)) return list;
        if (!create) return null;
        if (!spareCells.TryPop(out list))
        {
            list = new List<Collider>(CellCapacity);
            // Room for every list made, set aside now, so giving one back never grows the stack.
            spareCells.EnsureCapacity(++cellListsMade);
        }
        cells.Add(key, list);
        return list;
    }

    private void RemoveFromCell(int x, int z, Collider c)
    {
        long key = KeyOf(x, z);
        if (!cells.TryGetValue(key, out var list)) return;
        RemoveFrom(list, c);
        if (list.Count > 0) return;
        // An empty cell reads the same as no cell, so its list can serve elsewhere.
        cells.Remove(key);
        spareCells.Push(list);
    }

    private void GrowExtent(in GridCellRange range)
    {
        if (!hasExtent)
        {
            extentMinX = range.MinX;
            extentMinZ = range.MinZ;
            extentMaxX = range.MaxX;
            extentMaxZ = range.MaxZ;
            hasExtent = true;
            return;
        }
        extentMinX = Math.Min(extentMinX, range.MinX);
        extentMinZ = Math.Min(extentMinZ, range.MinZ);
        extentMaxX = Math.Max(extentMaxX, range.MaxX);
        extentMaxZ = Math.Max(extentMaxZ, range.MaxZ);
    }

    private static void RemoveFrom(List<Collider> list, Collider c)
    {
        int index = ReferenceList.IndexOf(list, c);
        if (index < 0) return;
        int last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
    }
}
