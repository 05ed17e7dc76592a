using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A flat round disc facing up, centred on the origin. With <c>fadeToEdge</c> its vertex colours run from opaque in
/// the middle to clear at the rim, through a soft inner ring: the shape of a blob shadow or a glow.
/// </summary>
public static class DiscMesh
{
    public static Mesh Create(int sides = 16, float radius = 0.5f, bool fadeToEdge = false, string name = "Disc")
    {
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), "A disc needs at least 3 sides.");
        var b = new MeshBuilder();
        var up = Vector3.UnitY;
        var centre = Color.White;
        var inner = fadeToEdge ? new Color(1, 1, 1, 0.75f) : Color.White;
        var rim = fadeToEdge ? new Color(1, 1, 1, 0f) : Color.White;
        float innerShare = fadeToEdge ? 0.55f : 1f;
        for (int i = 0; i < sides; i++)
        {
            var d0 = PrismMesh.Ring(i, sides);
            var d1 = PrismMesh.Ring(i + 1, sides);
            var i0 = d0 * radius * innerShare;
            var i1 = d1 * radius * innerShare;
            b.AddTriangle(Vector3.Zero, i0, i1, Uv(Vector3.Zero), Uv(d0 * innerShare), Uv(d1 * innerShare), up, up, up, centre, inner, inner);
            if (!fadeToEdge) continue;
            var o0 = d0 * radius;
            var o1 = d1 * radius;
            b.AddTriangle(i0, o0, o1, Uv(d0 * innerShare), Uv(d0), Uv(d1), up, up, up, inner, rim, rim);
            b.AddTriangle(i0, o1, i1, Uv(d0 * innerShare), Uv(d1), Uv(d1 * innerShare), up, up, up, inner, rim, inner);
        }
        return b.Build(name);
    }

    private static Vector2 Uv(Vector3 d) => new(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f);
}
