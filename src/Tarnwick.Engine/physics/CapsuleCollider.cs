using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A capsule: a cylinder with round caps. <see cref="Height"/> is the full length, caps included, along
/// <see cref="Direction"/>; the scale along that axis scales the height, the larger of the other two the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleAxis direction = CapsuleAxis.Y;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            MarkChanged();
        }
    }

    public CapsuleAxis Direction
    {
        get => direction;
        set
        {
            direction = value;
            MarkChanged();
        }
    }

    internal override WorldShape ComputeShape(Transform t)
    {
        var scale = AbsoluteScale(t);
        float along, across;
        Vector3 axis;
        switch (direction)
        {
            case CapsuleAxis.X:
                along = scale.X;
                across = MathF.Max(scale.Y, scale.Z);
                axis = Vector3.UnitX;
                break;
            case CapsuleAxis.Z:
                along = scale.Z;
                across = MathF.Max(scale.X, scale.Y);
                axis = Vector3.UnitZ;
                break;
            default:
                along = scale.Y;
                across = MathF.Max(scale.X, scale.Z);
                axis = Vector3.UnitY;
                break;
        }
        float r = MathF.Abs(radius) * across;
        float halfSegment = MathF.Max(MathF.Abs(height) * along * 0.5f - r, 0f);
        var c = Vector3.Transform(Center, t.LocalToWorld);
        var worldAxis = Vector3.Transform(axis, t.Rotation) * halfSegment;
        return WorldShape.Capsule(c - worldAxis, c + worldAxis, r);
    }
}
