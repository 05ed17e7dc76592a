using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A sphere; the largest axis of the object's scale scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkChanged();
        }
    }

    internal override WorldShape ComputeShape(Transform t)
    {
        var scale = AbsoluteScale(t);
        float r = MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return WorldShape.Sphere(Vector3.Transform(Center, t.LocalToWorld), r);
    }
}
