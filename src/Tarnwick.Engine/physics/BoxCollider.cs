using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A box turned with its object; <see cref="Size"/> is its full size in local units.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            MarkChanged();
        }
    }

    internal override WorldShape ComputeShape(Transform t)
    {
        var half = Vector3.Abs(size) * 0.5f * AbsoluteScale(t);
        return WorldShape.Box(Vector3.Transform(Center, t.LocalToWorld), t.Rotation, half);
    }
}
