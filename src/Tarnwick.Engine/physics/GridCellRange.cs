namespace Tarnwick.Engine;

/// <summary>The grid cells a collider is filed under, in cell coordinates on the ground plane (x, z).</summary>
internal struct GridCellRange
{
    public int MinX, MinZ, MaxX, MaxZ;

    /// <summary>Filed in the cells of the range (as opposed to absent, or in the list of oversized colliders).</summary>
    public bool InCells;
    public bool InLargeList;

    public readonly bool SameCells(in GridCellRange other) =>
        MinX == other.MinX && MinZ == other.MinZ && MaxX == other.MaxX && MaxZ == other.MaxZ && InLargeList == other.InLargeList;
}
