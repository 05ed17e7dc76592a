using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A box centred on the origin: 12 triangles, each face mapped to the whole texture.</summary>
public static class CubeMesh
{
    public static Mesh Create(float size = 1f) => Create(new Vector3(size));

    public static Mesh Create(Vector3 size, string name = "Cube")
    {
        var h = size * 0.5f;
        var b = new MeshBuilder();
        // Each face: corners clockwise as seen from outside.
        Face(b, new(-h.X, -h.Y, -h.Z), new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, -h.Y, -h.Z)); // back (-z)
        Face(b, new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z), new(-h.X, -h.Y, h.Z));     // front (+z)
        Face(b, new(-h.X, -h.Y, h.Z), new(-h.X, h.Y, h.Z), new(-h.X, h.Y, -h.Z), new(-h.X, -h.Y, -h.Z)); // left (-x)
        Face(b, new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z), new(h.X, -h.Y, h.Z));     // right (+x)
        Face(b, new(-h.X, h.Y, -h.Z), new(-h.X, h.Y, h.Z), new(h.X, h.Y, h.Z), new(h.X, h.Y, -h.Z));     // top (+y)
        Face(b, new(-h.X, -h.Y, h.Z), new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, -h.Y, h.Z)); // bottom (-y)
        return b.Build(name);
    }

    private static void Face(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        b.AddQuad(p0, p1, p2, p3, new(0, 0), new(0, 1), new(1, 1), new(1, 0));
}
