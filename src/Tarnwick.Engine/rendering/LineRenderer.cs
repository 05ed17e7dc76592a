using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A strip of <see cref="Width"/> world units through a list of points (the vacuum's hose). Points are world
/// positions, or, with <see cref="UseWorldSpace"/> off, positions in the object's own space that move with it.
/// </summary>
public sealed class LineRenderer : Behaviour, ILiveSetMember
{
    [NotCopied] private int liveSlot = -1;
    private Vector3[] positions = { Vector3.Zero, Vector3.UnitZ };
    private int positionCount = 2;

    public float Width = 0.1f;
    public Color Color = Color.White;
    public Material? Material;
    public bool UseWorldSpace = true;

    int ILiveSetMember.LiveSlot { get => liveSlot; set => liveSlot = value; }

    /// <summary>How many points the line has. Growing keeps the old points and adds points at the origin.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > positions.Length) Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            // Points beyond the count are cleared so a later growth starts them at the origin again.
            if (value < positionCount) Array.Clear(positions, value, positionCount - value);
            positionCount = value;
        }
    }

    /// <summary>The points in use, in the line's space (see <see cref="UseWorldSpace"/>).</summary>
    public ReadOnlySpan<Vector3> Positions => new(positions, 0, positionCount);

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return positions[index];
    }

    /// <summary>Sets the count to the number of points given and takes them all.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>Point <paramref name="index"/> in world space, wherever the line keeps its points.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)positionCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{Name} has {positionCount} line points.");
        }
    }

    protected internal override void OnEnable() => World!.Rendering.Of<LineRenderer>().Add(this);

    protected internal override void OnDisable() => World!.Rendering.Of<LineRenderer>().Remove(this);
}
