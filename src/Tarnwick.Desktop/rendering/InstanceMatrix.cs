using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Packs a world matrix and a tint into one instance matrix (the tint rides in the unused projective column).</summary>
internal static class InstanceMatrix
{
    public static Matrix4x4 Pack(in Matrix4x4 world, Vector3 tint)
    {
        var m = world;
        m.M14 = tint.X;
        m.M24 = tint.Y;
        m.M34 = tint.Z;
        return m;
    }

    public static Matrix4x4 Pack(in Matrix4x4 world) => Pack(world, Vector3.One);

    public static Vector3 Tint(Color c) => new(c.R, c.G, c.B);
}
